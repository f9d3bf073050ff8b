/*
 * Tests the laser sweeps as plain calculations, without a rig or sprites: an effect is played,
 * updated by chosen time steps and asked for its colours, angles and counts. The first Update
 * after Play evaluates time 0, so after n updates of d seconds the values are those of d × (n −
 * 1). Rig and Sweep give two emitters, of which emitter 0 is observed. The mirror tests use seven
 * emitters with MirrorSweep, whose differing angles and single green emitter show where each value
 * came from.
 */
using Engine;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Stage;

/// <summary>The computed laser motions: staggered starts, colour tables, the fade at the end of a life, blinking and mirroring.</summary>
public sealed class LaserLightSweepTests : CoreHostTest
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    // Frames of 0.125 s: the colour read after frame k is that of time 125 × (k − 1).
    public static TheoryData<float, int, Color> LifeFades => new()
    {
        { 1f, 7, Red },
        { 1f, 8, Red with { A = 0.5f } },
        { 1f, 9, Red with { A = 0f } },
        { 1f, 10, Blue },
        { 1f, 18, Blue with { A = 0f } },
        { 1f, 19, Red },
        { 4f, 29, Red },
        { 4f, 31, Red with { A = 0.5f } },
        { 4f, 34, Blue },
    };

    /// <summary>
    /// The fade takes 250 ms of a 1 s life and 500 ms of a 4 s one: with 4 s, frame 29 is at 3500
    /// ms and full, frame 31 at 3750 ms and half. The next colour starts in the frame after the
    /// dark one, and its life counts from there: Blue starts at 1125 ms and is dark at 2125 ms,
    /// then Red follows at 2250 ms as the table wraps.
    /// </summary>
    [Theory]
    [MemberData(nameof(LifeFades))]
    public void ALaserFadesOutOverTheEndOfItsLifeThenRestartsWithTheNextColour(float lifetime, int frames, Color color)
    {
        var effect = Rig(laserCount: 1);
        effect.Play(Sweep(new() { Lifetime = lifetime }, Lasers(1, Red, Blue)), time: 0);

        Run(effect, frames, 0.125f);

        Assert.Equal(color, effect.GetLaserColor(0, 0), ColorComparer.Instance);
    }

    [Fact]
    public void ALaserBlinkingEveryQuarterSecondIsDarkInTheFrameThatCrossesEachBoundary()
    {
        var effect = Rig(laserCount: 1);
        effect.Play(Sweep(new() { BlinkSpeed = 0.25f }, Lasers(1, Red)), time: 0);
        var lit = new List<bool>();

        for (var frame = 0; frame < 8; frame++)
        {
            effect.Update(0.125f);
            lit.Add(effect.GetLaserColor(0, 0).A > 0f);
        }

        // Reaching a multiple of 250 ms darkens a single update: the third, fifth and seventh
        // stand at 250, 500 and 750 ms. The first, at time 0, is lit, so the start does not count
        // as a boundary.
        Assert.Equal([true, true, false, true, false, true, false, true], lit);
    }

    [Fact]
    public void TheLasersOfAnEmitterStartOneDelayApartWithConsecutiveColoursAndThoseBeyondMaxNumberStayDark()
    {
        var effect = Rig(laserCount: 5);
        effect.Play(Sweep(new() { Delay = 0.2f }, Lasers(3, Red, Green)), time: 0);
        var firstLit = new int[5];
        Array.Fill(firstLit, -1);

        for (var frame = 1; frame <= 8; frame++)
        {
            effect.Update(0.1f);
            for (var j = 0; j < 5; j++)
            {
                if (firstLit[j] < 0 && effect.GetLaserColor(0, j).A > 0f)
                {
                    firstLit[j] = frame;
                }
            }
        }

        // Update k stands at 0.1 × (k − 1) s and laser j starts at 0.2 × j s, so lasers 0, 1 and 2
        // light in updates 1, 3 and 5. Lasers 3 and 4 keep −1 because MaxNumber is 3.
        Assert.Equal([1, 3, 5, -1, -1], firstLit);
        // Three lasers share two colours, so the third goes back to the start of the table.
        Assert.Equal([Red, Green, Red], [effect.GetLaserColor(0, 0), effect.GetLaserColor(0, 1), effect.GetLaserColor(0, 2)]);
        // This counts the lasers the emitter has, not the three in use.
        Assert.Equal(5, effect.GetLaserCount(0));
    }

    [Fact]
    public void AnEmptyColourTableLeavesTheLaserClearAndTheIndexWhereItWas()
    {
        var emitter = new RoundTripEmitter(2, mirror: false, zeroAngle: 0f);

        emitter.Play(new LaserLightRoundTripParameter { Speed = 20f, Angle = 40f }, Lasers(2));
        emitter.UpdateAllLasers(0.125f);

        // With no colours there is nothing to step through, so the index stays at 0. The emitter
        // still counts as playing although its lasers are clear.
        Assert.Equal(0, emitter.ColorIndex);
        Assert.Equal(Color.Clear, emitter.Lasers[0].GetCurrentColor());
        Assert.True(emitter.IsPlaying());
    }

    /// <summary>
    /// Angle 40 spans 20 degrees either side of the 90 degree base, and Speed 20 covers it in 2 s.
    /// Updates 1, 2 and 3 stand at 0, 1 and 2 s and give 70, 90 and 110; update 5, at 4 s, is back
    /// at 70.
    /// </summary>
    [Theory]
    [InlineData(1, 70f)]
    [InlineData(2, 90f)]
    [InlineData(3, 110f)]
    [InlineData(5, 70f)]
    public void ARoundTripLaserStartsAtTheLowerEndOfItsSweep(int frames, float angle)
    {
        var effect = Rig(laserCount: 1);
        effect.Play(Sweep(new(), Lasers(1, Red)), time: 0);

        Run(effect, frames, 1f);

        Assert.Equal(angle, RotationAngles.Of(effect.GetLaserRotation(0, 0)), 3);
    }

    [Fact]
    public void WithMotionMirrorOnSevenEmittersTheCentreHasNoLasersAndTheSecondHalfMirrorsTheFirst()
    {
        var effect = new RoundTripLaserLightEffect(7, 2, 90f, increaseClockwise: false);
        effect.Play(MirrorSweep(motion: true, color: false), time: 0);
        effect.Update(0.125f);

        Assert.Equal(0, effect.GetLaserCount(3));
        Assert.False(effect.IsPlaying(3));
        // Without lasers the centre answers with the base angle alone, so its AngleOffset of 9
        // does not show.
        Assert.Equal(90f, RotationAngles.Of(effect.GetLaserRotation(3, 0)), 3);
        // At time 0 the lasers are 20 below the middle of their sweep. Emitter 2 is at 90 + 6 − 20
        // = 76 and emitter 4 mirrors it at 180 − 76 = 104; emitter 5 mirrors emitter 1 at 180 − 73
        // = 107.
        Assert.Equal(76f, RotationAngles.Of(effect.GetLaserRotation(2, 0)), 3);
        Assert.Equal(104f, RotationAngles.Of(effect.GetLaserRotation(4, 0)), 3);
        Assert.Equal(107f, RotationAngles.Of(effect.GetLaserRotation(5, 1)), 3);
        // Motion is mirrored but colour is not: emitter 4 keeps its own Red although emitter 2 is
        // green.
        Assert.Equal(Red, effect.GetLaserColor(4, 0));
    }

    [Fact]
    public void WithoutMirrorsASecondHalfEmitterReadsItsOwnLasersAsTheirMirrorImage()
    {
        var effect = new RoundTripLaserLightEffect(7, 2, 90f, increaseClockwise: true);
        effect.Play(MirrorSweep(motion: false, color: false), time: 0);
        effect.Update(0.125f);

        Assert.Equal(2, effect.GetLaserCount(3));
        // Emitter 4 uses its own offset: 90 + 12 − 20 = 82, mirrored to 98. The minus sign goes
        // with increaseClockwise being true; the colour mirror test passes false and reads the
        // same angle as positive.
        Assert.Equal(-(180f - 82f), RotationAngles.Of(effect.GetLaserRotation(4, 0)), 3);
        Assert.Equal(Red, effect.GetLaserColor(4, 0));
    }

    [Fact]
    public void ColourMirrorAloneTakesTheFirstHalfsColoursAndDarkensTheCentre()
    {
        var effect = new RoundTripLaserLightEffect(7, 2, 90f, increaseClockwise: false);
        effect.Play(MirrorSweep(motion: false, color: true), time: 0);
        effect.Update(0.125f);

        // Only the colour of the centre goes dark; it still counts its two lasers, whereas the
        // motion mirror leaves it none.
        Assert.Equal(EffectUtil.ClearWhite, effect.GetLaserColor(3, 0));
        // Green comes from emitter 2, the counterpart of emitter 4, while the angle below is still
        // emitter 4's own.
        Assert.Equal(Green, effect.GetLaserColor(4, 0));
        Assert.Equal(180f - 82f, RotationAngles.Of(effect.GetLaserRotation(4, 0)), 3);
        Assert.Equal(2, effect.GetLaserCount(3));
    }

    [Fact]
    public void MoreLasersThanTheRigHasAreReportedAndTheRigsOwnLasersPlay()
    {
        var reports = StartCrashReports();
        var effect = Rig(laserCount: 2);

        // The excess is reported once with the time given to Play, and the two lasers that exist
        // both take the single colour in the table.
        effect.Play(Sweep(new(), Lasers(4, Red)), time: 12_500);
        effect.Update(0.125f);

        Assert.Equal(["The laser command at 12500 ms asks emitter 0 for 4 lasers but it has 2"], CrashMessages(reports));
        Assert.Equal([Red, Red], [effect.GetLaserColor(0, 0), effect.GetLaserColor(0, 1)]);
    }

    [Fact]
    public void AStoppedEffectReportsIdentityAndClearWhite()
    {
        var effect = Rig(laserCount: 1);
        effect.Play(Sweep(new(), Lasers(1, Red)), time: 0);
        // This update gives the laser a real angle and colour, so the values read after Stop come
        // from the stop and not from an effect that had not started.
        effect.Update(0.125f);

        effect.Stop();

        Assert.Equal(System.Numerics.Quaternion.Identity, effect.GetLaserRotation(0, 0));
        Assert.Equal(EffectUtil.ClearWhite, effect.GetLaserColor(0, 0));
    }

    [Fact]
    public void ARandomLaserSweepAcrossZeroStaysInItsWrappedRangeAndStepsAtMostItsLimit()
    {
        // The fixed seed makes the random motion repeat from run to run, so a failure can be
        // reproduced.
        LightMotion.InitState(11);
        var effect = new RandomizedLaserLightEffect(2, 1, 0f, increaseClockwise: false);
        var separate = new SeparateLaserLightRandomParameter { ColorTable = [Red], MaxNumber = 1 };
        effect.Play(new LaserLightRandomParameter { Speed = 60f, Angle = 40f, SeparateParameters = [separate, separate] }, time: 0);
        var previous = RotationAngles.Of(effect.GetLaserRotation(0, 0));

        for (var frame = 0; frame < 600; frame++)
        {
            effect.Update(1f / 60f);
            var angle = RotationAngles.Of(effect.GetLaserRotation(0, 0));
            // Base 0 and Angle 40 allow −20 to 20, a range across zero, where a badly wrapped
            // angle would jump by 360 degrees. Speed 60 over 1/60 s allows 1 degree per update,
            // and the extra 0.001 absorbs rounding.
            Assert.InRange(angle, -20.001f, 20.001f);
            Assert.InRange(MathF.Abs(angle - previous), 0f, 1.001f);
            previous = angle;
        }
    }

    private static RoundTripLaserLightEffect Rig(int laserCount) => new(2, laserCount, 90f, increaseClockwise: false);

    private static void Run(LaserLightSweepEffect<RoundTripEmitter> effect, int frames, float deltaTime)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            effect.Update(deltaTime);
        }
    }

    private static SeparateLaserLightRoundTripParameter Lasers(int count, params Color[] colors) => new() { ColorTable = colors, MaxNumber = count };

    /// <summary>
    /// Speed, Angle and SeparateParameters are overwritten, so setting them in the values passed in
    /// has no effect. The second entry is there because Rig has two emitters.
    /// </summary>
    private static LaserLightRoundTripParameter Sweep(LaserLightRoundTripParameter values, SeparateLaserLightRoundTripParameter first) =>
        values with { Speed = 20f, Angle = 40f, SeparateParameters = [first, Lasers(1, Red)] };

    // Emitter i sweeps about 90 + 3i; emitter 2 alone is green.
    private static LaserLightRoundTripParameter MirrorSweep(bool motion, bool color) => new()
    {
        Speed = 20f,
        Angle = 40f,
        MotionMirror = motion,
        ColorMirror = color,
        SeparateParameters = [.. Enumerable.Range(0, 7).Select(i => new SeparateLaserLightRoundTripParameter { AngleOffset = i * 3f, ColorTable = [i == 2 ? Green : Red], MaxNumber = 2 })],
    };
}
