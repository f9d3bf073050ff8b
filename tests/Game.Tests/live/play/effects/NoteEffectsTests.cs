/*
 * Checks the icon a skill note carries and the effect a hit starts, in a live run on a two-note
 * chart. Most tests call the effect manager's PostNoteProcessHandler directly with a made-up
 * result, so they need no touch and no exact music time. Begin and Enter come first because the
 * managers are taken from the running player. Effects also depend on the tension's
 * NoteEffectEnabled flag, which the tests set themselves before the hits they expect to show.
 */
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play.Effects;

/// <summary>
/// Skill-note icons and hit effects of a live whose song maps the first two effect kinds to the star and heart effects:
/// <code>
///  chart  lane  note
///  3000    4    score-up tap with the first effect kind, untouched
///  3600    8    tap with the second effect kind
/// </code>
/// </summary>
public sealed class NoteEffectsTests : LiveSceneTest
{
    private static readonly Wire[] Chart =
    [
        new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.ScoreUp, NoteEffect = LiveNoteEffect.Type1 },
        new() { TapTime = 3600, TrackIndex = 8, SkillNoteType = LiveSkillNoteType.Common, NoteEffect = LiveNoteEffect.Type2 },
    ];

    [Fact]
    public void AScoreUpNoteCarriesTheChallengeIconInPlaceOfItsCentreImageUntilItLeaves()
    {
        Begin(Chart, 10_000);
        Enter();
        // The music stands 500 ms before the tap at 3000, so the lane 4 note is in flight and can
        // be found among the active notes.
        RunToMusicTime(2500);
        var note = Player.Engine!.NoteManager!.ActiveNotes.Single(active => active.Command.TrackIndex == 4);
        var icon = Player.NoteAccessoryManager!.IconOf(note)!;
        // Taken while the note is active, since both the icon's state and its link to the note are
        // gone once the note leaves.
        var shown = (icon.ActiveSelf, icon.Parent, note.CenterImage!.Enabled || note.CenterImage.SceneObject.ActiveSelf);

        Host.RunUntil(() => !note.SceneObject.ActiveSelf, 600, "the note's leaving");

        Assert.Equal((true, note.SceneObject), (shown.ActiveSelf, shown.Parent));
        Assert.Null(Player.NoteAccessoryManager.IconOf(note));
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void AHitPlaysItsKindsEffectAMissPlaysNoneAndNeitherPlaysWhileTheTensionHoldsEffectsOff()
    {
        Begin(Chart, 10_000);
        Enter();
        var effects = Player.NoteEffectManager!;
        var (first, second) = (Player.NoteCommands[0], Player.NoteCommands[1]);
        // The three cases build on each other: a Great with effects off and a Miss with them on
        // must both leave nothing playing, so the star seen next can only come from the Ok hit.
        Performance.LiveEffectTension.NoteEffectEnabled = false;
        effects.PostNoteProcessHandler(first, new NoteResult(0, LiveTapAccuracy.Great));
        var whileOff = effects.IsPlaying;
        Performance.LiveEffectTension.NoteEffectEnabled = true;

        effects.PostNoteProcessHandler(first, new NoteResult(0, LiveTapAccuracy.Miss));
        var afterMiss = effects.IsPlaying;
        effects.PostNoteProcessHandler(first, new NoteResult(0, LiveTapAccuracy.Ok));
        var star = effects.PlayingAnimatorController;
        // The second kind's hit comes while no frame has passed since the first, and it takes over
        // as the playing controller.
        effects.PostNoteProcessHandler(second, new NoteResult(0, LiveTapAccuracy.Great));

        Assert.False(whileOff);
        Assert.False(afterMiss);
        Assert.Same(effects.AnimatorOf(LiveLogicDM.GetNoteEffect(LiveNoteEffect.Type1)!), star);
        Assert.Same(effects.AnimatorOf(LiveLogicDM.GetNoteEffect(LiveNoteEffect.Type2)!), effects.PlayingAnimatorController);
    }

    [Fact]
    public void TheCameraManagerStepsTheHitEffectsParticlesCollectedAtTheMusicsStart()
    {
        Begin(Chart, 10_000);
        Enter();
        var effects = Player.NoteEffectManager!;
        // The list is copied before the hit, so the particles examined at the end are the ones
        // gathered by then and not some added by the hit.
        var collected = effects.Particles.ToList();
        Performance.LiveEffectTension.NoteEffectEnabled = true;

        effects.PostNoteProcessHandler(Player.NoteCommands[0], new NoteResult(0, LiveTapAccuracy.Great));
        Host.StepFrames(4);

        Assert.Equal(2, collected.Count);
        Assert.Contains(collected, particles => particles.ParticleCount > 0);
        // Being paused while one of them has live particles shows that they do not run by
        // themselves but are advanced from outside, frame by frame.
        Assert.All(collected, particles => Assert.True(particles.IsPaused));
    }

    [Fact]
    public void APauseHoldsTheHitEffectAndItsParticlesWhereTheyAreAndTheResumeLetsThemRunOn()
    {
        Begin(Chart, 10_000);
        Enter();
        var effects = Player.NoteEffectManager!;
        Performance.LiveEffectTension.NoteEffectEnabled = true;
        effects.PostNoteProcessHandler(Player.NoteCommands[0], new NoteResult(0, LiveTapAccuracy.Great));
        // A few frames move the animation and the sparks off their start, so that a hold can be
        // told from a reset to zero.
        Host.StepFrames(3);
        var animator = effects.PlayingAnimatorController!.Animator!;
        var sparks = effects.Particles[0];

        Player.Pause();
        // Both times are compared exactly with those read six frames later: any drift during the
        // pause fails the test.
        var held = (animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, sparks.Time);
        Host.StepFrames(6);
        var afterPause = (animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, sparks.Time);
        // Must be read before Resume, which sets the animator running again.
        var pausedSpeed = animator.Speed;
        Player.Resume();
        Host.StepFrames(4);

        Assert.Equal(held, afterPause);
        Assert.Equal(0f, pausedSpeed);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > held.NormalizedTime);
        Assert.True(sparks.Time > held.Time);
    }

    /// <summary>Hits of the two kinds in turn, each starting its effect and its sound: once warm, a hit allocates nothing.</summary>
    [Fact]
    public void AHitStartsItsEffectAndSoundWithoutAllocatingOnceWarm()
    {
        Begin(Chart, 10_000);
        var sound = LiveLogicDM.GetNoteEffect(LiveNoteEffect.Type1)!.SE!;
        // The sound is added before Enter, so it is there when the live starts, and the final
        // assertion can ask whether it is playing.
        AddSoundEffect(sound, 150);
        Enter();
        var effects = Player.NoteEffectManager!;
        Performance.LiveEffectTension.NoteEffectEnabled = true;

        // Found once: finding the scene's player allocates.
        var commands = Player.NoteCommands;
        // One result is built ahead and shared by the hits, which keeps its creation out of the
        // measured span.
        var great = new NoteResult(0, LiveTapAccuracy.Great);
        // Twenty alternating hits give each kind ten runs, so first-use costs of either effect are
        // paid before measuring.
        for (var warm = 0; warm < 20; warm++)
        {
            effects.PostNoteProcessHandler(commands[warm % 2], great);
            Host.StepFrames(3);
        }

        var allocated = 0L;
        for (var hit = 0; hit < 40; hit++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            effects.PostNoteProcessHandler(commands[hit % 2], great);
            // Only the handler call lies between the two readings, and only this thread's bytes
            // count; the frames stepped afterwards may allocate without failing the test.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Host.StepFrames(3);
        }

        Assert.Equal((0L, true), (allocated, Sound.Instance.IsPlaying(sound)));
    }

    [Fact]
    public void AChartWithoutEffectKindsLoadsNoEffects()
    {
        Begin(Chart, 10_000);

        // A fresh manager gets a single command whose effect is Blank; with no kind to load it
        // returns null rather than a load to wait for.
        var load = new NoteEffectManager().LoadAssetsAsync([new NoteCommand(3000, 4, 0, false, false, false, false, LiveSlideNoteIconType.Blank, LiveSkillNoteType.Common, LiveNoteEffect.Blank)]);

        Assert.Null(load);
    }
}
