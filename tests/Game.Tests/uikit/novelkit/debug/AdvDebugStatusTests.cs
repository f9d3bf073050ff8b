/*
 * Tests the debug overlay: its status lines, time format, frame counter and placement. The script
 * tests go through Furnish, which builds a canvas, the debug manager and its view from _order
 * while the engine is being made, and then read the view's Status. The other tests call a
 * formatter, a monitor or the view's factory directly and need no scenario.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Debug;

public sealed class AdvDebugStatusTests : NovelEngineTest
{
    /// <summary>
    /// Read by Furnish while the engine is built, so a test that wants other settings must replace
    /// it before calling Play.
    /// </summary>
    private AdvDebugStatusViewOrder _order = new();
    /// <summary>
    /// Set by Furnish, so View can be used only after Play.
    /// </summary>
    private AdvDebugStatusManager _debug = null!;

    private AdvDebugStatusView View => _debug.DebugStatusView!;

    /// <summary>
    /// Hundredths are cut, not rounded: 3599.995 s stays 59:59:99 and does not become 60:00:00.
    /// Minutes never turn into hours, so 6000.25 s gives 100 minutes and a three-digit field.
    /// </summary>
    [Theory]
    [InlineData(75.5, "Time : 01:15:50")]
    [InlineData(0.0, "Time : 00:00:00")]
    [InlineData(3599.995, "Time : 59:59:99")]
    [InlineData(6000.25, "Time : 100:00:25")]
    public void ATimeIsMinutesSecondsAndHundredthsOfTwoDigitsAtLeast(double seconds, string expected) =>
        Assert.Equal(expected, AdvDebugTimeMonitor.Format("Time", seconds));

    [Fact]
    public void ThreeLapsLeaveThreeFinishedLinesAndARunningFourthAndDebugPrintReplacesInPlace()
    {
        // A lap line ends the running lap and opens the next, so three of them leave laps 1 to 3
        // finished and lap 4 counting during the last wait.
        var engine = Play(Lines("#s", "debugprint tag one", "wait 1", "lap", "wait 1", "lap", "debugprint tag two", "wait 1", "lap", "wait 2"));
        StepUntil(() => View.Status.ContainsKey("DEBUG_LAP_4"), "the fourth lap's line");

        // The order is checked too: "tag" keeps its early place although it is printed again after
        // the second lap.
        Assert.Equal(["DEBUG_FPS", "tag", "DEBUG_TIMECODE", "DEBUG_LAP_1", "DEBUG_LAP_2", "DEBUG_LAP_3", "DEBUG_LAP_4"], View.Status.Keys);
        Assert.Equal("two", View.Status["tag"]);
        // Just the minutes and seconds are compared, because the hundredths depend on how many
        // frames the wait took.
        Assert.StartsWith("Lap1 : 00:01:", View.Status["DEBUG_LAP_1"], StringComparison.Ordinal);
        // Gives the view a frame to bring its text up to date with Status before the text is read.
        Host.StepFrame();
        Assert.Contains("two", View.Text!.Text, StringComparison.Ordinal);
        // The tag serves as a key to replace a line by; the text shows the value alone.
        Assert.DoesNotContain("tag", View.Text.Text, StringComparison.Ordinal);

        RunToEnd(engine);
        Assert.Empty(View.Status);
        Assert.False(View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutFramesOrTimecodeOnlyTheLapLinesShow()
    {
        // Must come before Play, as the view is created from this order during the start.
        _order = new AdvDebugStatusViewOrder { IsShowFps = false, IsShowTimecode = false };
        Play(Lines("#s", "lap", "wait 5"));
        Host.StepFrame();
        Host.StepFrame();

        Assert.Equal(["DEBUG_LAP_1", "DEBUG_LAP_2"], View.Status.Keys);
        // A hidden frame rate means its monitor is absent, not merely that its line is left out.
        Assert.Null(_debug.GetMonitor<AdvDebugFpsMonitor>());
    }

    [Fact]
    public void FramesPerSecondAreCountedOverHalfSecondsAndRoundedHalfToEven()
    {
        var monitor = new AdvDebugFpsMonitor();
        var handler = new RecordingHandler();
        monitor.Init(handler);
        monitor.Start();
        Assert.Equal("FPS : 0", handler.Last);

        // Eight frames of 1/16 s make 16; five frames of 0.1 s make 10 (0.5 s is reached at the fifth).
        foreach (var (frames, length, expected) in new[] { (8, 1.0 / 16, 16), (5, 0.1, 10) })
        {
            for (var i = 0; i < frames; i++)
            {
                // StepFrame takes milliseconds, so 1/16 s is passed as 62.5. The monitor is not
                // attached to the engine here, so it has to be updated by hand after the clock has
                // moved.
                Host.StepFrame(length * 1000);
                monitor.Update();
            }

            Assert.Equal(expected, monitor.CurrentFps);
        }
    }

    /// <summary>
    /// 5 / 2 = 2.5 goes down to 2 and 7 / 2 = 3.5 goes up to 4, since a half goes to the even
    /// neighbour; 30 / 0.5 is exactly 60.
    /// </summary>
    [Theory]
    [InlineData(5, 2f, 2)]
    [InlineData(7, 2f, 4)]
    [InlineData(25, 2f, 12)]
    [InlineData(30, 0.5f, 60)]
    public void AHalfFrameRateRoundsToTheEvenNumber(int frames, float seconds, int expected) =>
        Assert.Equal(expected, AdvDebugFpsMonitor.ToFps(frames, seconds));

    /// <summary>
    /// The offsets describe a box of 300 by 200 with a margin of 10. At the top right, x runs from
    /// -310 to -10 and y from -210 to -10, measured from the corner because both anchors are the
    /// same point.
    /// </summary>
    [Theory]
    [InlineData(AdvDebugStatusViewOrder.ViewPosition.TopLeft, 0f, 1f, 10f, -210f, 310f, -10f)]
    [InlineData(AdvDebugStatusViewOrder.ViewPosition.TopRight, 1f, 1f, -310f, -210f, -10f, -10f)]
    [InlineData(AdvDebugStatusViewOrder.ViewPosition.BottomLeft, 0f, 0f, 10f, 10f, 310f, 210f)]
    [InlineData(AdvDebugStatusViewOrder.ViewPosition.BottomRight, 1f, 0f, -310f, 10f, -10f, 210f)]
    public void TheBoxIsAnchoredToItsCornerAMarginFromBothEdges(AdvDebugStatusViewOrder.ViewPosition position, float ax, float ay, float minX, float minY, float maxX, float maxY)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        var view = AdvDebugStatusView.CreateDefaultView(canvas, new AdvDebugStatusViewOrder { Position = position });
        var rect = view.SceneObject.GetComponent<RectTransform>()!;

        Assert.Equal(new Vector2(ax, ay), rect.AnchorMin);
        Assert.Equal(new Vector2(ax, ay), rect.AnchorMax);
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal("DebugStatusWindow", canvas.Children[^1].Name);
        Assert.Equal(["Bg", "Text"], view.SceneObject.Children.Select(child => child.Name));
        var text = view.Text!;
        // The global:: prefix is needed because a sibling namespace of these tests is also called
        // Engine and would be found first. Same compares references, so the view must use the very
        // font object that Resources gives.
        Assert.Same(global::Engine.Resources.Load<global::Engine.Text.Font>("Arial.ttf"), text.Font);
        Assert.Equal((true, 10, 18, false), (text.BestFit, text.BestFitMinSize, text.BestFitMaxSize, text.RaycastTarget));
    }

    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        var canvas = new SceneObject("Canvas", root);
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        var uiCanvas = canvas.AddComponent<Canvas>();
        _debug = root.AddComponent<AdvDebugStatusManager>();
        _debug.CreateView(uiCanvas, _order);
        ((TestAdvMainEngine)engine).Use(_debug);
    }

    /// <summary>
    /// The condition is tested before each step and once more at the end, so one met by the
    /// hundredth frame still passes.
    /// </summary>
    private void StepUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < 100 && !condition(); i++)
        {
            Host.StepFrame();
        }

        Assert.True(condition(), $"{what} did not come within 100 frames");
    }

    /// <summary>
    /// Keeps the latest data whatever its tag, which suffices while a single monitor writes to it.
    /// </summary>
    private sealed class RecordingHandler : IAdvDebugStatusHandler
    {
        public string Last { get; private set; } = string.Empty;

        public void Set(string tag, string data) => Last = data;

        public void Remove(string tag)
        {
        }
    }
}
