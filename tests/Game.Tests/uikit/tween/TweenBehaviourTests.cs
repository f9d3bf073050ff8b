/*
 * Runs two behaviours over equal tweens, one through UpdateDeltaTime and one through AdvanceOnce,
 * and demands the same result after each step. Both need Init before the first step, and both keep
 * state between steps, so the order of the times in a row of Runs matters.
 */
using Sulvex.Tween;

namespace Game.Tests.Tween;

/// <summary>A single run's step handed its span, against the general step that reads the span from its tween.</summary>
public sealed class TweenBehaviourTests
{
    // Elapsed times, each one step: before, at and past the delay's end and the run's, still, backwards and below zero.
    public static TheoryData<float, float, float[]> Runs => new()
    {
        { 1f, 0f, [0f, 0.1f, 0.35f, 0.35f, 0.999f, 1f, 1.5f, 2f] },
        { 0.8f, 0.25f, [0.1f, 0.25f, 0.2500001f, 0.6f, 1.05f, 1.0500001f, 3f] },
        { 0.3f, 0.5f, [0.6f, 0.2f, -1f, 0.5f, 0.8f, 0.8f] },
        { 0f, 0f, [0f, 0.016f, 0.032f] },
        { 0f, 0.1f, [0.05f, 0.1f, 0.2f] },
        { 1f / 3f, 1f / 7f, [1f / 60f, 2f / 60f, 29f / 60f, 0.47619048f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void StepHandedItsSpanStandsWhereTheGeneralStepDoes(float duration, float delay, float[] elapsed)
    {
        // Each behaviour gets its own tween, so neither can pick up something the other has
        // changed.
        var general = new TweenBehaviour<float>(Tween(duration, delay));
        var handed = new TweenBehaviour<float>(Tween(duration, delay));
        general.Init();
        handed.Init();

        foreach (var time in elapsed)
        {
            var finished = general.UpdateDeltaTime(time);
            Assert.Equal(finished, handed.AdvanceOnce(time, duration, delay));
            Assert.Equal(general.DeltaTime, handed.DeltaTime);
            Assert.Equal(general.IsCached, handed.IsCached);
            // Comparing bits allows no rounding difference and tells 0 from -0, which float
            // equality does not.
            Assert.Equal(BitConverter.SingleToInt32Bits(general.Value), BitConverter.SingleToInt32Bits(handed.Value));
        }
    }

    [Fact]
    public void OnlyTheSingleRunIsSteppedWithItsSpan()
    {
        var tween = Tween(1f, 0f);
        // RunsOnce marks the behaviour that AdvanceOnce is for; the looping ones answer false.
        Assert.True(new TweenBehaviour<float>(tween).RunsOnce);
        Assert.False(new TweenLoopBehaviour<float>(tween).RunsOnce);
        Assert.False(new TweenPingPongBehaviour<float>(tween).RunsOnce);
    }

    private static TweenSingle Tween(float duration, float delay) => new()
    {
        Begin = 2f,
        Final = 7f,
        Duration = duration,
        Delay = delay,
        MotionType = MotionType.Quadratic,
        EasingType = EasingType.EaseInOut,
    };
}
