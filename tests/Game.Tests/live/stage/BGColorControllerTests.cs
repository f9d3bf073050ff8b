/*
 * Takes the stage backdrop through timed colour changes in 30 ms frames and checks the
 * controller's light colour on the way. StageLightColor carries hue, saturation and value in R, G
 * and B, so expected colours are converted with HSV.RGB2HSV, while the sprite's Color is plain
 * RGB. Show brings the backdrop to a settled start colour and Step advances the host frame by
 * frame. The step counts include one extra frame, since the first frame of a change adds no
 * progress.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Core;
using Tolvane;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The backdrop's light: hue changes pass through a dim white, same-hue changes fade, the intro rises to half the colour.</summary>
public sealed class BGColorControllerTests : CoreHostTest
{
    // Whole milliseconds per frame, so the controller's truncated frame time is exact.
    private const double Frame = 30;

    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    private readonly BGColorController _controller;
    private readonly SpriteRenderer _stage;

    public BGColorControllerTests()
    {
        var holder = new SceneObject("BGColorController");
        _stage = holder.AddComponent<SpriteRenderer>();
        _controller = holder.AddComponent<BGColorController>();
        _controller.Stage = _stage;
    }

    [Fact]
    public void FromTransparentAnUntimedChangeTakesTheDefaultTimeThroughTheDimWhite()
    {
        _controller.SetBgColor(Blue, 0);
        Assert.True(_controller.IsChanging);

        // Eleven progressing frames, 330 ms, reach the midpoint: blue's hue 2/3, no saturation,
        // and alpha halfway from 0 to 1.
        Step(12);
        Assert.Equal(new Color(2f / 3f, 0f, BGColorController.PeakBrightness, 0.5f), _controller.StageLightColor, ColorComparer.Instance);
        Step(10);
        Assert.True(_controller.IsChanging);
        Step(1);

        Assert.False(_controller.IsChanging);
        Assert.Equal(HSV.RGB2HSV(Blue), _controller.StageLightColor, ColorComparer.Instance);
    }

    [Fact]
    public void AHueChangeIsColourlessAtTheDimWhiteWithTheMeanAlphaAtItsMidpoint()
    {
        Show(Blue);
        var paleRed = new Color(1f, 0.6f, 0.6f, 0.5f);

        _controller.SetBgColor(paleRed, 360);
        Assert.True(_controller.IsChanging);
        // After 150 ms the hue is still blue's; the seventh step reaches 180 of 360 ms, where
        // saturation 0 hides the jump to red's hue 0.
        Step(6);
        Assert.Equal(2f / 3f, _controller.StageLightColor.R, 1e-4f);
        Step(1);

        Assert.Equal(new Color(0f, 0f, 90f / 255f, 0.75f), _controller.StageLightColor, ColorComparer.Instance);
        Assert.Equal(new Color(90f / 255f, 90f / 255f, 90f / 255f, 0.75f), _stage.Color, ColorComparer.Instance);
        Assert.Equal(0f, _controller.StageLightColor.R);
        Step(6);

        Assert.False(_controller.IsChanging);
        Assert.Equal(HSV.RGB2HSV(paleRed), _controller.StageLightColor, ColorComparer.Instance);
    }

    [Fact]
    public void AChangeWithinOneHueFadesSaturationValueAndAlphaAndEndsExactlyOnTheTarget()
    {
        Show(new Color(1f, 0f, 0f, 1f));
        var darkRed = new Color(0.5f, 0.1f, 0.1f, 0.6f);
        var target = HSV.RGB2HSV(darkRed);

        _controller.SetBgColor(darkRed, 300);
        Assert.True(_controller.IsFading);
        Step(6);
        // Red is (0, 1, 1) in HSV and the target (0, 0.8, 0.5), so halfway gives saturation 0.9,
        // value 0.75 and alpha 0.8.
        Assert.Equal(new Color(0f, (1f + target.G) / 2f, 0.75f, 0.8f), _controller.StageLightColor, ColorComparer.Instance);
        Step(4);
        Assert.True(_controller.IsFading);
        Step(1);

        Assert.False(_controller.IsFading);
        Assert.Equal(target, _controller.StageLightColor);
    }

    [Fact]
    public void TheIntroRiseFadesUpInSevenStepsToHalfTheColourAfterThreeAndAHalfSeconds()
    {
        var colour = new Color(1f, 0.5f, 0.2f, 1f);
        var half = new Color(0.5f, 0.25f, 0.1f, 1f);

        _controller.PlayBeforeLiveEffect(colour);
        var changed = false;
        // 3000 of the 3500 ms pass here; IsChanging is gathered per frame because a check at the
        // end would miss a brief hue change.
        for (var frame = 0; frame < 100; frame++)
        {
            Step(1);
            changed |= _controller.IsChanging;
        }

        Assert.False(changed);
        Assert.True(_stage.Color.R < 0.5f);
        Step(20);

        Assert.False(_controller.IsFading);
        Assert.Equal(HSV.RGB2HSV(half), _controller.StageLightColor, ColorComparer.Instance);
    }

    private void Show(Color color)
    {
        // Time 0 selects the default duration, which the first test sees end by step 23, so 30
        // steps leave the colour settled.
        _controller.SetBgColor(color, 0);
        Step(30);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(Frame);
        }
    }
}
