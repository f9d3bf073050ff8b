/*
 * Drives a stepper by code and by simulated taps and holds, and checks its value, its callbacks
 * and which of its four buttons can be clicked. The constructor lays out the buttons and assigns
 * them; a test then calls Setup with a range and a start value, which also connects _changes and
 * the two counters. A value may not be set before that call.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.UiKit;
using Sulvex.Components;
using Tolvane.View.Common.Stepper;

namespace Game.Tests.View.Widgets.Gauges;

/// <summary>A stepper with minus at (0, 0), plus at (100, 0), minimum at (200, 0) and maximum at (300, 0), each 80 x 40.</summary>
public sealed class StepperTests : UiKitTest
{
    /// <summary>
    /// The middle of the plus button: 100 + 80 / 2 across and 40 / 2 up.
    /// </summary>
    private static readonly Vector2 OnPlus = new(140, 20);
    private static readonly Vector2 OnMaximize = new(340, 20);

    private readonly Stepper _stepper;
    private readonly List<int> _changes = [];
    private int _minCalls;
    private int _maxCalls;

    public StepperTests()
    {
        var root = Rect(Canvas, "Stepper", Vector2.Zero, new Vector2(400, 40));
        _stepper = root.AddComponent<Stepper>();
        _stepper.DecrementButton = Button(root, "Minus", 0);
        _stepper.IncrementButton = Button(root, "Plus", 100);
        _stepper.MinimizeButton = Button(root, "Min", 200);
        _stepper.MaximizeButton = Button(root, "Max", 300);
        Frame();
    }

    [Fact]
    public void BoundsGivenTheWrongWayRoundAreSwappedAfterTheStartValueIsClampedByThemAsGiven()
    {
        // 5 is clamped by a minimum of 10 and a maximum of 1 as given, which makes it 10. The
        // bounds then become 1 to 10, so the stepper starts at its maximum with plus and maximum
        // off.
        Setup(10, 1, 5);

        Assert.Equal((1, 10, 10), (_stepper.Min, _stepper.Max, _stepper.Value));
        Assert.Equal((true, true, false, false), Clickables());
        Assert.Empty(_changes);
    }

    [Theory]
    [InlineData(15, 10, 0, 1)]
    [InlineData(-3, 1, 1, 0)]
    [InlineData(7, 7, 0, 0)]
    public void ANewValueIsClampedAndReportedAsTheValueNowHeld(int asked, int held, int minCalls, int maxCalls)
    {
        Setup(1, 10, 5);

        // 15 becomes 10 and calls the maximum callback, -3 becomes 1 and calls the minimum one,
        // and 7 calls neither. The change callback gets the clamped value, not the asked one.
        _stepper.Value = asked;

        Assert.Equal(held, _stepper.Value);
        Assert.Equal([held], _changes);
        Assert.Equal((minCalls, maxCalls), (_minCalls, _maxCalls));
    }

    [Fact]
    public void AnUnchangedValueReportsNothing()
    {
        Setup(1, 10, 10);

        // 12 is clamped to 10, which is already held, so even the maximum callback stays silent.
        _stepper.Value = 12;
        _stepper.Increment();

        Assert.Empty(_changes);
        Assert.Equal(0, _maxCalls);
    }

    [Fact]
    public void AtTheMaximumPlusAndMaximumAreOffUntilMinusStepsBack()
    {
        Setup(1, 10, 9);
        Tap(OnPlus);
        Frame();
        Assert.Equal((10, (true, true, false, false)), (_stepper.Value, Clickables()));

        // The maximum button is off by now, so this tap adds no entry and the list goes straight
        // from 10 to 9.
        Tap(OnMaximize);
        Frame();
        _stepper.Decrement();

        Assert.Equal([10, 9], _changes);
        Assert.Equal((true, true, true, true), Clickables());
    }

    [Fact]
    public void HoldingPlusRepeatsTheStepAndStopsAtTheMaximum()
    {
        Setup(1, 10, 7);

        Down(OnPlus);
        // Three seconds of holding, more than the three steps from 7 to 10 need; the maximum is
        // still reported once.
        Hold(OnPlus, frames: 300, milliseconds: 10);
        Up(OnPlus);
        Frame();

        Assert.Equal([8, 9, 10], _changes);
        Assert.Equal(1, _maxCalls);
        Assert.Equal(10, _stepper.Value);
    }

    [Fact]
    public void ANarrowerRangeMovesTheValueInsideWithItsCallbacks()
    {
        Setup(1, 10, 7);

        // 7 no longer fits and becomes 4, the new maximum, which is reported like any other
        // change.
        _stepper.UpdateRange(1, 4);

        Assert.Equal([4], _changes);
        Assert.Equal(1, _maxCalls);
        Assert.Equal((true, true, false, false), Clickables());
    }

    [Fact]
    public void AValueChangeBeforeSetupIsRefused()
    {
        // Giving a range does not stand in for Setup, so the assignment below still throws.
        _stepper.UpdateRange(0, 10);

        var error = Assert.Throws<InvalidOperationException>(() => _stepper.Value = 3);

        Assert.Contains("Setup", error.Message, StringComparison.Ordinal);
    }

    private static BasicButton Button(SceneObject parent, string name, float x)
    {
        var button = Rect(parent, name, new Vector2(x, 0), new Vector2(80, 40));
        button.AddComponent<Image>();
        return button.AddComponent<BasicButton>();
    }

    private void Setup(int min, int max, int initial) =>
        _stepper.Setup(min, max, initial, _changes.Add, () => _minCalls++, () => _maxCalls++);

    /// <summary>
    /// Lists the two lowering buttons first, so (true, true, false, false) means the value is at
    /// its maximum.
    /// </summary>
    private (bool Minus, bool Min, bool Plus, bool Max) Clickables() => (
        _stepper.DecrementButton!.Clickable,
        _stepper.MinimizeButton!.Clickable,
        _stepper.IncrementButton!.Clickable,
        _stepper.MaximizeButton!.Clickable);
}
