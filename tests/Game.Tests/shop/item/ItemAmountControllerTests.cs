/*
 * Drives the shop's amount picker through simulated frames and pointer input, with no real clock.
 * The constructor builds a canvas, an event system, a list, one cell with its content and the
 * loaded picker, in that order, and then runs one frame. A test opens the picker through Show,
 * lets it settle, taps or holds at screen points through _pointer, and steps on so that the input
 * takes effect. Results are read from _changes, which collects the amounts the picker reports, and
 * from the parent and active state of the scene objects.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.UI;
using Game.Tests.UiKit;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View.Common.Item;

namespace Game.Tests.Shop.Item;

/// <summary>
/// The built-in amount picker over a 100-unit cell centred at (400, 300) of a list filling the screen: minus sits at
/// (314, 300), plus at (486, 300), the maximum button under the cell at (400, 222); frames are 10 virtual ms.
/// </summary>
public sealed class ItemAmountControllerTests : ItemTest
{
    private const double FrameMs = 10;
    /// <summary>
    /// The same frame in seconds (0.01), because the intervals of the hold test are compared in
    /// seconds while the host and the pointer take milliseconds.
    /// </summary>
    private const double Frame = FrameMs / 1000;

    private static readonly Vector2 OnPlus = new(486, 300);
    private static readonly Vector2 OnMax = new(400, 222);
    /// <summary>
    /// Lies inside the list but clear of the three buttons, so a tap here counts as one beside the
    /// controls.
    /// </summary>
    private static readonly Vector2 OffTheControls = new(100, 500);

    /// <summary>
    /// Amounts in the order the picker reported them. Opening below the maximum reports too, so the
    /// first entry is usually the opening's own addition and not that of a tap.
    /// </summary>
    private readonly List<int> _changes = [];
    private readonly PointerDriver _pointer;
    private readonly RectTransform _list;
    private readonly SceneObject _cell;
    private readonly SceneObject _content;
    private readonly ItemAmountController _controller;

    public ItemAmountControllerTests()
    {
        OpenItems(null, new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, []));
        Tolvane.Scheduler.Instance.EnsureCreation();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _pointer = new PointerDriver(Host);
        var list = new SceneObject("List", canvas);
        _list = list.AddComponent<RectTransform>();
        // Anchors from corner to corner with a zero SizeDelta stretch the list over its whole
        // parent.
        _list.AnchorMin = Vector2.Zero;
        _list.AnchorMax = Vector2.One;
        _list.SizeDelta = Vector2.Zero;
        _cell = new SceneObject("Cell", list);
        var cell = _cell.AddComponent<RectTransform>();
        // Both anchors sit at the list's lower left corner, so the anchored position below is also
        // the screen point the button positions are worked out from.
        cell.AnchorMin = cell.AnchorMax = Vector2.Zero;
        cell.SizeDelta = new Vector2(100, 100);
        cell.AnchoredPosition = new Vector2(400, 300);
        // The cell's one child, which the picker lifts out while it shows. Tests that move it away
        // turn the cell into an empty one.
        _content = new SceneObject("Content", _cell);
        _content.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        _controller = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemAmountControllerPath).Instantiate(canvas.Transform).GetComponent<ItemAmountController>()!;
        // Null means no outside veto. The veto test calls Initialize again with a predicate of its
        // own.
        _controller.Initialize(null);
        Host.StepFrame();
    }

    [Fact]
    public void OpeningBelowTheMaximumAddsOneAndLiftsTheCellsContentIntoThePicker()
    {
        // 0 is below 5, so opening already counts as the first plus and reports 1.
        Show(current: 0, max: 5);

        Assert.Equal([1], _changes);
        Assert.True(_controller.IsShowing);
        Assert.Same(_controller.ContentNode, _content.Transform.Parent);
        Assert.Equal(new Vector3(400, 300, 0), _controller.Container!.Position);
        Settle();
        Assert.Equal((true, true, true), Acting());
        // Settle has given the cover 200 ms by now. A lower bound is enough, as the test needs the
        // cover to be dark and not at one exact alpha.
        Assert.True(_controller.GrayCover!.Color.A > 0.69f, $"cover alpha {_controller.GrayCover.Color.A}");
    }

    [Fact]
    public void OpeningAtTheMaximumKeepsTheAmountAndRefusesPlusAndMaximum()
    {
        Show(current: 5, max: 5);
        Settle();

        _pointer.Tap(OnPlus);
        Step(2);

        // Neither the opening nor the refused tap may report anything, since 5 of 5 leaves no
        // room.
        Assert.Empty(_changes);
        Assert.Equal((true, false, false), Acting());
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(20, 10)]
    [InlineData(null, 10)]
    public void TheMaximumButtonPicksTheMaximizersAmountWithinTheMaximum(int? maximizer, int picked)
    {
        Show(current: 2, max: 10, maximizer is { } amount ? () => amount : null);
        Settle();

        _pointer.Tap(OnMax);
        Step(2);

        // The opening turns 2 into 3, then the button reports its pick: 4 as it is, 20 cut to the
        // maximum of 10, and 10 when there is no maximizer.
        Assert.Equal([3, picked], _changes);
    }

    [Fact]
    public void AnOutsideVetoKeepsPlusOffAndTheOpeningFromAdding()
    {
        // The predicate answers true for minus alone, so plus and maximum are vetoed although 2 of
        // 10 leaves room. The opening's own addition obeys the same veto.
        _controller.Initialize(type => type == ItemAmountController.ButtonType.Minus);
        Show(current: 2, max: 10);
        Settle();

        Assert.Empty(_changes);
        Assert.Equal((true, false, false), Acting());
    }

    /// <summary>
    /// Holding plus from the first repeat: each interval is 0.07 s shorter than the last, never under 0.05 s.
    /// <code>
    /// press  +0.50  +0.43  +0.36  +0.29  +0.22  +0.15  +0.08  +0.05  +0.05 ...
    /// </code>
    /// </summary>
    [Fact]
    public void HoldingPlusRepeatsFasterAndFasterUpToTheMaximum()
    {
        Show(current: 0, max: 12);
        Settle();
        var times = new List<double>();
        _pointer.Down(OnPlus);
        for (var frame = 1; frame <= 300; frame++)
        {
            // Comparing the count before and after a single frame dates a change to the frame it
            // happened in.
            var before = _changes.Count;
            _pointer.Hold(OnPlus, 1, FrameMs);
            if (_changes.Count > before)
            {
                times.Add(frame * FrameMs / 1000);
            }
        }

        _pointer.Up(OnPlus);
        double[] expected = [0.5, 0.43, 0.36, 0.29, 0.22, 0.15, 0.08, 0.05, 0.05, 0.05, 0.05];
        // The first interval runs from the press, the others from the previous change. The opening
        // reports 1 and eleven repeats lead to 12, after about 2.23 s. The loop holds for 3 s, so
        // a repeat past the maximum would show up as an extra interval.
        var intervals = times.Select((time, i) => time - (i == 0 ? 0 : times[i - 1])).ToArray();
        Assert.Equal(expected.Length, intervals.Length);

        // Each interval is counted down in whole frames, so it may end up to a frame late.
        Assert.All(expected.Zip(intervals), pair => Assert.InRange(pair.Second - pair.First, -Frame - 0.001, (2 * Frame) + 0.001));
        Assert.Equal(12, _changes[^1]);
    }

    [Fact]
    public void FourSecondsWithoutAChangeHideThePickerAndPutTheContentBack()
    {
        Show(current: 0, max: 5);
        Settle();
        _pointer.Tap(OnPlus);
        Step(1);

        // The tap restarted the four seconds.
        Step(3900 / (int)FrameMs);
        // Had the tap not restarted the countdown, the 0.2 s of settling and these 3.9 s would
        // have passed four seconds and hidden the picker.
        Assert.True(_controller.IsShowing);
        Step(300 / (int)FrameMs);

        Assert.False(_controller.IsShowing);
        Assert.False(_controller.SceneObject.ActiveSelf);
        Assert.Same(_cell.Transform, _content.Transform.Parent);
        // Getting the old parent back is not enough: the content must also sit at the cell's
        // origin again, not where the picker held it.
        Assert.Equal(Vector3.Zero, _content.Transform.LocalPosition);
    }

    [Fact]
    public void ATapBesideTheControlsHidesThePicker()
    {
        Show(current: 1, max: 5);
        Settle();

        _pointer.Tap(OffTheControls);
        Settle();

        Assert.False(_controller.IsShowing);
        Assert.Same(_cell.Transform, _content.Transform.Parent);
    }

    [Fact]
    public void HidingWithNothingToPutBackStillHidesSoNoTouchIsSwallowed()
    {
        Show(current: 1, max: 5);
        Settle();
        // Takes the content out of the picker while it is open, as when something else claims it
        // before the hide.
        _content.Transform.SetParent(_list, false);

        _controller.Hide();
        Settle();

        Assert.False(_controller.IsShowing);
        Assert.False(_controller.SceneObject.ActiveSelf);
        // The content now belongs to the list, and hiding must not pull it back into the cell.
        Assert.Empty(_cell.Children);
    }

    [Fact]
    public void OpeningOnAnEmptyCellLeavesThePickerAsItWas()
    {
        // With its only child gone the cell has nothing to lift, so Show must leave the picker
        // inactive.
        _content.Transform.SetParent(_list, false);

        Show(current: 0, max: 5);
        Settle();

        Assert.False(_controller.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Passes _changes.Add as the picker's callback, which is how reported amounts reach the
    /// assertions.
    /// </summary>
    private void Show(int current, int max, Func<int>? maximizer = null) =>
        _controller.Show(_list, _cell, current, max, _changes.Add, maximizer);

    /// <summary>
    /// Runs frames of a fixed 10 ms, so 100 steps are one second of game time however long the test
    /// really takes.
    /// </summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(FrameMs);
        }
    }

    /// <summary>
    /// Twenty frames, or 200 ms, for opening and hiding to finish. This also uses up part of the
    /// four seconds before the picker hides by itself.
    /// </summary>
    private void Settle() => Step(20);

    /// <summary>Whether minus, plus and maximum act on a tap rather than refusing it.</summary>
    private (bool Minus, bool Plus, bool Max) Acting() =>
        (_controller.MinusButton!.IsEnableColor, _controller.PlusButton!.IsEnableColor, _controller.MaxButton!.IsEnableColor);
}
