/*
 * Steps a ticker frame by frame and reads the position, pivot and size of its target rectangle.
 * The Scroller helper builds an inactive box with a label on a child target, lets the test alter
 * the setup and only then activates it. Step advances in thirtieths of a second, so rests and
 * distances can be counted in whole frames. A left-middle pivot on the target is the sign that the
 * ticker has taken over its layout; a centred pivot means it has left the target alone.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.View.Common;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Widgets.TextMovers;

/// <summary>The ticker at 30 frames a second: it rests, moves two units a frame, comes back from the right and rests again.</summary>
public sealed class TextScrollerTests : CoreHostTest
{
    private const double Frame30 = 1000.0 / 30.0;
    private const float OffsetLeft = 10f;
    private const string Long = "A text much wider than its little box, so it scrolls";

    private readonly SceneObject _canvas;

    public TextScrollerTests()
        : base(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640 })
    {
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    [Fact]
    public void AWideTextRestsThreeSecondsThenMovesTwoUnitsAFrameAndComesBackFromTheRight()
    {
        var (scroller, label) = Scroller(Long);
        var target = scroller.ScrollTarget!;
        Step(2);
        Assert.Equal(new Vector2(0f, 0.5f), target.Pivot);
        Assert.Equal(new Vector2(0f, 0.5f), target.AnchorMin);
        Assert.Equal(OffsetLeft, target.AnchoredPosition.X);
        // The target is made 3 units wider than the label's preferred width, and the travel
        // distance below is counted from that sum.
        var width = label.PreferredWidth + 3f;
        Assert.Equal(width, target.SizeDelta.X, 3);

        // With the 2 frames above this makes 90, or three seconds at 30 frames a second, so the
        // next frame is the first to move.
        Step(88);
        Assert.Equal(OffsetLeft, target.AnchoredPosition.X);
        var xs = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Step(1);
            xs.Add(target.AnchoredPosition.X);
        }

        Assert.Equal([OffsetLeft - 2f, OffsetLeft - 4f, OffsetLeft - 6f, OffsetLeft - 8f], xs);
        // 4 + 30 = 34 moves of 2 units make the 68 subtracted here.
        Step(30);
        Assert.Equal(OffsetLeft - 68f, target.AnchoredPosition.X, 3);

        // It moves until it has passed its own width left of the rest position, then re-enters from the box's right edge.
        var moves = (int)MathF.Ceiling((width + (2 * OffsetLeft)) / 2f);
        // 34 moves have already been made, so only the remainder is stepped.
        Step(moves - 34);
        Assert.Equal(OffsetLeft - (2f * moves), target.AnchoredPosition.X, 3);
        Step(1);
        Assert.Equal(180f, target.AnchoredPosition.X);
        // Coming back is faster, at 20 units a frame: 180 falls to 20 in eight frames. A ninth
        // full step would reach 0, but the text stops at the rest position of 10.
        Step(8);
        Assert.Equal(20f, target.AnchoredPosition.X);
        Step(1);
        Assert.Equal(OffsetLeft, target.AnchoredPosition.X);
        // 80 frames stay below the 90 of a full rest, so the text must not have moved again.
        Step(80);
        Assert.Equal(OffsetLeft, target.AnchoredPosition.X);
    }

    [Fact]
    public void ANarrowTextKeepsItsLayoutUntilItGrowsAndThenScrollsFromTheNextFrame()
    {
        var (scroller, label) = Scroller("short");
        var target = scroller.ScrollTarget!;
        Step(120);
        Assert.Equal(new Vector2(0.5f), target.Pivot);
        Assert.Equal(new Vector2(3f, 0f), target.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 40f), target.SizeDelta);

        // The added text holds a backslash and the letter n, not a newline; after one frame the
        // label has lost that pair.
        label.Text = Long + "\\n!";
        Step(1);

        Assert.Equal(Long + "!", label.Text);
        Assert.Equal(new Vector2(0f, 0.5f), target.Pivot);
        Assert.Equal(OffsetLeft, target.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, true)]
    public void OnlyATextStrictlyWiderThanTheBoxScrolls(float margin, bool scrolls)
    {
        var (scroller, label) = Scroller("exactly as wide");
        Step(2);
        var own = (RectTransform)scroller.Transform;

        // The box is sized from the measured label including the 3 extra units, so margin 0 is an
        // exact fit and -1 makes the box one unit too narrow.
        own.SizeDelta = new Vector2(label.PreferredWidth + 3f + margin, 40f);
        Step(1);

        Assert.Equal(scrolls, scroller.ScrollTarget!.Pivot == new Vector2(0f, 0.5f));
    }

    [Fact]
    public void AMisconfiguredScrollerReportsItsFaultAndNeverMoves()
    {
        // Collection starts before the scrollers are built, so faults raised on activation are
        // caught too.
        var crashes = StartCrashReports();
        var both = Scroller(Long, configure: s => s.TextView = new SceneObject("View", s.SceneObject).AddComponent<Sulvex.Components.TextView>());
        // Scroller never assigns TextView, so clearing UiText leaves no text source, which gives
        // the same message as having both.
        var neither = Scroller(Long, configure: s => s.UiText = null);
        var outside = Scroller(Long, configure: s => s.ScrollTarget = (RectTransform)_canvas.Transform);

        // 200 frames go well past the 90-frame rest, so a working ticker would have moved by now;
        // each faulty one has reported once, not once a frame.
        Step(200);

        Assert.Equal(
            [
                "TextScroller には localizedText もしくは textView どちからのみ設定出来ます",
                "TextScroller には localizedText もしくは textView どちからのみ設定出来ます",
                "TextScroller のゲームオブジェクト直下に scrollTarget が必要です",
            ],
            CrashMessages(crashes));
        Assert.All(new[] { both.Scroller, neither.Scroller }, s => Assert.Equal(new Vector2(0.5f), s.ScrollTarget!.Pivot));
        // This scroller's target was replaced by the canvas, so the label's own rectangle is the
        // one checked for being untouched.
        Assert.Equal(new Vector2(0.5f), outside.Label.RectTransform.Pivot);
    }

    [Fact]
    public void TheBoxImageStopsCatchingTouches()
    {
        var (scroller, _) = Scroller("short", configure: s => s.SceneObject.AddComponent<Image>());

        Assert.False(scroller.GetComponent<Image>()!.RaycastTarget);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(Frame30);
        }
    }

    /// <summary>A 200 x 40 box whose label sits on its child target, 3 units right of centre.</summary>
    private (TextScroller Scroller, Label Label) Scroller(string text, Action<TextScroller>? configure = null)
    {
        var box = new SceneObject("Scroller", _canvas);
        box.SetActive(false);
        box.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 40f);
        var target = new SceneObject("Target", box).AddComponent<RectTransform>();
        target.SizeDelta = new Vector2(200f, 40f);
        target.AnchoredPosition = new Vector2(3f, 0f);
        var label = target.SceneObject.AddComponent<Label>();
        label.Text = text;
        var scroller = box.AddComponent<TextScroller>();
        scroller.UiText = label;
        scroller.ScrollTarget = target;
        scroller.OffsetLeft = OffsetLeft;
        // Runs after the defaults and before activation, so a test can override a reference or add
        // a component that the scroller finds when it starts.
        configure?.Invoke(scroller);
        box.SetActive(true);
        return (scroller, label);
    }
}
