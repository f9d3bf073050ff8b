/*
 * Tests drive a spot or laser cross-fade by hand: Run takes the outgoing and incoming animations,
 * Update advances the fade by seconds, and the getters return the blended colour and rotation. The
 * test animations hold a fixed colour and angle, so an expected blend follows from the two end
 * values. A blend belongs to the time reached before the latest Update, so completing a 500 ms
 * fade takes one update more than its length suggests.
 */
using Engine;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The 500 ms cross-fades of the spot and laser rigs between two animations.</summary>
public sealed class LightInterpolationTests : CoreHostTest
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    // Frames of 0.125 s: the blend read after frame k is that of time 125 × (k − 1).
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 0.5f)]
    [InlineData(5, 1f)]
    public void ASpotCrossFadeBlendsColourAndRotationOverHalfASecond(int frames, float t)
    {
        var prev = new FixedSpotAnimation(2, Red, 0f);
        var next = new FixedSpotAnimation(2, Blue, 40f);
        var fade = new SpotLightInterpolation(2);
        fade.Run(prev, next);

        for (var frame = 0; frame < frames; frame++)
        {
            fade.Update(0.125f);
        }

        // Three frames blend at 125 × 2 = 250 ms, giving t = 0.5 and 20 degrees; the fifth blends
        // at 500 ms, ends the fade and stops the outgoing animation.
        Assert.Equal(Color.Lerp(Red, Blue, t), fade.GetColor(1), ColorComparer.Instance);
        Assert.Equal(40f * t, RotationAngles.Of(fade.GetRotation(1)), 3);
        Assert.Equal(frames < 5, fade.IsRunning());
        Assert.Equal(frames < 5 ? 0 : 1, prev.Stops);
    }

    [Fact]
    public void ACrossFadeToTheSameAnimationDoesNotStopIt()
    {
        var same = new FixedSpotAnimation(1, Red, 0f);
        var fade = new SpotLightInterpolation(1);
        fade.Run(same, same);

        for (var frame = 0; frame < 6; frame++)
        {
            fade.Update(0.125f);
        }

        // The one animation is both ends here, so stopping the outgoing end would also stop the
        // animation that has to go on.
        Assert.False(fade.IsRunning());
        Assert.Equal(0, same.Stops);
    }

    [Fact]
    public void ASecondRunRestartsFromTheThenCurrentAnimationAndTheFirstPreviousIsNeverStopped()
    {
        var first = new FixedSpotAnimation(1, Red, 0f);
        var second = new FixedSpotAnimation(1, Blue, 20f);
        var third = new FixedSpotAnimation(1, Red, 40f);
        var fade = new SpotLightInterpolation(1);
        fade.Run(first, second);
        fade.Update(0.1f);

        // This Run replaces the unfinished pair and restarts the clock: the three updates below
        // blend at 0, 250 and 500 ms.
        fade.Run(second, third);
        fade.Update(0.25f);
        fade.Update(0.25f);
        fade.Update(0.25f);

        Assert.Equal((0, 1), (first.Stops, second.Stops));
        Assert.Equal(40f, RotationAngles.Of(fade.GetRotation(0)), 3);
    }

    [Fact]
    public void APausedCrossFadeHoldsItsBlend()
    {
        var prev = new FixedSpotAnimation(1, Red, 0f);
        var fade = new SpotLightInterpolation(1);
        fade.Run(prev, new FixedSpotAnimation(1, Blue, 40f));
        fade.Update(0.25f);
        fade.Pause();

        for (var frame = 0; frame < 10; frame++)
        {
            fade.Update(0.25f);
        }

        // The update before the pause moved the clock to 250 ms but blended at 0. Paused updates
        // hold the clock yet still blend, hence 40 × 0.5 = 20.
        Assert.True(fade.IsRunning());
        Assert.Equal(20f, RotationAngles.Of(fade.GetRotation(0)), 3);
    }

    [Fact]
    public void FromTwoLasersToFourTheNewLasersFadeInAtTheNewAngles()
    {
        var fade = new LaserLightInterpolation(1, 4);
        fade.Run(new FixedLaserAnimation(2, Red, 10f), new FixedLaserAnimation(4, Blue, 50f));

        fade.Update(0.25f);
        fade.Update(0.25f);

        Assert.Equal(4, fade.GetRunningLaserCount(0));
        Assert.Equal(Color.Lerp(Red, Blue, 0.5f), fade.GetColor(0, 1), ColorComparer.Instance);
        Assert.Equal(30f, RotationAngles.Of(fade.GetRotation(0, 1)), 3);
        // Laser 3 has no outgoing counterpart, so it takes the new colour and angle unblended and
        // its alpha is the blend, 0.5.
        Assert.Equal(Blue with { A = 0.5f }, fade.GetColor(0, 3), ColorComparer.Instance);
        Assert.Equal(50f, RotationAngles.Of(fade.GetRotation(0, 3)), 3);
    }

    [Fact]
    public void FromFourLasersToTwoTheDroppedLasersFadeOutWhereTheyWere()
    {
        var prev = new FixedLaserAnimation(4, Red, 10f);
        var fade = new LaserLightInterpolation(1, 4);
        fade.Run(prev, new FixedLaserAnimation(2, Blue, 50f));

        fade.Update(0.25f);
        fade.Update(0.25f);

        Assert.Equal(Red with { A = 0.5f }, fade.GetColor(0, 2), ColorComparer.Instance);
        Assert.Equal(10f, RotationAngles.Of(fade.GetRotation(0, 2)), 3);

        // The third update ends the fade at 500 ms; the fourth must not stop the outgoing
        // animation again.
        fade.Update(0.25f);
        fade.Update(0.25f);

        Assert.False(fade.IsRunning());
        Assert.Equal(1, prev.Stops);
    }
}
