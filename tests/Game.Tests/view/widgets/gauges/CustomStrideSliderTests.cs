/*
 * Sets values on a slider that moves in strides and checks where it lands and which changes it
 * reports. With steps, the asked value becomes a step, a limiter may lower it, and the slider then
 * goes as many whole strides as fit; without steps a value limiter decides alone.
 */
using System.Numerics;
using Game.Tests.UiKit;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Gauges;

/// <summary>A twenty-step slider with a stride of five, standing at step 10.</summary>
public sealed class CustomStrideSliderTests : UiKitTest
{
    private readonly CustomStrideSlider _slider;
    private readonly List<float> _changes = [];

    public CustomStrideSliderTests()
    {
        _slider = Rect(Canvas, "Slider", Vector2.Zero, new Vector2(200, 20), active: false).AddComponent<CustomStrideSlider>();
        _slider.Steps = 20;
        _slider.CurrentStep = 10;
        _slider.Stride = 5;
        // Added after the start step is set, so that move is not in the list.
        _slider.AddValueChangedEvent(_changes.Add);
    }

    [Theory]
    [InlineData(13, 10)]
    [InlineData(17, 15)]
    [InlineData(20, 20)]
    [InlineData(3, 5)]
    [InlineData(6, 10)]
    public void TheSliderMovesOnlyByWholeStridesTowardTheTarget(int target, int expected)
    {
        // From step 10, 17 is 7 away and allows one stride to 15, while 13 and 6 are less than a
        // stride away and leave it at 10.
        _slider.Value = _slider.Model.GetValueFromStep(target);

        Assert.Equal(expected, _slider.CurrentStep);
        Assert.Equal(expected == 10 ? [] : [_slider.Model.GetValueFromStep(expected)], _changes);
    }

    [Fact]
    public void TheStepLimiterChoosesTheTargetBeforeTheStrideApplies()
    {
        _slider.CurrentStepLimiter = (_, _, step) => Math.Min(step, 12);

        // The limiter turns 18 into 12, only 2 above 10, so nothing moves; 18 itself would have
        // reached 15.
        _slider.Value = _slider.Model.GetValueFromStep(18);

        Assert.Equal(10, _slider.CurrentStep);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-2, 5)]
    [InlineData(3, 3)]
    public void AStrideBelowOneIsIgnored(int stride, int kept)
    {
        _slider.Stride = stride;

        Assert.Equal(kept, _slider.Stride);
    }

    [Fact]
    public void WithoutStepsTheValueLimiterDecidesAndAnUnchangedResultIsDropped()
    {
        _slider.Steps = 0;
        _slider.ValueLimiter = (current, asked) => Math.Min(asked, 0.8f);
        _changes.Clear();

        _slider.Value = 0.9f;
        // Limited to 0.8 again, the value already held, so no second change is reported.
        _slider.Value = 0.85f;

        Assert.Equal(0.8f, _slider.Value);
        Assert.Equal([0.8f], _changes);
    }
}
