/*
 * Checks how a Gauge turns values and steps into a bar width and which change events it raises.
 * The 200 pixel wide background is the fill area and its child the bar, so a value of 0.25 gives a
 * width of 50. Both kinds of event go into one list, which also shows their order. Tests that
 * prepare steps or a value clear the list before the change they check.
 */
using System.Numerics;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class GaugeTests : UiKitTest
{
    private readonly Gauge _gauge;
    private readonly RectTransform _bar;
    private readonly List<string> _events = [];

    public GaugeTests()
    {
        var background = Rect(Canvas, "Gauge", new Vector2(100, 100), new Vector2(200, 20), active: false);
        _bar = Rect(background, "Bar", Vector2.Zero, new Vector2(200, 20)).GetComponent<RectTransform>()!;
        _gauge = background.AddComponent<Gauge>();
        _gauge.FillRect = background.GetComponent<RectTransform>();
        _gauge.Target = _bar;
        _gauge.AddValueChangedEvent(value => _events.Add($"value {value}"));
        _gauge.AddStepChangedEvent(step => _events.Add($"step {step}"));
        // Waking must add nothing to the list: the test of continuous values expects its own
        // change alone.
        background.SetActive(true);
        Frame();
    }

    /// <summary>
    /// The value times 4 is rounded and kept within 0 to 4. For 0.375 that is 1.5, giving 2, and
    /// for 0.625 it is 2.5, giving 3, where rounding ties to even would give 2.
    /// </summary>
    [Theory]
    [InlineData(0.374f, 1)]
    [InlineData(0.375f, 2)]
    [InlineData(0.376f, 2)]
    [InlineData(0.625f, 3)]
    [InlineData(1f, 4)]
    [InlineData(1.7f, 4)]
    [InlineData(-0.3f, 0)]
    public void StepsSnapToTheNearestWithTiesGoingUp(float value, int step)
    {
        var model = new GaugeModel { Steps = 4 };

        Assert.Equal(step, model.GetStepFromValue(value));
        Assert.Equal(step == 4 ? 1f : step * 0.25f, model.GetValueFromStep(step));
    }

    [Fact]
    public void NewGaugeShowsAFullBar()
    {
        Assert.Equal(1f, _gauge.Value);
        Assert.Equal(200f, _bar.Rect.Width, 3);
    }

    [Theory]
    [InlineData(1.5f, 300f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 50f)]
    public void ContinuousValuesAreTakenAsTheyAre(float value, float width)
    {
        _gauge.Value = value;

        Assert.Equal(value, _gauge.Value);
        Assert.Equal(width, _bar.Rect.Width, 3);
        // The left edge stays put whether the bar is empty or wider than its background.
        Assert.Equal(100f, _bar.Position.X, 3);
        Assert.Equal([$"value {value}"], _events);
    }

    [Fact]
    public void ValuesOfTheSameStepRaiseNothing()
    {
        _gauge.Steps = 4;
        _events.Clear();

        // 0.9 and 0.95 come to 3.6 and 3.8 steps, both rounded to 4, the step the full gauge
        // already has.
        _gauge.Value = 0.9f;
        _gauge.Value = 0.95f;

        Assert.Equal(1f, _gauge.Value);
        Assert.Empty(_events);
        _gauge.Value = 0.3f;
        Assert.Equal(["value 0.25", "step 1"], _events);
    }

    [Fact]
    public void StepOutsideTheRangeIsStoredAsGiven()
    {
        _gauge.Steps = 4;
        _gauge.Value = 0.5f;
        _events.Clear();

        _gauge.CurrentStep = 7;

        Assert.Equal(7, _gauge.CurrentStep);
        Assert.Equal(1f, _gauge.Value);
        // The step keeps the given 7 while the value stops at 1, and the value event comes first.
        Assert.Equal(["value 1", "step 7"], _events);
    }

    [Fact]
    public void StepsBackToZeroOrNegativeChangeNothing()
    {
        _gauge.Steps = 4;
        _gauge.Value = 0.5f;
        _events.Clear();

        // A negative count is ignored, while zero below ends stepping: the value stays and the
        // step reads 0, without an event.
        _gauge.Steps = -3;
        Assert.Equal(4, _gauge.Steps);
        _gauge.Steps = 0;

        Assert.Equal(0.5f, _gauge.Value);
        Assert.Equal(0, _gauge.CurrentStep);
        Assert.Empty(_events);
    }

    [Fact]
    public void LimitersBendChanges()
    {
        // Setting the limiter applies it at once, so the full gauge drops to 0.6.
        _gauge.ValueLimiter = (_, next) => Math.Min(next, 0.6f);
        Assert.Equal(0.6f, _gauge.Value);

        _gauge.Value = 0.9f;
        Assert.Equal(0.6f, _gauge.Value);

        _gauge.Steps = 4;
        // Lets the step climb by one at a time but fall freely. From 0, a request for 4 becomes
        // min(4, 0 + 1) = 1.
        _gauge.CurrentStepLimiter = (_, current, next) => Math.Min(next, current + 1);
        _gauge.CurrentStep = 0;
        _gauge.CurrentStep = 4;
        Assert.Equal(1, _gauge.CurrentStep);
    }
}
