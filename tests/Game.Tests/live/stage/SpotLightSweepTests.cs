/*
 * Checks the angles, colours and playing state that two computed spot effects report per emitter.
 * A test plays a parameter block, feeds frame times through Update and reads the result back. The
 * effect's second constructor argument is a base angle; an emitter's offset is added to it, and
 * the sweep runs half the range to either side of that sum. Expected angles can thus be worked out
 * by hand: base 20, offset 10 and range 40 give 10 to 50.
 */
using System.Numerics;
using Engine;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The computed spot motions: the round trip's triangle wave, the fade-in, dark emitters, mirroring and the random sweep.</summary>
public sealed class SpotLightSweepTests : CoreHostTest
{
    private static readonly Color Amber = new(1f, 0.5f, 0f, 0.8f);

    // A lone emitter would be a second-half one; the rigs here have two. Frames of 0.5 s are exact in float: the angle read after frame k is that of time 500 × (k − 1).
    public static TheoryData<int, float> RoundTripAngles => new()
    {
        { 0, 10f },
        { 1000, 30f },
        { 2000, 50f },
        { 3000, 30f },
        { 4000, 10f },
        { 5000, 30f },
        { 6000, 50f },
    };

    [Theory]
    [MemberData(nameof(RoundTripAngles))]
    public void ARoundTripOfRange40At20DegreesASecondSwingsFromTheLowerEndToTheUpperAndBackIn4Seconds(int time, float angle)
    {
        var effect = new RoundTripSpotLightEffect(2, 20f, increaseClockwise: false);
        effect.Play(RoundTrip(speed: 20f, range: 40f, fadeIn: 0f, Emitter(10f), Emitter(0f)));

        // Both ends are included, so time 1000 takes three updates and the last one shows 10 + 20
        // × 1 = 30.
        for (var t = 0; t <= time; t += 500)
        {
            effect.Update(0.5f);
        }

        Assert.Equal(angle, RotationAngles.Of(effect.GetSpotRotation(0)), 3);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0.8f)]
    [InlineData(1f, 0.5f, 0.4f)]
    [InlineData(1f, 1f, 0.8f)]
    [InlineData(2f, 0.5f, 0.2f)]
    public void TheBeamFadesInOverItsFadeTime(float fadeIn, float elapsed, float alpha)
    {
        var effect = new RoundTripSpotLightEffect(2, 0f, increaseClockwise: false);
        effect.Play(RoundTrip(speed: 20f, range: 40f, fadeIn, Emitter(0f), Emitter(0f)));

        effect.Update(elapsed);
        // This frame only brings the first one to view: the alpha is that of time elapsed. A fade
        // of 2 s after 0.5 s gives 0.8 × 0.25 = 0.2; a fade time of 0 gives the full 0.8 at once.
        effect.Update(0.5f);

        Assert.Equal(Amber with { A = alpha }, effect.GetSpotColor(0), ColorComparer.Instance);
    }

    [Fact]
    public void AnEmitterWhoseColourIsOffStaysDarkButPointsAtItsOffset()
    {
        var effect = new RoundTripSpotLightEffect(2, 20f, increaseClockwise: false);
        effect.Play(RoundTrip(speed: 20f, range: 40f, fadeIn: 0f, Emitter(15f, Color.Clear), Emitter(0f)));

        effect.Update(0.5f);

        Assert.False(effect.IsPlaying(0));
        Assert.Equal(0f, effect.GetSpotColor(0).A);
        // It rests at 20 + 15 = 35, the middle of its range; a lit emitter would show the lower
        // end, 15, on this frame.
        Assert.Equal(35f, RotationAngles.Of(effect.GetSpotRotation(0)), 3);
    }

    /// <summary>
    /// Without speed the light does not start from the lower end: it stands at 20 + 5 = 25, not at
    /// 5, and a second frame does not move it.
    /// </summary>
    [Fact]
    public void ASpeedOf0StandsAtTheMiddleOfTheRange()
    {
        var effect = new RoundTripSpotLightEffect(2, 20f, increaseClockwise: false);
        effect.Play(RoundTrip(speed: 0f, range: 40f, fadeIn: 0f, Emitter(5f), Emitter(0f)));

        effect.Update(0.5f);
        effect.Update(0.5f);

        Assert.Equal(25f, RotationAngles.Of(effect.GetSpotRotation(0)), 3);
    }

    /// <summary>
    /// Number 3 has no partner among seven, and 4 pairs with 2. After two frames the sweep shows
    /// 500 ms, so emitter 2 with offset 6 stands at -20 + 6 + 10 = -4 and emitter 4 at 4. Red is
    /// given to emitter 2 alone, so a red emitter 4 proves that the colour comes from the partner
    /// too.
    /// </summary>
    [Fact]
    public void WithPerfectMirrorOnSevenEmittersTheCentreIsDarkAndTheSecondHalfMirrorsTheFirst()
    {
        var effect = new RoundTripSpotLightEffect(7, 0f, increaseClockwise: false);
        var red = new Color(1f, 0f, 0f, 1f);
        effect.Play(RoundTrip(speed: 20f, range: 40f, fadeIn: 0f, [.. Enumerable.Range(0, 7).Select(i => Emitter(i * 3f, i == 2 ? red : Amber))]) with { PerfectMirror = true });

        effect.Update(0.5f);
        effect.Update(0.5f);

        Assert.Equal(Quaternion.Identity, effect.GetSpotRotation(3));
        Assert.Equal(EffectUtil.ClearWhite, effect.GetSpotColor(3));
        Assert.False(effect.IsPlaying(3));
        Assert.Equal(red, effect.GetSpotColor(4));
        Assert.Equal(-RotationAngles.Of(effect.GetSpotRotation(2)), RotationAngles.Of(effect.GetSpotRotation(4)), 3);
        Assert.Equal(-4f, RotationAngles.Of(effect.GetSpotRotation(2)), 3);
    }

    /// <summary>
    /// Emitter 5 shows emitter 0's -20 + 0 + 10 = -10 negated, and emitter 4 shows emitter 1's -7
    /// negated. Their own offsets, 15 and 12, play no part.
    /// </summary>
    [Fact]
    public void WithSixEmittersThereIsNoCentreAndTheLastMirrorsTheFirst()
    {
        var effect = new RoundTripSpotLightEffect(6, 0f, increaseClockwise: false);
        effect.Play(RoundTrip(speed: 20f, range: 40f, fadeIn: 0f, [.. Enumerable.Range(0, 6).Select(i => Emitter(i * 3f))]) with { PerfectMirror = true });

        effect.Update(0.5f);
        effect.Update(0.5f);

        Assert.All(Enumerable.Range(0, 6), i => Assert.True(effect.IsPlaying(i)));
        Assert.Equal(10f, RotationAngles.Of(effect.GetSpotRotation(5)), 3);
        Assert.Equal(7f, RotationAngles.Of(effect.GetSpotRotation(4)), 3);
    }

    /// <summary>
    /// A speed of 0 leaves base plus offset, 10 and 20, so that only signs are tested. The second
    /// half is flipped once; increaseClockwise flips both emitters, which brings emitter 1 back to
    /// 20.
    /// </summary>
    [Fact]
    public void WithoutMirrorASecondHalfEmitterReadsItsOwnAngleNegatedAndClockwiseNegatesAgain()
    {
        var plain = new RoundTripSpotLightEffect(2, 0f, increaseClockwise: false);
        var clockwise = new RoundTripSpotLightEffect(2, 0f, increaseClockwise: true);
        var parameter = RoundTrip(speed: 0f, range: 40f, fadeIn: 0f, Emitter(10f), Emitter(20f));
        plain.Play(parameter);
        clockwise.Play(parameter);

        plain.Update(0.5f);
        clockwise.Update(0.5f);

        Assert.Equal((10f, -20f), (RotationAngles.Of(plain.GetSpotRotation(0)), RotationAngles.Of(plain.GetSpotRotation(1))));
        Assert.Equal((-10f, 20f), (RotationAngles.Of(clockwise.GetSpotRotation(0)), RotationAngles.Of(clockwise.GetSpotRotation(1))));
    }

    /// <summary>
    /// The first frame moves the time on to 500 ms, whose angle is -20 + 10 = -10. The paused
    /// frames add nothing, and the resumed one still reads -10 because a frame shows the time
    /// before its own step is added.
    /// </summary>
    [Fact]
    public void AStoppedEffectReportsIdentityAndClearWhiteAndAPausedOneKeepsItsTime()
    {
        var effect = new RoundTripSpotLightEffect(2, 0f, increaseClockwise: false);
        effect.Play(RoundTrip(speed: 20f, range: 40f, fadeIn: 0f, Emitter(0f), Emitter(0f)));
        effect.Update(0.5f);
        effect.Pause();
        effect.Update(0.5f);
        effect.Update(0.5f);
        var paused = RotationAngles.Of(effect.GetSpotRotation(0));
        effect.Resume();
        effect.Update(0.5f);

        Assert.Equal(-10f, paused, 3);
        Assert.Equal(-10f, RotationAngles.Of(effect.GetSpotRotation(0)), 3);
        effect.Stop();
        Assert.Equal(Quaternion.Identity, effect.GetSpotRotation(0));
        Assert.Equal(EffectUtil.ClearWhite, effect.GetSpotColor(0));
    }

    /// <summary>
    /// The offset is added to a rate of 1, so 1 doubles the pace: the second frame shows 1000 ms,
    /// and the angle is -20 + 20 = 0 instead of -10.
    /// </summary>
    [Fact]
    public void TheTimeScaleOffsetSpeedsTheSwing()
    {
        var effect = new RoundTripSpotLightEffect(2, 0f, increaseClockwise: false);
        effect.Play(RoundTrip(speed: 20f, range: 40f, fadeIn: 0f, Emitter(0f), Emitter(0f)) with { TimeScaleOffset = 1f });

        effect.Update(0.5f);
        effect.Update(0.5f);

        Assert.Equal(0f, RotationAngles.Of(effect.GetSpotRotation(0)), 3);
    }

    /// <summary>
    /// At 60 degrees a second a frame of 1/60 s may turn the light by at most 1 degree; the extra
    /// 0.001 allows for float rounding. The angle is read once before the first update so that the
    /// first step is checked as well.
    /// </summary>
    [Fact]
    public void ARandomSweepAcrossZeroStaysInItsWrappedRangeAndStepsAtMostItsLimit()
    {
        LightMotion.InitState(7);
        var effect = new RandomizedSpotLightEffect(2, 0f, increaseClockwise: false);
        effect.Play(new SpotLightRandomParameter
        {
            Speed = 60f,
            AngleRange = 40f,
            SeparateParameters = [new SeparateSpotLightRandomParameter { AngleOffset = 0f, Color = Amber }, new SeparateSpotLightRandomParameter()],
        });
        var previous = RotationAngles.Of(effect.GetSpotRotation(0));

        for (var frame = 0; frame < 600; frame++)
        {
            effect.Update(1f / 60f);
            var angle = RotationAngles.Of(effect.GetSpotRotation(0));
            Assert.InRange(angle, -20.001f, 20.001f);
            Assert.InRange(MathF.Abs(angle - previous), 0f, 1.001f);
            previous = angle;
        }
    }

    /// <summary>
    /// Running, 600 degrees a second could turn the light by up to 10 degrees a frame; paused, it
    /// must stay at its base angle of 90.
    /// </summary>
    [Fact]
    public void APausedRandomSweepDoesNotMove()
    {
        LightMotion.InitState(3);
        var effect = new RandomizedSpotLightEffect(2, 90f, increaseClockwise: false);
        effect.Play(new SpotLightRandomParameter
        {
            Speed = 600f,
            AngleRange = 90f,
            SeparateParameters = [new SeparateSpotLightRandomParameter { IsInitializeOffset = true, Color = Amber }, new SeparateSpotLightRandomParameter()],
        });
        effect.Pause();

        for (var frame = 0; frame < 30; frame++)
        {
            effect.Update(1f / 60f);
        }

        Assert.Equal(90f, RotationAngles.Of(effect.GetSpotRotation(0)), 3);
    }

    private static SeparateSpotLightRoundTripParameter Emitter(float offset, Color? color = null) =>
        new() { IsInitializeOffset = true, AngleOffset = offset, Color = color ?? Amber };

    /// <summary>
    /// Each caller passes one entry per emitter, matching the count given first to the effect's
    /// constructor.
    /// </summary>
    private static SpotLightRoundTripParameter RoundTrip(float speed, float range, float fadeIn, params SeparateSpotLightRoundTripParameter[] emitters) =>
        new() { Speed = speed, AngleRange = range, FadeInTime = fadeIn, SeparateParameters = emitters };
}
