/*
 * Runs a SpotLightController with seven beams through sweeps, trigger animations and stops, and
 * inspects its emitters, beam sprites, flashes and glows. Rig sets up the controller, while
 * RoundTrip and Random build parameters with one entry per beam from a function of the beam index.
 * The first frame after a start shows time zero, so frame k shows 250 × (k − 1) ms. Effects
 * already lit stay so until ResetEffects, which the tests call before checking what a later start
 * raises.
 */
using Engine;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The spot rig on its generated beams: sweeps, cross-fades, flashes, mirroring, stops and the shared flash materials.</summary>
public sealed class SpotLightControllerTests : CoreHostTest
{
    private const int Frame = 250;
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    // Frames of 250 ms: the beam drawn after frame k shows the sweep at 250 × (k − 1).
    public static TheoryData<int, float> RoundTripAngles => new()
    {
        { 1, 10f },
        { 5, 30f },
        { 9, 50f },
        { 13, 30f },
        { 17, 10f },
        { 21, 30f },
    };

    [Theory]
    [MemberData(nameof(RoundTripAngles))]
    public void ARoundTripOfRange40At20DegreesASecondTurnsTheGeneratedBeam(int frames, float angle)
    {
        var rig = Rig();
        // The offset is the middle of the sweep: 30 with a range of 40 runs from 10 to 50 degrees.
        // At 20 degrees a second a frame adds 5, so frame 5 shows 10 + 4 × 5 = 30, frame 9 the far
        // end and frame 17 the start again.
        rig.PlayRoundTrip(RoundTrip(i => Entry(30f, Red)));

        for (var frame = 0; frame < frames; frame++)
        {
            Host.StepFrame(Frame);
        }

        Assert.Equal(angle, RotationAngles.Of(rig.Emitters[0].Transform.Rotation), 3);
        Assert.Equal(Red, rig.BeamSprites[0].Color);
        Assert.True(rig.BeamSprites[0].Enabled);
    }

    [Fact]
    public void TheFirstProperStartLightsEveryFlashAndGlowAndLaterStartsFromItRaiseNone()
    {
        var rig = Rig();

        rig.Play(LightRigTemplates.ShowTrigger, 1f);
        Host.StepFrame(Frame);
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(LightRigTemplates.IsLit(rig.Flashes!.GetFlash(i)) && LightRigTemplates.IsLit(rig.Flashes.GetGlow(i))));

        // Darkens what the first start lit, so any flash or glow found afterwards must come from
        // the two starts below.
        LightRigTemplates.ResetEffects(rig);
        rig.Play(LightRigTemplates.ShowTrigger, 1f);
        rig.PlayRandom(Random(i => Entry(0f, Red)));
        Host.StepFrame(Frame);

        Assert.All(Enumerable.Range(0, 7), i => Assert.False(LightRigTemplates.IsLit(rig.Flashes!.GetFlash(i)) || LightRigTemplates.IsLit(rig.Flashes.GetGlow(i))));
    }

    [Fact]
    public void ASweepAfterTheProperAnimationCrossFadesOverJustOver500MsThenStopsTheOldAnimation()
    {
        var rig = Rig();
        rig.Play(LightRigTemplates.ShowTrigger, 1f);
        Host.StepFrame(Frame);
        // Kept in a variable because the next start replaces CurrentAnimation, and the old
        // animation is checked at the end.
        var proper = (ProperSpotLightEffect)rig.CurrentAnimation!;
        LightRigTemplates.ResetEffects(rig);

        rig.PlayRandom(Random(i => Entry(0f, Red)));
        var colours = new List<Color>();
        // Four frames cover blend times 0, 250, 500 and 750 ms. At 250 the beam is halfway from
        // white to red, and only the fourth frame passes 500 and stops the old animation.
        for (var frame = 0; frame < 4; frame++)
        {
            Host.StepFrame(Frame);
            colours.Add(rig.BeamSprites[0].Color);
        }

        // The cross-fade blends at 0, 250 and 500 ms, and ends once past 500 ms.
        Assert.Equal([Color.White, Color.Lerp(Color.White, Red, 0.5f), Red, Red], colours, ColorComparer.Instance);
        Assert.False(proper.IsAnimationPlaying);
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(LightRigTemplates.IsLit(rig.Flashes!.GetFlash(i))));
    }

    [Fact]
    public void ARandomStartAfterAnotherFlashesOnlyTheBeamsThatLightUpNow()
    {
        var rig = Rig();
        // Beams 0 to 2 are red and the rest clear. The second start lights 0 to 4, so only 3 and 4
        // go from dark to lit and flash; a mere change from red to blue raises none.
        rig.PlayRandom(Random(i => Entry(0f, i < 3 ? Red : Color.Clear)));
        Host.StepFrames(2);
        LightRigTemplates.ResetEffects(rig);

        rig.PlayRandom(Random(i => Entry(0f, i < 5 ? Blue : Color.Clear)));
        Host.StepFrame(Frame);

        Assert.Equal([false, false, false, true, true, false, false], [.. Enumerable.Range(0, 7).Select(i => LightRigTemplates.IsLit(rig.Flashes!.GetFlash(i)))]);
    }

    [Fact]
    public void WithPerfectMirrorTheSecondHalfFollowsTheFirstTheCentreIsDarkAndOnlyTheFirstHalfDraws()
    {
        var rig = Rig();

        // Speed 0 holds the beams still. The offsets rise by 3 degrees a beam, so beam 4's own
        // offset of 12 would not oppose beam 2's 6; the angles match only if beam 4 copies its
        // partner, beam 6 − 4.
        rig.PlayRoundTrip(RoundTrip(i => Entry(i * 3f, Red)) with { PerfectMirror = true, Speed = 0f });
        Host.StepFrame(Frame);

        Assert.Equal(-RotationAngles.Of(rig.Emitters[2].Transform.Rotation), RotationAngles.Of(rig.Emitters[4].Transform.Rotation), 3);
        Assert.Equal(EffectUtil.ClearWhite, rig.BeamSprites[3].Color);
        // The second half still turns, as the angle check shows, but its sprites are disabled.
        Assert.Equal([true, true, true, false, false, false, false], [.. rig.BeamSprites.Select(sprite => sprite.Enabled)]);
        Assert.False(LightRigTemplates.IsLit(rig.Flashes!.GetFlash(3)));
        // Beams and flashes are expected on the mirroring layer, whichever half they belong to,
        // while the glow stays on the UI layer.
        var mirroring = LayerMask.NameToLayer(LightRigLayers.MirroringEffectLayerName);
        Assert.Equal(mirroring, rig.Flashes.GetSprites(2).Flash.SceneObject.Layer);
        Assert.Equal(LayerMask.NameToLayer("UI"), rig.Flashes.GetSprites(4).Glow.SceneObject.Layer);
        Assert.Equal(mirroring, rig.BeamSprites[5].SceneObject.Layer);
    }

    [Fact]
    public void Stop1000DimsTheBeamsLinearlyThenDarkensThemStopsTheAnimationAndLowersTheGlows()
    {
        var rig = Rig();
        rig.PlayRoundTrip(RoundTrip(i => Entry(0f, Red)));
        Host.StepFrame(Frame);
        // The stop clears CurrentAnimation, so the sweep is kept here to check that its own
        // colours were darkened too.
        var sweep = rig.CurrentAnimation!;

        rig.Stop(1000);
        var alphas = new List<float>();
        for (var frame = 0; frame < 5; frame++)
        {
            Host.StepFrame(Frame);
            alphas.Add(rig.BeamSprites[0].Color.A);
            // A further stop during the fade must not shorten or restart it; the alphas below
            // still fall by 0.25 a frame over the full 1000 ms.
            rig.Stop(0);
        }

        // The fifth alpha is left out because the fade has ended by then, and the checks below
        // cover that dark state.
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f], alphas[..4]);
        Assert.Null(rig.CurrentAnimation);
        Assert.Equal(EffectUtil.ClearWhite, sweep.GetSpotColor(0));
        Assert.All(rig.BeamSprites, sprite => Assert.False(sprite.Enabled || sprite.Color.A > 0f));
        // The glows are checked one frame later than the beams, after the rig has had an update to
        // lower them.
        Host.StepFrame(Frame);
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(LightRigTemplates.IsLit(rig.Flashes!.GetGlow(i))));
    }

    [Fact]
    public void Stop0LeavesNothingLitAndTheNextStartBeginsWithoutACrossFade()
    {
        var rig = Rig();
        rig.PlayRoundTrip(RoundTrip(i => Entry(0f, Red)));
        Host.StepFrames(2);

        rig.Stop(0);
        Host.StepFrames(3);

        Assert.Null(rig.CurrentAnimation);
        Assert.All(rig.BeamSprites, sprite => Assert.False(sprite.Enabled || sprite.Color.A > 0f));
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(LightRigTemplates.IsLit(rig.Flashes!.GetGlow(i))));

        rig.PlayRoundTrip(RoundTrip(i => Entry(0f, Blue)));
        Host.StepFrame(Frame);
        // The first frame is already pure blue. A cross-fade would still show the colour it
        // started from in that frame.
        Assert.Equal(Blue, rig.BeamSprites[0].Color);
        Assert.False(rig.Fade.IsFadingOut);
    }

    [Fact]
    public void Stop0OnARigThatNeverPlayedOnlySetsTheFadeStateUntilTheNextStart()
    {
        var rig = Rig();

        rig.Stop(0);
        // No frame is stepped in this test, so both Stop and Play must change the fade state
        // immediately.
        Assert.True(rig.Fade.IsFadingOut);
        rig.Play(LightRigTemplates.ShowTrigger, 1f);

        Assert.False(rig.Fade.IsFadingOut);
    }

    [Fact]
    public void BeamsOfOneColourShareOneFlashAndOneGlowMaterial()
    {
        var rig = Rig();

        rig.PlayRoundTrip(RoundTrip(i => Entry(0f, i < 3 ? Red : Blue)));
        Host.StepFrame(Frame);

        // An entry is a beam's material index, numbered by the first appearance of its colour: red
        // takes 0 for beams 0 to 2 and blue takes 1 for the rest.
        Assert.Equal([0, 0, 0, 1, 1, 1, 1], rig.FlashMaterialMap);
        var material = rig.Flashes!.GetSprites(0).Flash.SharedMaterial!;
        // Identity matters here, not equal colour: two separate materials of the same red would
        // fail.
        Assert.Same(material, rig.Flashes.GetSprites(2).Flash.SharedMaterial);
        Assert.NotSame(material, rig.Flashes.GetSprites(3).Flash.SharedMaterial);
        Assert.Equal(Red, material.GetColor(LightTintShader.TintColorProperty));
        Assert.Equal(Blue, rig.Flashes.GetSprites(6).Glow.SharedMaterial!.GetColor(LightTintShader.TintColorProperty));
    }

    [Fact]
    public void ResumeRunsTheProperAnimationAtSpeed1WhateverItsTimeScale()
    {
        var rig = Rig();
        rig.Play(LightRigTemplates.ShowTrigger, 1.5f);
        var animator = rig.GetComponent<Engine.Animation.Animator>()!;
        Assert.Equal(1.5f, animator.Speed);

        rig.Pause();
        Assert.Equal(0f, animator.Speed);
        rig.Resume();

        // Resume does not restore the 1.5 given to Play, so an animation started faster goes on at
        // normal speed after a pause.
        Assert.Equal(1f, animator.Speed);
    }

    private SpotLightController Rig() => LightRigTemplates.SetUp<SpotLightController>(LightRigTemplates.SpotRig(7));

    private static SeparateSpotLightRoundTripParameter Entry(float offset, Color color) => new() { AngleOffset = offset, Color = color };

    private static SpotLightRoundTripParameter RoundTrip(Func<int, SeparateSpotLightRoundTripParameter> entry) =>
        new() { Speed = 20f, AngleRange = 40f, SeparateParameters = [.. Enumerable.Range(0, 7).Select(entry)] };

    /// <summary>
    /// Entries are written in the round-trip form and their offset and colour copied into the
    /// random form, so the tests can use Entry for both kinds of sweep.
    /// </summary>
    private static SpotLightRandomParameter Random(Func<int, SeparateSpotLightRoundTripParameter> entry) =>
        new() { Speed = 20f, AngleRange = 40f, SeparateParameters = [.. Enumerable.Range(0, 7).Select(i => new SeparateSpotLightRandomParameter { AngleOffset = entry(i).AngleOffset, Color = entry(i).Color })] };
}
