/*
 * Drives a LaserLightController frame by frame and checks what reaches its sprites, flashes and
 * glows. Each test builds a rig of seven emitters with Rig, starts it through PlayRoundTrip,
 * PlayRandom or a trigger, steps the host and reads the result. A start or stop is followed by at
 * least one frame before the sprites are read. The first frame of a sweep shows its time 0, so
 * expected values lag the elapsed time by one frame. Sweep and Random fill in one parameter entry
 * per emitter.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Stage;

/// <summary>The laser rig on its generated lasers: fades and blinks, flashes by laser count, mirroring, stops and cross-fades.</summary>
public sealed class LaserLightControllerTests : CoreHostTest
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    // Frames of 125 ms: the laser drawn after frame k shows the sweep at 125 × (k − 1).
    public static TheoryData<int, float> LifeFades => new()
    {
        { 7, 1f },
        { 8, 0.5f },
        { 9, 0f },
    };

    /// <summary>
    /// With a life of 1 s the fade takes the last 250 ms: frame 7 shows 750 ms at alpha 1, frame 8
    /// shows 875 ms at 0.5 and frame 9 shows 1000 ms at 0. A sprite at 0 is switched off, so its
    /// colour is not compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(LifeFades))]
    public void ALaserFadesOverTheEndOfItsLifeAndIsSwitchedOffOnceDark(int frames, float alpha)
    {
        var rig = Rig(lasers: 1, laserCountMax: 1);
        rig.PlayRoundTrip(Sweep(i => Lasers(1, Red, Blue)) with { Lifetime = 1f }, time: 0);

        for (var frame = 0; frame < frames; frame++)
        {
            Host.StepFrame(125);
        }

        var sprite = rig.GetLaserSprites(0)[0];
        Assert.Equal(alpha > 0f, sprite.Enabled);
        if (alpha > 0f)
        {
            Assert.Equal(Red with { A = alpha }, sprite.Color, ColorComparer.Instance);
        }
    }

    [Fact]
    public void ALaserBlinkingEveryQuarterSecondIsSwitchedOffInTheFrameThatCrossesEachBoundary()
    {
        var rig = Rig(lasers: 1, laserCountMax: 1);
        rig.PlayRoundTrip(Sweep(i => Lasers(1, Red)) with { BlinkSpeed = 0.25f }, time: 0);
        var lit = new List<bool>();

        for (var frame = 0; frame < 8; frame++)
        {
            Host.StepFrame(125);
            lit.Add(rig.GetLaserSprites(0)[0].Enabled);
        }

        // The eight frames show 0 to 875 ms in steps of 125. Frames 3, 5 and 7 reach 250, 500 and
        // 750 ms, and the laser is dark for just that one frame before it lights again.
        Assert.Equal([true, true, false, true, false, true, false, true], lit);
    }

    [Fact]
    public void AnEmitterRunningNoLaserRaisesNoFlashAndShowsNothingButItsGlowLights()
    {
        var rig = Rig(lasers: 1, laserCountMax: 2);

        // Only emitter 2 gets a MaxNumber of 0; emitter 1 runs two lasers and serves as the
        // comparison. The flash depends on the laser count, the glow does not.
        rig.PlayRandom(Random(i => Lasers(i == 2 ? 0 : 2, Red)), time: 0);
        Host.StepFrame();

        Assert.False(LightRigTemplates.IsLit(rig.Flashes!.GetFlash(2)));
        Assert.True(LightRigTemplates.IsLit(rig.Flashes.GetFlash(1)));
        Assert.True(LightRigTemplates.IsLit(rig.Flashes.GetGlow(2)));
        Assert.All(rig.GetLaserSprites(2), sprite => Assert.False(sprite.Enabled));
        Assert.All(rig.GetLaserSprites(1), sprite => Assert.True(sprite.Enabled));
    }

    [Fact]
    public void APerfectlyMirroredStartAfterAPlainOneDrawsOnlyTheFirstHalfAndMovesTheSecondHalfsEffectsToTheInterfaceLayer()
    {
        var rig = Rig(lasers: 1, laserCountMax: 2);
        // The plain start puts all seven emitters in use, so the mirrored start that follows has
        // to take the second half out again.
        rig.PlayRandom(Random(i => Lasers(2, Red)), time: 0);
        Host.StepFrame();

        rig.PlayRoundTrip(Sweep(i => Lasers(2, Blue)) with { PerfectMirror = true }, time: 0);
        Host.StepFrames(6);

        // Seven emitters split into 0 to 2, the centre 3, and 4 to 6. Here the centre goes with
        // the second half: from 3 on no laser is drawn, and flash and glow objects are both on the
        // UI layer.
        Assert.Equal([true, true, true, false, false, false, false], [.. Enumerable.Range(0, 7).Select(i => rig.GetLaserSprites(i).Any(sprite => sprite.Enabled))]);
        var ui = LayerMask.NameToLayer("UI");
        Assert.All(Enumerable.Range(3, 4), i => Assert.Equal(ui, rig.Flashes!.GetSprites(i).Flash.SceneObject.Layer));
        Assert.All(Enumerable.Range(3, 4), i => Assert.Equal(ui, rig.Flashes!.GetSprites(i).Glow.SceneObject.Layer));
        Assert.Equal(LayerMask.NameToLayer(LightRigLayers.MirroringEffectLayerName), rig.Flashes!.GetSprites(0).Flash.SceneObject.Layer);
    }

    [Fact]
    public void Stop500LowersTheGlowsAtOnceDimsTheLasersOverHalfASecondThenStopsAndDarkensThem()
    {
        var rig = Rig(lasers: 1, laserCountMax: 1);
        rig.PlayRoundTrip(Sweep(i => Lasers(1, Red)), time: 0);
        Host.StepFrame(250);
        // Held now because CurrentAnimation is null once the fade has ended, and the sweep itself
        // is asked later whether it was stopped.
        var sweep = rig.CurrentAnimation!;

        rig.Stop(500);
        Host.StepFrame(250);
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(LightRigTemplates.IsLit(rig.Flashes!.GetGlow(i))));
        var alphas = new List<float> { rig.GetLaserSprites(0)[0].Color.A };
        Host.StepFrame(250);
        alphas.Add(rig.GetLaserSprites(0)[0].Color.A);
        Host.StepFrame(250);

        // The first frame after Stop still draws full alpha, the second is 250 of 500 ms in and
        // shows 0.5, and the third reaches 500 ms and ends the animation.
        Assert.Equal([1f, 0.5f], alphas);
        Assert.Null(rig.CurrentAnimation);
        // ClearWhite is what a stopped sweep reports, so the rig called Stop on it and did not
        // merely let go of it.
        Assert.Equal(EffectUtil.ClearWhite, sweep.GetLaserColor(0, 0));
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(rig.GetLaserSprites(i)[0].Enabled));
    }

    [Fact]
    public void Stop0DropsTheAnimationUnstoppedLeavesNothingLitAndTheNextProperStartLightsEveryFlash()
    {
        var rig = Rig(lasers: 1, laserCountMax: 2);
        rig.PlayRandom(Random(i => Lasers(2, Red)), time: 0);
        Host.StepFrames(2);
        var sweep = rig.CurrentAnimation!;

        rig.Stop(0);
        Host.StepFrames(2);

        Assert.Null(rig.CurrentAnimation);
        // The sweep still reports Red, so Stop(0) released it without stopping it, unlike the end
        // of a timed stop.
        Assert.Equal(Red, sweep.GetLaserColor(0, 0));
        Assert.All(Enumerable.Range(0, 7), i => Assert.All(rig.GetLaserSprites(i), sprite => Assert.False(sprite.Enabled || sprite.Color.A > 0f)));
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(LightRigTemplates.IsLit(rig.Flashes!.GetGlow(i))));

        // The stop left the glows dark, and this start checks that the darkness does not outlast
        // it. The effects are reset, the trigger is played and one frame is stepped before
        // anything is read.
        LightRigTemplates.ResetEffects(rig);
        rig.Play(LightRigTemplates.ShowTrigger, 1f);
        Host.StepFrame();
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(LightRigTemplates.IsLit(rig.Flashes!.GetFlash(i)) && LightRigTemplates.IsLit(rig.Flashes.GetGlow(i))));
    }

    [Fact]
    public void ACrossFadeFromThreeAuthoredLasersToASweepOfFiveFadesTheNewLasersInFromAlpha0()
    {
        var rig = Rig(lasers: 3, laserCountMax: 5);
        rig.Play(LightRigTemplates.ShowTrigger, 1f);
        ShowAuthoredLasers(rig);
        Host.StepFrame(250);

        rig.PlayRandom(Random(i => Lasers(5, Red)), time: 0);
        var alphas = new List<float>();
        for (var frame = 0; frame < 4; frame++)
        {
            Host.StepFrame(250);
            // Laser 4 lies beyond the three authored ones, so it has no earlier colour to blend
            // from. A disabled sprite counts as 0 because its stored colour is not drawn.
            var sprite = rig.GetLaserSprites(0)[4];
            alphas.Add(sprite.Enabled ? sprite.Color.A : 0f);
        }

        // The frame of the start draws what the cross-fade held; then it blends at 0, 250 and 500 ms.
        Assert.Equal([0f, 0f, 0.5f, 1f], alphas);
        // Once the 500 ms blend is over, laser 0 shows the sweep's own colour with nothing left of
        // the authored one.
        Assert.Equal(Red, rig.GetLaserSprites(0)[0].Color);
    }

    [Fact]
    public void MoreLasersThanTheRigHasAreReportedWithTheCommandsTimeAndTheRigsOwnLasersPlay()
    {
        var reports = StartCrashReports();
        var rig = Rig(lasers: 1, laserCountMax: 2);

        // Only emitter 0 asks for too many, 4 against a maximum of 2, so a single report is
        // expected, carrying the time given here. The request is cut to the two lasers present and
        // both light up.
        rig.PlayRoundTrip(Sweep(i => Lasers(i == 0 ? 4 : 1, Red)), time: 42_000);
        Host.StepFrame();

        Assert.Equal(["The laser command at 42000 ms asks emitter 0 for 4 lasers but it has 2"], CrashMessages(reports));
        Assert.All(rig.GetLaserSprites(0), sprite => Assert.True(sprite.Enabled));
    }

    /// <summary>
    /// The first count is what is authored on each emitter, the second the most it can run. They
    /// differ where a sweep needs more lasers than were authored.
    /// </summary>
    private LaserLightController Rig(int lasers, int laserCountMax) =>
        LightRigTemplates.SetUp<LaserLightController>(LightRigTemplates.LaserRig(7, lasers, laserCountMax));

    /// <summary>What the rig's clip would do: switches the authored lasers' sprites on.</summary>
    private static void ShowAuthoredLasers(LaserLightController rig)
    {
        foreach (var sprite in rig.SceneObject.FindChild("Emitters")!.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.Enabled = true;
        }
    }

    private static SeparateLaserLightRoundTripParameter Lasers(int count, params Color[] colors) => new() { ColorTable = colors, MaxNumber = count };

    private static LaserLightRoundTripParameter Sweep(Func<int, SeparateLaserLightRoundTripParameter> entry) =>
        new() { Speed = 20f, Angle = 40f, SeparateParameters = [.. Enumerable.Range(0, 7).Select(entry)] };

    /// <summary>
    /// Accepts the same round-trip entries as Sweep, so tests can use Lasers for both. It carries
    /// over ColorTable and MaxNumber alone; any other value set on an entry is dropped.
    /// </summary>
    private static LaserLightRandomParameter Random(Func<int, SeparateLaserLightRoundTripParameter> entry) => new()
    {
        Speed = 20f,
        Angle = 40f,
        SeparateParameters = [.. Enumerable.Range(0, 7).Select(entry).Select(e => new SeparateLaserLightRandomParameter { ColorTable = e.ColorTable, MaxNumber = e.MaxNumber })],
    };
}
