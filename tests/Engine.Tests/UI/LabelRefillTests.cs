using System.Numerics;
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
