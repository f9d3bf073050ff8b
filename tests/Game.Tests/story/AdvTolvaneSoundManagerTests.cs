/*
 * Checks the story sound manager: how a voice's end is reported, how kept end callbacks are used
 * up, and when commands may change volumes and parameters. Tests act on the shared
 * AdvTolvaneSoundManager instance and read results back from the sound service or from the
 * counters _ends and _markers. Playback moves on only as the host steps frames, so a test on a
 * playing voice must step or run the host before it checks. Several tests repeat a call to show
 * that a callback was dropped after its first run.
 */
using Game.Tests.Core.Sound;
using Tolvane.DM.Dbapi;
using Tolvane.View.Story;

namespace Game.Tests.Story;

public sealed class AdvTolvaneSoundManagerTests : SoundTest
{
    private readonly AdvTolvaneSoundManager _sound;
    private int _ends;
    private int _markers;

    /// <summary>
    /// The manager is one instance for the whole run, while the two counters start at 0 for each
    /// test, since xUnit builds the class anew.
    /// </summary>
    public AdvTolvaneSoundManagerTests() => _sound = AdvTolvaneSoundManager.Instance;

    [Fact]
    public void AVoiceEndsOnceWhenItsPlaybackEndsAndReportsNoMarker()
    {
        _sound.Post(SoundTestContent.BelrinVoice, () => _ends++, () => _markers++);
        Assert.Equal(0, _ends);

        Host.RunUntil(() => _ends > 0, 300, "the voice's end");
        // Steps ten more frames after the first end, so that a second report would be counted.
        Host.StepFrames(10);
        Assert.Equal((1, 0), (_ends, _markers));
    }

    [Fact]
    public void WithSoundOffAVoiceEndsAtOnceAndOnlyOnce()
    {
        // Nothing will play, so the end cannot come from playback, yet the caller must still get
        // it or it would wait forever.
        Service.SetActive(false);

        _sound.Post(SoundTestContent.BelrinVoice, () => _ends++, () => _markers++);
        Host.StepFrames(10);

        Assert.Equal((1, 0), (_ends, _markers));
    }

    [Fact]
    public void StopVoiceStopsTheVoiceAndItsEndComesOnce()
    {
        _sound.Post(SoundTestContent.LongVoice, () => _ends++, () => _markers++);
        Host.StepFrames(2);
        // Makes sure the voice really is playing, so that the stop below acts on a running voice
        // and not on one still waiting to start.
        Assert.True(Service.IsPlaying(SoundCategory.Vox));

        _sound.StopVoice();
        Host.RunUntil(() => !Service.IsPlaying(SoundCategory.Vox), 120, "the stopped voice");
        Host.StepFrames(10);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void OneManagerServesTheRunStartingWithRepeatableVoices()
    {
        Assert.Same(_sound, AdvTolvaneSoundManager.Instance);
        Assert.True(_sound.EnableRepeatVoice);
    }

    [Fact]
    public void StopVoiceRunsEachKeptCallbackOnceAndLeavesNoneKept()
    {
        var calls = new List<string>();
        _sound.AddEndCallback("vox_a", () => calls.Add("a"));
        _sound.AddEndCallback("vox_b", () => calls.Add("b"));
        // A null callback is accepted, and StopVoice must pass over it.
        _sound.AddEndCallback("vox_null", null);

        _sound.StopVoice();
        // The second stop and the later end by name find nothing kept, so each letter appears
        // once. The result is sorted because the order of the callbacks is not part of the check.
        _sound.StopVoice();
        _sound.EndLive2dVoice("vox_a");

        Assert.Equal(["a", "b"], calls.Order());
    }

    [Fact]
    public void AnIdolsVoiceEndRunsItsCallbackOnceAndAnUnknownNameDoesNothing()
    {
        _sound.AddEndCallback("vox_a", () => _ends++);

        _sound.EndLive2dVoice("vox_other");
        _sound.EndLive2dVoice("vox_a");
        _sound.EndLive2dVoice("vox_a");

        Assert.Equal(1, _ends);
    }

    [Fact]
    public void ASecondCallbackForAKeptVoiceIsRefused()
    {
        _sound.AddEndCallback("vox_a", () => _ends++);

        // The refused callback must not replace the first: ending the voice afterwards raises
        // _ends and leaves _markers at 0.
        Assert.Throws<InvalidOperationException>(() => _sound.AddEndCallback("vox_a", () => _markers++));
        _sound.EndLive2dVoice("vox_a");
        Assert.Equal((1, 0), (_ends, _markers));
    }

    [Fact]
    public void AfterTheScenarioEndedCommandsChangeNoVolumeOrParameterWhileGameVariablesStillTakeEffect()
    {
        _sound.IsCommandControllable = true;
        _sound.SafetySetVolume(SoundCategory.Se, 0.25f);
        _sound.SafetySetAisac(SoundCategory.Se, "echo", 0.5f);
        _sound.SafetySetAisacForCategory(SoundCategory.Se, "echo", 0.5f);

        // From here the Safety setters must be ignored, so 0.25 and 0.5 survive the attempts at
        // 0.75 and 0.9. SetGameVariable does not heed the flag, and its 0.4 is stored.
        _sound.IsCommandControllable = false;
        _sound.SafetySetVolume(SoundCategory.Se, 0.75f);
        _sound.SafetySetAisac(SoundCategory.Se, "echo", 0.9f);
        _sound.SafetySetAisacForCategory(SoundCategory.Se, "echo", 0.9f);
        AdvTolvaneSoundManager.SetGameVariable("story_depth", 0.4f);

        Assert.Equal(0.25f, Service.GetVolume(SoundCategory.Se));
        Assert.Equal(0.5f, Service.GetAisac(SoundCategory.Se, "echo"));
        Assert.Equal(0.5f, Tolvane.Sound.GetAisacForMainGroupCategory(SoundCategory.Se, "echo"));
        Assert.Equal(0.4f, AdvTolvaneSoundManager.GetGameVariable("story_depth"));
    }

    [Fact]
    public void ResettingPutsEveryNotedParameterBackOnceNotedAndForgetsKeptCallbacksWithoutRunningThem()
    {
        _sound.IsCommandControllable = true;
        _sound.SafetySetAisacForCategory(SoundCategory.Music, "lowpass", 0.7f);
        _sound.SafetySetAisacForCategory(SoundCategory.Vox, "reverb", 0.3f);
        _sound.AddCategoryAisac(SoundCategory.Music, "lowpass");
        // Notes the same parameter twice; the repeat must be harmless.
        _sound.AddCategoryAisac(SoundCategory.Music, "lowpass");
        _sound.AddCategoryAisac(SoundCategory.Vox, "reverb");
        _sound.AddEndCallback("vox_a", () => _ends++);

        _sound.ResetCategoryAisac();
        Assert.Equal((0f, 0f), (Tolvane.Sound.GetAisacForMainGroupCategory(SoundCategory.Music, "lowpass"), Tolvane.Sound.GetAisacForMainGroupCategory(SoundCategory.Vox, "reverb")));

        // Sets a value after the reset without noting it. The second reset leaves 0.6 alone, which
        // shows that the first one emptied the list of noted parameters.
        _sound.SafetySetAisacForCategory(SoundCategory.Music, "lowpass", 0.6f);
        _sound.ResetCategoryAisac();
        // Would run vox_a's callback if it were still kept; _ends staying 0 shows that the reset
        // dropped it unrun.
        _sound.StopVoice();
        Assert.Equal(0.6f, Tolvane.Sound.GetAisacForMainGroupCategory(SoundCategory.Music, "lowpass"));
        Assert.Equal(0, _ends);
    }

    /// <summary>
    /// The prefix is matched by case, so "vm:vm_a" is no voice motion and gives null ids.
    /// "VM:vm_a,vm_b" gives vm_a and vm_b; the bar only separates the expected ids in the test
    /// data.
    /// </summary>
    [Theory]
    [InlineData("se_story_door", null)]
    [InlineData("VM:vm_a", "vm_a")]
    [InlineData("VM:vm_a,vm_b", "vm_a|vm_b")]
    [InlineData("vm:vm_a", null)]
    public void AVoiceMotionNameStartsWithItsPrefixAndListsItsIds(string sound, string? ids)
    {
        Assert.Equal(ids is not null, AdvTolvaneSoundManager.IsVoiceMotion(sound));
        Assert.Equal(ids?.Split('|'), AdvTolvaneSoundManager.GetVoiceMotionIds(sound));
    }

    /// <summary>
    /// A name counts as having a voice even when it is called a missing cue; only the empty and the
    /// null name give false.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("se_missing_cue", true)]
    public void APlainCueAlwaysHasAVoiceToReplayAndAnEmptyNameNone(string? sound, bool hasVoice) =>
        Assert.Equal(hasVoice, AdvTolvaneSoundManager.HasVoice(sound));
}
