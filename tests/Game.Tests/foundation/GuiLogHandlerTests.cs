/*
 * Drives the on-screen log console in a headless host. Tests hand it reports, directly or through
 * Logger, feed pointer events to Host.Input and step frames; the console reacts and draws only
 * during a frame. What it drew is then read back from the immediate GUI pass as elements with a
 * kind, a rectangle and a text.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering.Immediate;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class GuiLogHandlerTests : FoundationHostTest
{
    /// <summary>
    /// Used for the host's screen and for flipping the y axis in Tap, so both must stay the same
    /// value.
    /// </summary>
    private const int ScreenHeight = 720;

    private readonly GuiLogHandler _console;

    public GuiLogHandlerTests()
        : base(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = ScreenHeight })
    {
        // Fetched here and not in a field initializer, which would run before the base constructor
        // has started the loop.
        _console = GuiLogHandler.Instance;
    }

    /// <summary>
    /// Holds the elements of the last frame, so it has to be read again after each step.
    /// </summary>
    private IReadOnlyList<ImmediateGuiElement> Drawn => ImmediateGuiPass.Current.LastElements;

    [Fact]
    public void TheConsoleIsOneObjectThatSurvivesSceneLoads()
    {
        Assert.Same(_console, GuiLogHandler.Instance);
        Assert.Equal("GuiLogHandler", _console.SceneObject.Name);
        Assert.Same(Engine.Scenes.SceneManager.SurvivorsScene, _console.SceneObject.Scene);
    }

    [Fact]
    public void ItKeepsTheNewestReportsAndASmallerSizeDropsTheRestAtOnce()
    {
        for (var i = 0; i < GuiLogHandler.DefaultLogSize + 5; i++)
        {
            _console.HandleLog(new LoggerReport(LogLevel.Info, "c", $"m{i}"));
        }

        Assert.Equal(GuiLogHandler.DefaultLogSize, _console.Reports.Count);
        // Reports run from oldest to newest; the five surplus ones pushed out m0 to m4.
        Assert.Equal("m5", _console.Reports[0].Message);
        _console.SetLogSize(10);
        // These numbers rest on a default size of 1000: 1005 reports end at m1004, and the newest
        // ten begin at m995.
        Assert.Equal(Enumerable.Range(995, 10).Select(i => $"m{i}"), _console.Reports.Select(r => r.Message));
    }

    [Fact]
    public void StartLogRegistersTheConsoleOnce()
    {
        _console.StartLog(ignoreBuildConfiguration: true);
        _console.StartLog(ignoreBuildConfiguration: true);

        Logger.Get("x").Warn("seen");

        // A console registered twice would list the message twice.
        Assert.Equal(["seen"], _console.Reports.Select(r => r.Message));
    }

    [Fact]
    public void LiftingTheThirdOfThreeFingersTogglesTheConsole()
    {
        Host.StepFrame();
        Assert.Empty(Drawn);

        ThreeFingerTap();
        Assert.True(_console.IsDisplay);
        Assert.Contains(Drawn, e => e == new ImmediateGuiElement(ImmediateGuiElementKind.Button, new Rect(10, 10, 100, 50), "Clear"));
        Assert.Contains(Drawn, e => e.Kind == ImmediateGuiElementKind.TextField && e.Rect == new Rect(120, 10, 300, 50));
        Assert.Contains(Drawn, e => e == new ImmediateGuiElement(ImmediateGuiElementKind.Box, new Rect(0, 0, 1280, ScreenHeight), string.Empty));

        ThreeFingerTap();
        Assert.False(_console.IsDisplay);
    }

    [Fact]
    public void ShownReportsAreNewestFirstOnLinesOfTheLabelSizePlusTen()
    {
        _console.HandleLog(new LoggerReport(LogLevel.Info, "c", "older"));
        _console.HandleLog(new LoggerReport(LogLevel.Info, "c", "newer"));
        _console.Show();

        Host.StepFrame();

        var labels = Drawn.Where(e => e.Kind == ImmediateGuiElementKind.Label).ToList();
        // Reports has the oldest first, so the labels come in the reverse order.
        Assert.Equal([_console.Reports[1].ToString(), _console.Reports[0].ToString()], labels.Select(l => l.Text));
        var lineHeight = ImmediateGuiPass.Current.Skin.LabelFontSize + 10;
        Assert.Equal(lineHeight, labels[1].Rect.Y - labels[0].Rect.Y);
        Assert.Equal(lineHeight, labels[0].Rect.Height);
    }

    [Fact]
    public void TypedTextFiltersTheReportsAndClearEmptiesThem()
    {
        _console.HandleLog(new LoggerReport(LogLevel.Info, "c", "apple"));
        _console.HandleLog(new LoggerReport(LogLevel.Info, "c", "pear"));
        _console.Show();

        // Lands in the text field, which spans x 120 to 420 and y 10 to 60, and so gives it the
        // focus that EnterText needs.
        Tap(new Vector2(200, 30));
        ImmediateGuiPass.Current.EnterText("pea");
        Host.StepFrame();
        Assert.Single(Drawn, e => e.Kind == ImmediateGuiElementKind.Label && e.Text.EndsWith("pear", StringComparison.Ordinal));
        Assert.DoesNotContain(Drawn, e => e.Text.EndsWith("apple", StringComparison.Ordinal));

        // Lands on the Clear button, which spans x 10 to 110.
        Tap(new Vector2(50, 30));
        Assert.Empty(_console.Reports);
    }

    [Fact]
    public void OneFingerMovingScrollsTheShownConsole()
    {
        // Each line is more than 10 pixels high, so 200 lines need over 2000 and leave room to
        // scroll on a screen of 720.
        for (var i = 0; i < 200; i++)
        {
            _console.HandleLog(new LoggerReport(LogLevel.Info, "c", $"m{i}"));
        }

        _console.Show();
        Host.StepFrame();
        var top = Drawn.First(e => e.Kind == ImmediateGuiElementKind.Label).Rect.Y;

        Host.Input.PointerDown(0, new Vector2(600, 300), 0);
        // The press gets a frame of its own, so that the move in the next one has a position to be
        // measured from.
        Host.StepFrame();
        Host.Input.PointerMove(0, new Vector2(600, 340), 0);
        Host.StepFrame();

        // The finger rises from 300 to 340. GUI y grows downwards, so labels that follow it lose
        // 40.
        Assert.Equal(top - 40, Drawn.First(e => e.Kind == ImmediateGuiElementKind.Label).Rect.Y);
    }

    [Fact]
    public void TextGoesThroughTheFontHookAndRectanglesIntoTheDrawList()
    {
        var text = new TestTextRenderer();
        ImmediateGuiPass.Current.TextRenderer = text;
        _console.Show();

        Host.StepFrame();

        // The renderer gets screen rectangles with the origin at the bottom left: the button's
        // lower edge, at GUI y 10 + 50 = 60, becomes 720 - 60 = 660.
        Assert.Contains(("Clear", new Rect(10, ScreenHeight - 60, 100, 50)), text.Lines);
        Assert.NotEmpty(Host.Renderer.LastCommands);
    }

    // GUI pixels have their origin at the top left; pointers at the bottom left.
    private void Tap(Vector2 gui)
    {
        var screen = new Vector2(gui.X, ScreenHeight - gui.Y);
        Host.Input.PointerDown(0, screen, 0);
        // Press and release go into separate frames, so that the GUI sees both.
        Host.StepFrame();
        Host.Input.PointerUp(0, screen, 0);
        Host.StepFrame();
    }

    private void ThreeFingerTap()
    {
        for (var id = 1; id <= 3; id++)
        {
            Host.Input.PointerDown(id, new Vector2(100 * id, 100), 0);
        }

        Host.StepFrame();
        // Finger 3 goes up in a frame in which the other two are still down, which is the step
        // that toggles the console.
        Host.Input.PointerUp(3, new Vector2(300, 100), 0);
        Host.StepFrame();
        // Lifting the rest leaves no finger down, so a second tap starts from a clean state.
        Host.Input.PointerUp(1, new Vector2(100, 100), 0);
        Host.Input.PointerUp(2, new Vector2(200, 100), 0);
        Host.StepFrames(2);
    }

    private sealed class TestTextRenderer : IImmediateTextRenderer
    {
        public List<(string Text, Rect Rect)> Lines { get; } = [];

        /// <summary>
        /// Records the text and its rectangle instead of drawing, so the draw list holds only what
        /// the pass adds itself.
        /// </summary>
        public void DrawText(Engine.Rendering.DrawList drawList, Rect screenRect, string text, int fontSize, Color32 color, Rect? clip) =>
            Lines.Add((text, screenRect));
    }
}
