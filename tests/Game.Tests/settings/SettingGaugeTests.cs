/*
 * Checks the settings gauges that work in whole numbers and in tenths. Make builds a gauge over a
 * slider, Setup gives it a range, a minimum, a start value and its handlers, and the tests then
 * set a value, move the slider or press a button. A gauge counts steps from its minimum, while its
 * label and its value handler use the value itself. Reported values, handler calls and played
 * sounds gather in three lists that the tests compare.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;

namespace Game.Tests.Settings;

/// <summary>The whole and the one-decimal settings gauges: clamping, the reported values, the plus and minus buttons at the ends.</summary>
public sealed class SettingGaugeTests : DialogTest
{
    private readonly List<int> _values = [];
    /// <summary>
    /// Keeps the release and click handlers' calls in one list, so an unexpected call of either
    /// shows up.
    /// </summary>
    private readonly List<string> _events = [];
    private readonly List<SoundCueInfo> _played = [];

    public SettingGaugeTests()
        : base(withMaster: true)
    {
        // The event is static, so Dispose must unsubscribe, or sounds from later tests would still
        // be added to this list.
        DialogSound.Played += _played.Add;
    }

    public override void Dispose()
    {
        DialogSound.Played -= _played.Add;
        base.Dispose();
    }

    /// <summary>
    /// A range of 10 from a minimum of 2 ends at 12. The step is the value less the minimum, so 7
    /// is step 5, and 40 is clamped to 12, step 10.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, "2")]
    [InlineData(2, 0, "2")]
    [InlineData(7, 5, "7")]
    [InlineData(12, 10, "12")]
    [InlineData(40, 10, "12")]
    public void SetValueClampsToTheEndsAndTheLabelShowsTheClampedValue(int value, int step, string label)
    {
        var gauge = Make<SettingGaugeController>(customStride: false);
        gauge.Setup(10, 2, 5, _values.Add, null, null);

        gauge.SetValue(value);

        Assert.Equal((step, step, label), (gauge.GaugeValue, gauge.Gauge!.CurrentStep, gauge.ValueLabel!.Text));
    }

    [Fact]
    public void SetupReportsTheDefaultAndADragReportsEachNewStepFromTheMinimum()
    {
        var gauge = Make<SettingGaugeController>(customStride: false);
        gauge.Setup(10, 0, 6, _values.Add, null, null);

        // 0.3 of ten steps is step 3, which is reported. 0.31 falls on the same step, so it adds
        // nothing to the list.
        gauge.Gauge!.Value = 0.3f;
        gauge.Gauge.Value = 0.31f;

        Assert.Equal([6, 3], _values);
        Assert.Equal("3", gauge.ValueLabel!.Text);
    }

    /// <summary>
    /// From 9 plus moves to 10 and reports it. At 10 it stays and reports nothing, but the sound
    /// and the click handler still run.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 10, 10)]
    [InlineData(true, 10, 10, 10)]
    [InlineData(false, 1, 0, 0)]
    [InlineData(false, 0, 0, 0)]
    public void PlusAndMinusPlayTheirSoundEvenAtTheEndsAndReportOnlyAMove(bool plus, int start, int step, int reported)
    {
        var gauge = Make<SettingGaugeController>(customStride: false);
        gauge.Setup(10, 0, start, _values.Add, () => _events.Add("released"), () => _events.Add("click"));
        // Setup has already reported the start value, so the list is emptied to leave only what
        // the button does.
        _values.Clear();

        (plus ? gauge.PlusButton! : gauge.MinusButton!).Execute(InputEventType.OnClick);

        Assert.Equal(step, gauge.GaugeValue);
        Assert.Equal(start == step ? [] : [reported], _values);
        Assert.Equal(["click"], _events);
        Assert.Equal([SoundDM.GetCueInfo(Tolvane.DM.Dbapi.SoundEvent.CommonDecision)], _played);
    }

    [Fact]
    public void LettingTheSliderGoCallsTheReleaseHandlerAndAGaugeNeverSetUpStaysAtZero()
    {
        var gauge = Make<SettingGaugeController>(customStride: false);
        // Before Setup a set value has no effect, and the gauge stays at 0.
        gauge.SetValue(5);
        Assert.Equal(0, gauge.GaugeValue);

        gauge.Setup(10, 0, 4, null, () => _events.Add("released"), null);
        // The release comes from the button on the slider's bar, not from the slider itself. The
        // value and click handlers may be null.
        gauge.Gauge!.Button!.Execute(InputEventType.OnRelease);

        Assert.Equal(["released"], _events);
    }

    /// <summary>
    /// Values are in tenths and the minimum of 1 is 10 tenths, so 35 is step 25. 5 is raised to 10
    /// and 101 lowered to 100, which is step 90. Whole values show no decimal.
    /// </summary>
    [Theory]
    [InlineData(35, 25, "3.5")]
    [InlineData(80, 70, "8")]
    [InlineData(5, 0, "1")]
    [InlineData(101, 90, "10")]
    public void TheDecimalGaugeTakesTenthsAndShowsOneDecimal(int tenths, int step, string label)
    {
        var gauge = Make<SettingDecimalGaugeController>(customStride: true);
        gauge.Setup(9, 1, 10, 0.5f, _values.Add, null, null);

        gauge.SetValue(tenths);

        // The range of 9 becomes 90 steps of a tenth, and the stride of 0.5 becomes 5 of them.
        Assert.Equal((90, 90, 5), (gauge.GaugeRange, gauge.Gauge!.Steps, gauge.MultipliedStride));
        Assert.Equal((step, label), (gauge.GaugeValue, gauge.ValueLabel!.Text));
    }

    /// <summary>
    /// 35 is step 25, and a stride of 5 leads to step 30, reported as 40. 98 is step 88, and 93
    /// would pass the end, so it stops at 90 and reports 100. 12 is step 2 and stops at 0, reported
    /// as 10.
    /// </summary>
    [Theory]
    [InlineData(true, 35, 30, 40)]
    [InlineData(false, 35, 20, 30)]
    [InlineData(true, 98, 90, 100)]
    [InlineData(false, 12, 0, 10)]
    public void TheDecimalPlusAndMinusMoveByTheStrideInTenthsAndStopAtTheEnds(bool plus, int start, int step, int reported)
    {
        var gauge = Make<SettingDecimalGaugeController>(customStride: true);
        gauge.Setup(9, 1, start, 0.5f, _values.Add, null, null);
        _values.Clear();

        (plus ? gauge.PlusButton! : gauge.MinusButton!).Execute(InputEventType.OnClick);

        Assert.Equal(step, gauge.GaugeValue);
        Assert.Equal([reported], _values);
        Assert.Single(_played);
    }

    /// <summary>
    /// 0.25 gives 2.5 tenths and 0.75 gives 7.5. Halves go to the even neighbour, so the results
    /// are 2 and 8.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.75f, 8)]
    [InlineData(1f, 10)]
    public void TheStrideRoundsToTheEvenTenth(float stride, int tenths)
    {
        var gauge = Make<SettingDecimalGaugeController>(customStride: true);

        gauge.Setup(5, 0, 0, stride, null, null, null);

        // The slider must hold the same stride as the gauge.
        Assert.Equal((tenths, tenths), (gauge.MultipliedStride, ((CustomStrideSlider)gauge.Gauge!).Stride));
    }

    [Fact]
    public void ADecimalGaugeOnAPlainSliderDoesNotMoveByItsButtons()
    {
        var gauge = Make<SettingDecimalGaugeController>(customStride: false);
        gauge.Setup(9, 1, 35, 0.5f, _values.Add, null, null);

        gauge.PlusButton!.Execute(InputEventType.OnClick);

        // Without a slider that has a stride, the gauge's own stride is 0, so plus leaves it at
        // step 25. The sound plays all the same.
        Assert.Equal((0, 25), (gauge.MultipliedStride, gauge.GaugeValue));
        Assert.Single(_played);
    }

    [Fact]
    public void TheDecimalLabelWritesInTheCurrentCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a label formatted in a fixed culture would show 7.5
        // and fail.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var gauge = Make<SettingDecimalGaugeController>(customStride: true);
            gauge.Setup(9, 1, 75, 0.5f, null, null, null);

            Assert.Equal("7,5", gauge.ValueLabel!.Text);
        }
        finally
        {
            // Restored even when the assertion fails, so the changed culture does not reach other
            // tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>A gauge over a slider whose view is never drawn, with a label and both buttons.</summary>
    private static T Make<T>(bool customStride)
        where T : SettingGaugeController, new()
    {
        var root = new SceneObject("Gauge");
        // The root is switched on only after the parts are assigned, so the gauge is complete when
        // it becomes active.
        root.SetActive(false);
        var sliderObject = new SceneObject("Slider", root);
        sliderObject.SetActive(false);
        var slider = customStride ? sliderObject.AddComponent<CustomStrideSlider>() : sliderObject.AddComponent<Slider>();
        // The bar's button sits under the root and not under the slider object, which stays
        // inactive.
        slider.Button = new SceneObject("Bar", root).AddComponent<BasicButton>();
        var gauge = root.AddComponent<T>();
        gauge.Gauge = slider;
        gauge.ValueLabel = new SceneObject("Label", root).AddComponent<Label>();
        gauge.PlusButton = new SceneObject("Plus", root).AddComponent<SimpleButton>();
        gauge.MinusButton = new SceneObject("Minus", root).AddComponent<SimpleButton>();
        root.SetActive(true);
        return gauge;
    }
}
