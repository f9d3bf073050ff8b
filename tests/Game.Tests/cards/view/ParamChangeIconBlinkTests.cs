using Engine;
using Engine.UI;
using Game.Tests.Foundation;
using Tolvane.View.Common.Card;

namespace Game.Tests.Cards.View;

/// <summary>The blinking mark on a rising curve of alpha, driven frame by frame on the virtual clock.</summary>
public sealed class ParamChangeIconBlinkTests : FoundationHostTest
{
    private readonly ParamChangeIconBlink _blink;
    private readonly Image _icon;

    public ParamChangeIconBlinkTests()
    {
        var node = new SceneObject("Blink");
        node.SetActive(false);
        node.AddComponent<RectTransform>();
        _icon = node.AddComponent<Image>();
        _icon.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        _blink = node.AddComponent<ParamChangeIconBlink>();
        _blink.IconImage = _icon;
        _blink.AlphaCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        node.SetActive(true);
    }

    /// <summary>The duration set, the frames of 50 ms run from the start, and the alpha then: the curve at the time within the period, a period of at least 0.1 s.</summary>
    [Theory]
    [InlineData(2f, 10, 0.25f)]
    [InlineData(2f, 50, 0.25f)]
    [InlineData(0.3f, 7, 0.1667f)]
    [InlineData(0f, 5, 0.5f)]
    public void TheAlphaFollowsTheCurveOverEachPeriodAndLeavesTheColour(float duration, int frames, float alpha)
    {
        _blink.DurationSec = duration;

        for (var frame = 0; frame < frames; frame++)
        {
            Host.StepFrame(50);
        }

        Assert.Equal(alpha, _icon.Color.A, 3);
        Assert.Equal((0.2f, 0.4f, 0.6f), (_icon.Color.R, _icon.Color.G, _icon.Color.B));
    }

    [Fact]
    public void WithoutACurveTheIconStaysAsItIs()
    {
        _blink.AlphaCurve = null;

        Host.StepFrame(300);

        Assert.Equal(1f, _icon.Color.A);
    }
}
