using System.Numerics;
using Engine.Tests.Text;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(FontCollection.Name)]
public sealed class LabelTests : IDisposable
{
    private readonly UiScene _ui = new();

    [Fact]
    public void EachVisibleCharacterBecomesAQuadOnTheFontTexture()
    {
        var label = MakeLabel("Hi there", new Vector2(400, 100));
        _ui.Host.StepFrame();

        Assert.Equal(7 * 4, label.Mesh.VertexCount);
        Assert.Same(label.Font.Texture, Assert.Single(_ui.Host.Renderer.LastCommands).State.Texture);
    }

    [Fact]
    public void WrappingBreaksAtSpacesWithinTheWidth()
    {
        var label = MakeLabel("aaa bbb ccc", new Vector2(10, 400));
        label.Font.RequestCharactersInTexture("a ", 20);
        label.Font.GetCharacterInfo('a', out var a, 20);
        label.RectTransform.SizeDelta = new Vector2((a.Advance * 7) + 1, 400);
        _ui.Host.StepFrame();

        var lineHeight = label.Font.GetFaceInfo(20).LineHeight;
        Assert.Equal(2 * lineHeight, label.PreferredHeight, 3);
        Assert.Equal(2, Rows(label));

        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        _ui.Host.StepFrame();
        Assert.Equal(1, Rows(label));
    }

    [Fact]
    public void TruncateDropsLinesBelowTheRectangle()
    {
        var label = MakeLabel("one\ntwo\nthree", new Vector2(400, 10));
        var lineHeight = label.Font.GetFaceInfo(20).LineHeight;
        label.RectTransform.SizeDelta = new Vector2(400, (lineHeight * 2) + 1);
        _ui.Host.StepFrame();
        Assert.Equal(2, Rows(label));

        label.VerticalOverflow = VerticalWrapMode.Overflow;
        _ui.Host.StepFrame();
        Assert.Equal(3, Rows(label));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f)]
    [InlineData(TextAnchor.UpperRight, 1f)]
    public void AlignmentPlacesTheLineWithinTheWidth(TextAnchor alignment, float share)
    {
        var label = MakeLabel("x", new Vector2(300, 100));
        label.Alignment = alignment;
        _ui.Host.StepFrame();
        label.Font.GetCharacterInfo('x', out var x, 20);

        var left = label.Mesh.Vertices.Min(v => v.Position.X);
        var rect = label.RectTransform.Rect;
        Assert.Equal(rect.X + ((rect.Width - x.Advance) * share) + x.MinX, left, 1);
    }

    [Fact]
    public void JapaneseTextWrapsBetweenCharacters()
    {
        var label = MakeLabel("日本語の文章です", new Vector2(45, 400));
        _ui.Host.StepFrame();

        Assert.True(Rows(label) > 1);
    }

    public void Dispose() => _ui.Dispose();

    // Glyph centres of line i sit about (i + 0.5) line heights below the top.
    private static int Rows(Label label)
    {
        var lineHeight = label.Font.GetFaceInfo(label.FontSize).LineHeight;
        var top = label.RectTransform.Rect.YMax;
        return label.Mesh.Vertices
            .Chunk(4)
            .Select(quad => (int)MathF.Round(((top - ((quad[0].Position.Y + quad[1].Position.Y) / 2)) / lineHeight) - 0.5f))
            .Distinct()
            .Count();
    }

    private Label MakeLabel(string text, Vector2 size)
    {
        var label = _ui.Add<Label>("Label", new Vector2(0, 0), size);
        label.FontSize = 20;
        label.Text = text;
        return label;
    }
}
