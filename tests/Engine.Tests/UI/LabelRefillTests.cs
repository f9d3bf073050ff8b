using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A label given a text that differs from the one shown only in characters of the same advance (a count's digits)
/// writes those glyphs again where they lie; any other change lays the text out anew. Either way its mesh is the one
/// a label newly given the text builds.
/// </summary>
/// <remarks>A label that reads markup does so only for a text without any: a tag may style what it encloses.</remarks>
public sealed class LabelRefillTests : IDisposable
{
    private readonly UiScene _ui = new();

    // From, to, alignment, wrap width (0: no wrapping), rich text, recoloured in the same frame, written in place.
    [Theory]
    [InlineData("3999", "3998", TextAnchor.MiddleRight, 0, false, false, true)]
    [InlineData("次のランクまで 3999", "次のランクまで 3120", TextAnchor.MiddleCenter, 0, false, false, true)]
    [InlineData("1 000\n2 000", "1 009\n7 340", TextAnchor.UpperLeft, 0, false, false, true)]
    [InlineData("12 34 56 78", "98 76 54 32", TextAnchor.LowerCenter, 60, false, false, true)]
    [InlineData("残り１２", "残り９８", TextAnchor.MiddleRight, 0, false, false, true)]
    [InlineData("999", "1000", TextAnchor.MiddleRight, 0, false, false, false)]
    [InlineData("1000", "999", TextAnchor.MiddleRight, 0, false, false, false)]
    [InlineData("النقاط ١٢٣", "النقاط ٤٥٦", TextAnchor.MiddleRight, 0, false, false, false)]
    [InlineData("مرحبا ٣", "مرحبا بالعالم", TextAnchor.MiddleLeft, 0, false, false, false)]
    [InlineData("คะแนน ๑๒", "คะแนน ๓๔", TextAnchor.MiddleCenter, 0, false, false, false)]
    [InlineData("1 2", "112", TextAnchor.UpperLeft, 0, false, false, false)]
    [InlineData("ii", "WW", TextAnchor.UpperLeft, 0, false, false, false)]
    [InlineData("3999", "3998", TextAnchor.MiddleRight, 0, true, false, true)]
    [InlineData("<b>3999</b>", "<b>3998</b>", TextAnchor.MiddleRight, 0, true, false, false)]
    [InlineData("3999 <b>", "3998 <b>", TextAnchor.MiddleRight, 0, true, false, false)]
    [InlineData("3999", "3998", TextAnchor.MiddleRight, 0, false, true, false)]
    public void ANewTextBuildsTheMeshAFreshLabelBuilds(string from, string to, TextAnchor alignment, int wrapWidth, bool richText, bool recolour, bool inPlace)
    {
        var label = Make("Counted", from, alignment, wrapWidth, richText);
        _ui.Host.StepFrame();
        var version = label.Mesh.Version;

        label.Text = to;
        if (recolour)
        {
            label.Color = new Color(0.2f, 0.5f, 0.8f, 0.6f);
        }

        _ui.Host.StepFrame();
        var fresh = Make("Fresh", to, alignment, wrapWidth, richText);
        fresh.Color = label.Color;
        _ui.Host.StepFrame();

        Assert.Equal(inPlace ? 1 : 0, label.Refills);
        Assert.Equal(fresh.Mesh.Vertices, label.Mesh.Vertices);
        Assert.Equal(fresh.Mesh.Indices, label.Mesh.Indices);
        Assert.Equal(fresh.Mesh.Bounds, label.Mesh.Bounds);
        Assert.True(label.Mesh.Version > version, "The mesh did not change.");
    }

    [Fact]
    public void ACountThroughManyValuesKeepsEveryFrameTheMeshOfItsValueAndTurnsBackToAKeptText()
    {
        var label = Make("Counted", "1000", TextAnchor.MiddleRight, 0, false);
        _ui.Host.StepFrame();
        var first = label.Mesh.Vertices.ToArray();
        var fresh = Make("Fresh", string.Empty, TextAnchor.MiddleRight, 0, false);

        for (var value = 1001; value < 1040; value += 3)
        {
            var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Text = text;
            fresh.Text = text;
            _ui.Host.StepFrame();
            Assert.Equal(fresh.Mesh.Vertices, label.Mesh.Vertices);
        }

        label.Text = "1000";
        _ui.Host.StepFrame();
        Assert.Equal(first, label.Mesh.Vertices);
        Assert.True(label.Refills > 5, $"Only {label.Refills} counts were written in place.");
    }

    // Five-digit counts whose glyphs move each edge of the label's box in and out.
    private static readonly int[] Counts = [99559, 99511, 99580, 90001, 98888, 91111, 17171, 88888, 10000, 99999, 11111, 14741, 14747];

    // A count written in place through many values: each frame its mesh and box are, bit for bit, those of a label
    // given the count afresh, and the last frame, clipped by a viewport the glyphs reach out of, is the one drawn once
    // the label is laid out anew.
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, "{0}位")]
    [InlineData(TextAnchor.MiddleRight, "{0}")]
    [InlineData(TextAnchor.MiddleLeft, "{0} pt")]
    [InlineData(TextAnchor.LowerLeft, "-{0}")]
    public void CountsWrittenInPlaceHoldTheMeshBoxAndFrameOfAFreshLayout(TextAnchor alignment, string format)
    {
        var rewalk = new SceneObject("Rewalk");
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 40.25f), new Vector2(70, 30)).AddComponent<RectMask>().SceneObject;
        var label = UiScene.Child(viewport, "Counted", new Vector2(-20.25f, 2.5f), new Vector2(120, 40)).AddComponent<WatchedLabel>();
        Style(label, alignment, string.Format(CultureInfo.InvariantCulture, format, 99566));
        _ui.Host.StepFrame();

        foreach (var count in Counts)
        {
            var text = string.Format(CultureInfo.InvariantCulture, format, count);
            label.Text = text;
            _ui.Host.StepFrame();
            var fresh = UiScene.Child(_ui.CanvasObject, "Fresh", Vector2.Zero, new Vector2(120, 40)).AddComponent<Label>();
            Style(fresh, alignment, text);
            _ui.Host.StepFrame();

            Assert.True(Bytes(fresh.Mesh.VertexSpan).SequenceEqual(Bytes(label.Mesh.VertexSpan)), text);
            Assert.True(Bytes(new[] { fresh.Mesh.Bounds }).SequenceEqual(Bytes(new[] { label.Mesh.Bounds })), text);
            fresh.SceneObject.DestroyImmediate();
        }

        _ui.Host.StepFrame();
        var retained = DrawnFrame.Of(_ui, [label]);
        // Another size and back lays the text out anew.
        label.FontSize = 21;
        label.FontSize = 20;
        var (_, laidOut) = DrawnFrame.AndFreshWalk(_ui, rewalk, [label]);

        Assert.True(label.Refills > Counts.Length / 2, $"Only {label.Refills} counts were written in place.");
        Assert.True(Bytes(laidOut.Vertices).SequenceEqual(Bytes(retained.Vertices)), "The frames drew other vertices.");
        DrawnFrame.AssertSame(laidOut, retained);
    }

    // Texts given one after another before a frame, '|' between them; the first is shown, the last is built.
    [Theory]
    [InlineData("3999|3998|3999")]
    [InlineData("3999|3888|3777")]
    [InlineData("3999|3988|3999|3911")]
    [InlineData("3999|38W9|3889")]
    [InlineData("3999|3W99|3998")]
    [InlineData("3999|399|3998")]
    [InlineData("1 000|1 001|1 0 1")]
    public void TextsGivenInTurnBeforeAFrameBuildTheMeshAFreshLabelBuildsForTheLast(string texts)
    {
        var steps = texts.Split('|');
        var label = Make("Counted", steps[0], TextAnchor.MiddleRight, 0, false);
        _ui.Host.StepFrame();
        foreach (var text in steps[1..])
        {
            label.Text = text;
        }

        _ui.Host.StepFrame();
        var fresh = Make("Fresh", steps[^1], TextAnchor.MiddleRight, 0, false);
        _ui.Host.StepFrame();

        Assert.Equal(fresh.Mesh.Vertices, label.Mesh.Vertices);
        Assert.Equal(fresh.Mesh.Bounds, label.Mesh.Bounds);
    }

    // The glyphs a count finds as it changes hold texture coordinates that a rebuild of the atlas moves.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACountChangedAroundARebuildOfTheAtlasDrawsItsGlyphsWhereTheyNowLie(bool hidden)
    {
        // A small atlas, which glyphs of a new size grow and so rebuild.
        using var font = TestFonts.NotoSans("Small", 128);
        var label = Make("Counted", "1000", TextAnchor.MiddleRight, 0, false);
        label.Font = font;
        _ui.Host.StepFrame();
        label.Text = "1234";
        _ui.Host.StepFrame();

        label.Text = "5678";
        label.SceneObject.SetActive(!hidden);
        font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz", 40);
        label.Text = "1278";
        label.SceneObject.SetActive(true);
        _ui.Host.StepFrame();
        label.Text = "5634";
        _ui.Host.StepFrame();
        var fresh = Make("Fresh", "5634", TextAnchor.MiddleRight, 0, false);
        fresh.Font = font;
        _ui.Host.StepFrame();

        Assert.Equal(fresh.Mesh.Vertices, label.Mesh.Vertices);
        Assert.True(label.Refills > 0, "No count was written in place.");
    }

    // Every byte of the colour apart from the others, so that one put in another's place shows.
    [Theory]
    [InlineData(1, 2, 3, 4)]
    [InlineData(255, 0, 128, 7)]
    [InlineData(0, 0, 0, 255)]
    [InlineData(10, 200, 30, 0)]
    public void EveryGlyphLaidOutOrWrittenInPlaceTakesTheLabelsColourByteForByte(byte r, byte g, byte b, byte a)
    {
        var label = Make("Counted", "3999", TextAnchor.MiddleRight, 0, false);
        label.Color = new Color32(r, g, b, a).ToColor();
        _ui.Host.StepFrame();
        var expected = label.Color.ToColor32();
        Assert.All(label.Mesh.Vertices.ToArray(), vertex => Assert.Equal(expected, vertex.Color));

        label.Text = "3888";
        _ui.Host.StepFrame();

        Assert.Equal(1, label.Refills);
        Assert.All(label.Mesh.Vertices.ToArray(), vertex => Assert.Equal(expected, vertex.Color));
    }

    public void Dispose() => _ui.Dispose();

    private WatchedLabel Make(string name, string text, TextAnchor alignment, int wrapWidth, bool richText)
    {
        var label = _ui.Add<WatchedLabel>(name, Vector2.Zero, new Vector2(wrapWidth > 0 ? wrapWidth : 400, 200));
        label.FontSize = 20;
        label.Alignment = alignment;
        label.SupportRichText = richText;
        label.HorizontalOverflow = wrapWidth > 0 ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        label.Text = text;
        return label;
    }

    private static void Style(Label label, TextAnchor alignment, string text) =>
        (label.FontSize, label.Alignment, label.HorizontalOverflow, label.Text) = (20, alignment, HorizontalWrapMode.Overflow, text);

    private static ReadOnlySpan<byte> Bytes<T>(ReadOnlySpan<T> values)
        where T : struct => MemoryMarshal.AsBytes(values);

    /// <summary>A label that counts the meshes it brought up to date in place.</summary>
    private sealed class WatchedLabel : Label
    {
        public int Refills { get; private set; }

        protected override bool RefillMesh(MeshBuilder mesh)
        {
            var refilled = base.RefillMesh(mesh);
            Refills += refilled ? 1 : 0;
            return refilled;
        }
    }
}
