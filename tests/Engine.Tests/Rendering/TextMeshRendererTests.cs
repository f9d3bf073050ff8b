/*
 * Tests the layout and drawing of text placed in the world: anchor, line alignment, character size
 * and empty text. Text builds a renderer at the screen's centre with font size 20. Layout is read
 * after a frame has been stepped, and a changed property needs another step before it is read
 * again. Expected values come from the measured box or the font's own line height, not from fixed
 * pixel sizes.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextMeshRendererTests : IDisposable
{
    private readonly WorldScene _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The numbers are the shares of the box that lie left of the origin and below it. UpperLeft
    /// has 0 and 1: the box starts at x 0 and reaches its full height downwards.
    /// </summary>
    public static TheoryData<TextMeshAnchor, float, float> Anchors => new()
    {
        { TextMeshAnchor.UpperLeft, 0f, 1f },
        { TextMeshAnchor.MiddleCenter, 0.5f, 0.5f },
        { TextMeshAnchor.LowerRight, 1f, 0f },
        { TextMeshAnchor.MiddleRight, 1f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void TheAnchorPutsItsPointOfTheTextsBoxAtTheOriginAndTheCameraDrawsTheGlyphsFromTheFontsAtlas(TextMeshAnchor anchor, float fromLeft, float fromBottom)
    {
        var text = Text("Hi", anchor);

        _world.Host.StepFrame();

        var box = text.LocalRect;
        Assert.True(box.Width > 0f && box.Height > 0f);
        Assert.Equal(-fromLeft * box.Width, box.X, 3);
        Assert.Equal(-fromBottom * box.Height, box.Y, 3);
        var draw = Assert.Single(_world.Draws);
        Assert.Same(Engine.Text.Font.Default.Texture, draw.State.Texture);
        // Two glyphs, each a quad of two triangles with six indices, all in the one draw.
        Assert.Equal(2 * 6, draw.IndexCount);
    }

    public static TheoryData<TextMeshAlignment> Alignments => [TextMeshAlignment.Left, TextMeshAlignment.Center, TextMeshAlignment.Right];

    [Theory]
    [MemberData(nameof(Alignments))]
    public void AShortLineAlignsWithinTheWidestAndEveryLineTakesItsRow(TextMeshAlignment alignment)
    {
        // Four wide letters over a narrow one leave plenty of spare width, so the alignments are
        // easy to tell apart.
        var text = Text("WWWW\nl", TextMeshAnchor.UpperLeft);
        text.Alignment = alignment;

        _world.Host.StepFrame();

        // The short line's one glyph is the last quad; x is one pixel per unit from the screen's centre.
        var shortLine = _world.Host.Renderer.LastVertices.TakeLast(4).Select(v => v.Position.X - (WorldScene.Width / 2f)).ToList();
        var box = text.LocalRect;
        // The gaps between the short line's glyph and the two sides of the box; alignment shows in
        // which is smaller.
        var (left, right) = (shortLine.Min() - box.X, box.XMax - shortLine.Max());
        Assert.Equal(2 * Engine.Text.Font.Default.GetFaceInfo(20).LineHeight, box.Height, 3);
        switch (alignment)
        {
            case TextMeshAlignment.Left:
                Assert.True(left < right);
                break;
            case TextMeshAlignment.Right:
                Assert.True(right < left);
                break;
            default:
                // A glyph's quad need not sit in the middle of its advance, so the two gaps may
                // differ by up to 3 pixels.
                Assert.InRange(left - right, -3f, 3f);
                break;
        }
    }

    [Fact]
    public void TheCharacterSizeScalesTheBoxAndAnEmptyTextDrawsNothing()
    {
        var text = Text("Ab", TextMeshAnchor.LowerLeft);
        _world.Host.StepFrame();
        var width = text.LocalRect.Width;

        text.CharacterSize = 0.5f;
        _world.Host.StepFrame();
        // Halving the character size halves the measured box, to three decimal places.
        Assert.Equal(width / 2f, text.LocalRect.Width, 3);

        text.Text = string.Empty;
        _world.Host.StepFrame();
        // Earlier frames did draw this text, so an empty list also shows that no old glyphs
        // linger.
        Assert.Empty(_world.Draws);
    }

    private static TextMeshRenderer Text(string value, TextMeshAnchor anchor)
    {
        var text = new SceneObject("Line").AddComponent<TextMeshRenderer>();
        text.Text = value;
        text.FontSize = 20;
        text.Anchor = anchor;
        // Placed at the centre so that subtracting half the screen's width from a vertex's x gives
        // its position relative to the text.
        text.Transform.LocalPosition = new Vector3(WorldScene.Width / 2f, WorldScene.Height / 2f, 0f);
        return text;
    }
}
