/*
 * Checks that a label shown an earlier text again ends in the right mesh, even if its settings or
 * the font atlas changed in between. The main test shows First, then Second, lets Apply make one
 * change, and goes back to First; a second label, given the same settings by Match, supplies the
 * expected mesh. A frame is stepped after each text, since the mesh follows the label's properties
 * only then. Both labels draw with the same _font, so their texture coordinates can be compared
 * directly.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A label turned back to a text it showed before takes that text's quads again: its mesh is the one a label newly
/// given the text builds, whatever else changed meanwhile.
/// </summary>
public sealed class LabelQuadsTests : IDisposable
{
    /// <summary>
    /// The line break gives line spacing and alignment something to act on, and the tags are drawn
    /// as letters or read as markup depending on the rich text setting.
    /// </summary>
    private const string First = "Group\n<b>one</b>";
    private const string Second = "Another group, wider";

    private readonly UiScene _ui = new();
    /// <summary>
    /// Each test case has a font of its own, so an atlas rebuilt in one case cannot affect another.
    /// </summary>
    private readonly Font _font = SmallAtlasFont();

    public static TheoryData<string> Changes =>
    [
        "nothing",
        "colour",
        "size",
        "style",
        "alignment",
        "rectangle",
        "line spacing",
        "wrap",
        "rich text",
        "font",
        "atlas rebuilt",
        "atlas rebuilt while hidden",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ATextShownAgainAfterAChangeBuildsTheMeshAFreshLabelBuilds(string change)
    {
        var label = Make("Turned", First);
        _ui.Host.StepFrame();
        label.Text = Second;
        _ui.Host.StepFrame();

        // The change is made while Second is showing, so the label has to notice that what it
        // holds for First no longer fits.
        Apply(label, change);
        _ui.Host.StepFrame();
        label.Text = First;
        _ui.Host.StepFrame();
        // The fresh label gets its settings before it is given First, so it never lays out that
        // text under any others.
        var fresh = Make("Fresh", string.Empty);
        Match(fresh, label);
        fresh.Text = First;
        _ui.Host.StepFrame();

        Assert.Equal(fresh.Mesh.Vertices, label.Mesh.Vertices);
        Assert.Equal(fresh.Mesh.Indices, label.Mesh.Indices);
        Assert.Equal(fresh.Mesh.Bounds, label.Mesh.Bounds);
    }

    [Fact]
    public void TurningBetweenTwoTextsKeepsTheQuadsOfEach()
    {
        var label = Make("Turned", First);
        _ui.Host.StepFrame();
        // Copies the vertices, so that later frames cannot change the values compared against.
        var first = label.Mesh.Vertices.ToArray();
        label.Text = Second;
        _ui.Host.StepFrame();
        var second = label.Mesh.Vertices.ToArray();

        for (var turn = 0; turn < 3; turn++)
        {
            label.Text = First;
            _ui.Host.StepFrame();
            Assert.Equal(first, label.Mesh.Vertices);
            label.Text = Second;
            _ui.Host.StepFrame();
            Assert.Equal(second, label.Mesh.Vertices);
        }

        // A third text comes between, after which First must still give the same vertices, whether
        // its quads were kept or had to be made again.
        label.Text = "A third";
        _ui.Host.StepFrame();
        label.Text = First;
        _ui.Host.StepFrame();
        Assert.Equal(first, label.Mesh.Vertices);
    }

    public void Dispose()
    {
        // The scene goes first, because its labels still use the font.
        _ui.Dispose();
        _font.Dispose();
    }

    // A small atlas, so that a new size's glyphs grow and rebuild it.
    private static Font SmallAtlasFont() => TestFonts.NotoSans("Small", 128);

    /// <summary>
    /// Copies the settings that shape the mesh, but not the text. A new case in Apply that touches
    /// another property needs that property here too, or the two labels will differ for that reason
    /// alone.
    /// </summary>
    private static void Match(Label fresh, Label label)
    {
        (fresh.Font, fresh.FontSize, fresh.FontStyle, fresh.Alignment) = (label.Font, label.FontSize, label.FontStyle, label.Alignment);
        (fresh.LineSpacing, fresh.HorizontalOverflow, fresh.SupportRichText, fresh.Color) = (label.LineSpacing, label.HorizontalOverflow, label.SupportRichText, label.Color);
        fresh.RectTransform.SizeDelta = label.RectTransform.SizeDelta;
    }

    private void Apply(Label label, string change)
    {
        switch (change)
        {
            case "nothing":
                break;
            case "colour":
                label.Color = new Color(0.2f, 0.5f, 0.8f, 0.6f);
                break;
            case "size":
                label.FontSize = 15;
                break;
            case "style":
                label.FontStyle = FontStyle.Bold;
                break;
            case "alignment":
                label.Alignment = TextAnchor.MiddleRight;
                break;
            case "rectangle":
                label.RectTransform.SizeDelta = new Vector2(90, 120);
                break;
            case "line spacing":
                label.LineSpacing = 1.5f;
                break;
            case "wrap":
                label.HorizontalOverflow = HorizontalWrapMode.Wrap;
                // Narrowed as well, so that the text no longer fits on its lines and wrapping has
                // an effect.
                label.RectTransform.SizeDelta = new Vector2(70, 120);
                break;
            case "rich text":
                label.SupportRichText = true;
                break;
            case "font":
                label.Font = Font.Default;
                break;
            case "atlas rebuilt":
                // Asks for 52 letters at size 40, twice the label's own, to force the small atlas
                // to be rebuilt. Glyphs may then lie elsewhere, and quads kept with their old
                // texture coordinates would show the wrong part of it.
                _font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz", 40);
                break;
            case "atlas rebuilt while hidden":
                // The label is inactive while the atlas changes and active again before the next
                // frame, so it must find out about the rebuild afterwards.
                label.SceneObject.SetActive(false);
                _font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz", 40);
                label.SceneObject.SetActive(true);
                break;
            default:
                // A name in Changes without a case here fails loudly instead of passing as a test
                // of no change.
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }

    private Label Make(string name, string text)
    {
        var label = _ui.Add<Label>(name, new Vector2(0, 0), new Vector2(300, 60));
        label.Font = _font;
        label.FontSize = 20;
        label.Text = text;
        return label;
    }
}
