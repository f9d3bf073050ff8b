/*
 * Exercises the sound service as the game calls it: playing, loading, timing, stopping, unloading,
 * volumes, pausing, device failure and teardown. A play loads its sheet on demand and returns an
 * id, and stepping the host then moves the virtual clock and lets the service notice ended
 * playbacks. Many tests turn on when an end callback runs, either inside the call or on a later
 * step, so the number and length of the steps matter.
 */
using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane;
using Wendrel;
using static Game.Tests.Core.Sound.SoundTestContent;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Sound;

public sealed class SoundTests : SoundTest
{
    /// <summary>
    /// Collects what the end callbacks receive, in order; a null entry stands for a play that
    /// failed or had no cue.
    /// </summary>
    private readonly List<SoundCueInfo?> _ended = [];

    /// <summary>
    /// Switched off, a play returns the error id but, unlike a failed play, does not run the
    /// callback, and it does not load the sheet either.
    /// </summary>
    [Fact]
    public void WithTheSwitchOffNothingStartsAndNoCallbackRuns()
    {
        Service.SetActive(false);
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(Effect), _ended.Add));
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(Effect)));
        Assert.Empty(_ended);
        Assert.False(Service.HasLoaded(Cue(Effect)));
    }

    [Fact]
    public void PlayingNoCueCallsTheEndCallbackWithNoneAtOnce()
    {
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(null, _ended.Add));
        Assert.Equal([null], _ended);
    }

    [Fact]
    public void PlayingLoadsTheSheetOnceAndTheEndCallbackRunsWhenThePlaybackEnds()
    {
        var id = Service.Play(Cue(Effect), _ended.Add);
        Assert.NotEqual(Constant.NullOrErrorSoundPlaybackId, id);
        Assert.True(Service.HasLoaded(Cue(Effect)));
        Assert.True(Service.Load(Cue(Effect)));
        Assert.True(Service.IsPlaying(id));
        Assert.True(Service.IsPlaying(Cue(Effect)));
        Assert.True(Service.IsPlaying(SoundCategory.Se));

        // The effect lasts 200 ms: at 150 it still sounds, at 250 its voice is done. The extra
        // step is needed because the tracker sees the end one step after the voice is let go.
        Host.StepFrame(150);
        Assert.Empty(_ended);
        Host.StepFrame(100);
        Host.StepFrame();
        Assert.Equal([Cue(Effect)], _ended);
        Assert.Equal(PlaybackStatus.Removed, Service.GetPlaybackStatus(id));
        Assert.True(Service.IsPlayEnd(SoundCategory.Se));
    }

    /// <summary>
    /// The first effect lasts 100 ms and the second 200. Whatever the gap, the first two steps add
    /// up to 150 ms, so the first is over while the second, begun 20 ms in for example, is at 130.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(50)]
    [InlineData(80)]
    public void APlaybackEndsOnTheStepAfterItsVoiceIsLetGoWhileAnotherStillPlays(int laterMs)
    {
        var first = Service.Play(Cue(WhitelistedEffect), _ended.Add);
        Host.StepFrame(laterMs);
        var second = Service.Play(Cue(Effect), _ended.Add);
        Host.StepFrame(150 - laterMs);
        Host.StepFrame();
        Assert.Equal([Cue(WhitelistedEffect)], _ended);
        Assert.Equal(PlaybackStatus.Removed, Service.GetPlaybackStatus(first));
        Assert.True(Service.IsPlaying(second));

        // Brings the second effect to 250 ms plus one plain frame for every gap, since the gap
        // subtracted earlier is added back here.
        Host.StepFrame(laterMs + 100);
        Host.StepFrame();
        Assert.Equal([Cue(WhitelistedEffect), Cue(Effect)], _ended);
    }

    [Fact]
    public void AFailedSheetIsReportedOnceNotKeptAsLoadedAndTakesTheFailurePath()
    {
        var crashes = StartCrashReports();
        Assert.False(Tolvane.Loader.AssetLoader.IsBroken);
        Assert.False(Service.Load(Cue(MissingEffect)));
        Assert.False(Service.HasLoaded(Cue(MissingEffect)));
        Assert.True(Tolvane.Loader.AssetLoader.IsBroken);
        Assert.Equal(-1, Service.GetLength(Cue(MissingEffect)));
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(MissingEffect), _ended.Add));
        // A sheet that fails to load hands the callback null during the play itself, with no step
        // in between.
        Assert.Equal([null], _ended);

        // A sheet the asset database does not list is looked for among the built-in sheets.
        var message = Assert.Single(CrashMessages(crashes), m => m.StartsWith("キューシートファイルまたはウェーブバンクファイルの読み込みに失敗しました", StringComparison.Ordinal));
        // The built-in path is made from the category's folder and the sheet name, and the report
        // names both files.
        Assert.EndsWith("\nSound/SE/se_0999.acb\nSound/SE/se_0999.awb", message.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void ACueMissingFromItsSheetStartsNothingAndEndsOnTheNextStep()
    {
        // This name maps to the sheet of the live music, which loads but holds no such cue. That
        // differs from a failed sheet: the callback waits for the next step and receives the cue
        // instead of null.
        var cue = Cue(LiveMusic + "_SABI");
        Assert.Equal(-1, Service.GetLength(cue));
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(cue, _ended.Add));
        Assert.Empty(_ended);
        Host.StepFrame();
        Assert.Equal([cue], _ended);
        Assert.Null(Service.FindCurrentMusic());
    }

    [Fact]
    public void LoadingAListStopsAtTheFirstFailure()
    {
        Assert.False(Service.Load([Cue(Effect), Cue(MissingEffect), Cue(Bgm)]));
        Assert.True(Service.HasLoaded(Cue(Effect)));
        // The music comes after the failing entry and is not reached, while the effect loaded
        // before it stays loaded.
        Assert.False(Service.HasLoaded(Cue(Bgm)));
    }

    [Fact]
    public void LengthAndControlsComeFromTheSheet()
    {
        Assert.Equal(200, Service.GetLength(Cue(Effect)));
        Assert.Equal(["Pitch"], Service.GetParamControlIds(Cue(Effect)));
        Assert.Empty(Service.GetParamControlIds(null));
        Assert.Equal(-1, Service.GetLength(null));
    }

    [Fact]
    public void AudioSyncedTimeFollowsConsumedSamplesAndTakesTheCorrectionOff()
    {
        Tolvane.Sound.TimeCorrectionSetting = static () => 120;
        var id = Service.Play(Cue(LiveMusic));
        Host.StepFrame(80);
        // Eighty milliseconds less the correction of 120 would be -40, so the time is held at zero
        // until the correction has been passed.
        Assert.Equal((0, 0L), (Service.GetTimeSyncedWithAudio(id), Service.GetTimeSyncedWithAudioLong(id)));

        Host.StepFrame(1000);
        // In all 1080 ms have been consumed, and 1080 - 120 gives 960 on every clock.
        Assert.Equal((960, 960L, 960), (Service.GetTimeSyncedWithAudio(id), Service.GetTimeSyncedWithAudioLong(id), Service.GetTime(id)));

        Service.IgnoreOffsetSetting = true;
        // Ignoring the offset affects just the audio-synced time, which now shows the raw 1080;
        // the plain time keeps the correction.
        Assert.Equal((1080, 960), (Service.GetTimeSyncedWithAudio(id), Service.GetTime(id)));

        Service.Pause(SoundCategory.LiveMusic);
        Host.StepFrames(10);
        Assert.Equal(1080, Service.GetTimeSyncedWithAudio(id));
        Service.Resume(SoundCategory.LiveMusic);
        Host.StepFrame(20);
        Assert.Equal(1100, Service.GetTimeSyncedWithAudio(id));
        // An id that was not handed out reads as zero rather than failing.
        Assert.Equal(0, Service.GetTimeSyncedWithAudio(12345));
    }

    [Fact]
    public void OnlyTheMusicPlayersKeepTheAudioSyncedTime()
    {
        var id = Service.Play(Cue(Effect));
        Host.StepFrame(100);
        // An effect's player keeps no synced clock, so zero here means not measured, while the
        // plain time moves on.
        Assert.Equal(0, Service.GetTimeSyncedWithAudio(id));
        Assert.Equal(100, Service.GetTime(id));
    }

    [Fact]
    public void StoppingACategoryEndsItsPlaybacksAtOnceWhileStopAllLeavesThemToTheNextStep()
    {
        Service.Play(Cue(Effect), _ended.Add);
        Service.Play(Cue(WhitelistedEffect), _ended.Add);
        Service.Play(Cue(Bgm), _ended.Add);

        Service.Stop(SoundCategory.Se, ignoreReleaseTime: true);
        // Both callbacks have already run when the call returns, in the order the playbacks began.
        Assert.Equal([Cue(Effect), Cue(WhitelistedEffect)], _ended);

        Service.StopAll(ignoreReleaseTime: true);
        // The music is stopped, but its callback has not run yet; the count changes with the next
        // step.
        Assert.Equal(2, _ended.Count);
        Host.StepFrame();
        Assert.Equal(Cue(Bgm), _ended[^1]);
        Assert.Null(Service.FindCurrentMusic());
    }

    [Fact]
    public void ASheetRemovedWhileItsCuePlaysStopsThePlayback()
    {
        var id = Service.Play(Cue(Bgm), _ended.Add);
        Assert.Equal(Cue(Bgm), Service.FindCurrentMusic());
        Host.StepFrame(100);

        Service.Unload(Cue(Bgm));
        // The playback is gone as soon as its sheet is unloaded, yet the callback waits for the
        // tracker's next step.
        Assert.Equal(PlaybackStatus.Removed, Service.GetPlaybackStatus(id));
        Host.StepFrame();
        Assert.Equal([Cue(Bgm)], _ended);
        Assert.Null(Service.FindCurrentMusic());
    }

    /// <summary>
    /// The whitelisted effect and the playing music survive in both cases. Turning automatic
    /// unloading off also spares idle music, so the second music sheet stays and just the plain
    /// effect goes.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { Effect, OtherBgm })]
    [InlineData(false, new[] { Effect })]
    public void UnloadingUnusedSheetsKeepsWhitelistedAndPlayingOnes(bool autoUnload, string[] unloaded)
    {
        Assert.True(Service.Load([Cue(Effect), Cue(WhitelistedEffect), Cue(OtherBgm)]));
        Service.Play(Cue(Bgm));
        Service.BgmCueSheetAutoUnloadEnabled = autoUnload;

        Service.UnloadUnusedCueSheet();
        string[] all = [Effect, WhitelistedEffect, OtherBgm, Bgm];
        // Compares in order, which works because both sides are filtered from the same array.
        Assert.Equal(all.Except(unloaded), all.Where(name => Service.HasLoaded(Cue(name))));
    }

    [Fact]
    public void VolumesAreStoredAndDefaultToTheUserSettings()
    {
        Assert.Equal(0.6f, Service.GetVolume(SoundCategory.Music));
        // A whole number counts in tenths, so 7 is stored as 0.7.
        Service.SetVolume(SoundCategory.Music, 7);
        Assert.Equal(0.7f, Service.GetVolume(SoundCategory.Music));
        // This category has no volume stored in the service, so asking for it throws instead of
        // giving a default.
        Assert.Throws<KeyNotFoundException>(() => Service.GetVolume(SoundCategory.LiveSe));

        TnLocalStorage.SoundVolumeSe = 3;
        // Reads the user settings afresh: the 0.7 set above is dropped for the default, and the
        // effect volume follows the stored 3.
        Service.ResetVolume();
        Assert.Equal((0.6f, 0.3f), (Service.GetVolume(SoundCategory.Music), Service.GetVolume(SoundCategory.Se)));
    }

    /// <summary>
    /// Both calls are reported and survived, not thrown. The second message says that the category
    /// LiveSe is not implemented.
    /// </summary>
    [Fact]
    public void AnUnknownCurrentBlockAndAnUnmappedCategoryAreReported()
    {
        var crashes = StartCrashReports();
        Assert.Equal(-1, Service.GetCurrentBlock(99));
        Service.SetParamControlForMainGroupCategory(SoundCategory.LiveSe, "Pitch", 1);
        Assert.Equal(["Fail to get current block index for the playback 99", "カテゴリLiveSeには実装されていません"], CrashMessages(crashes));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnApplicationPausePausesThePlayersOnlyWithTheAutomaticPause(bool automatic, bool pausedPlayers)
    {
        Service.IsAutoApplicationPauseEnabled = automatic;
        Service.Play(Cue(Bgm));
        Host.SetPaused(true);
        Assert.Equal(pausedPlayers, Service.IsPaused(SoundCategory.Music));
        // The engine stops in both cases; the setting decides just whether the players are marked
        // as paused as well.
        Assert.True(AudioEngine.IsEnginePaused);

        Service.ResumeAudioEngine();
        Assert.False(AudioEngine.IsEnginePaused);
    }

    [Fact]
    public void AFailingDeviceGoesSilentWithTheDefaultLatencyAndAnError()
    {
        Service.StartLatencyEstimation();
        // The output is swapped after the estimation has begun, so the failure has to complete it
        // too, with 150 ms in place of a measurement.
        AudioEngine.SetOutput(new FailingAudioOutput());
        var id = Service.Play(Cue(LiveMusic));
        Host.StepFrame(100);

        Assert.True(Service.LatencyEstimationCompleted);
        Assert.Equal((150, 150), (Service.EstimatedLatency, SoundDM.TimeCorrection));
        Assert.True(AudioEngine.HasDeviceFailed);
        var message = AudioErrors.FetchNextMessage();
        Assert.NotNull(message);
        Assert.StartsWith("E: The sound device failed", System.Text.Encoding.UTF8.GetString(message));
        Service.IgnoreOffsetSetting = true;
        // Time goes on without a device. The offset is ignored to show the raw 100 ms, which the
        // correction of 150 would otherwise hide.
        Assert.Equal(100, Service.GetTimeSyncedWithAudio(id));
    }

    [Fact]
    public void TheNullDeviceEstimatesNoLatency()
    {
        Service.StartLatencyEstimation();
        // The estimate needs steps of the host to finish, so it is not complete right after the
        // start.
        Assert.False(Service.LatencyEstimationCompleted);
        Host.StepFrames(2);
        Assert.True(Service.LatencyEstimationCompleted);
        Assert.Equal(0, Service.EstimatedLatency);
    }

    [Fact]
    public void FinishingTearsTheAudioObjectsDownAndTheNextUseSetsUpAgain()
    {
        Service.Play(Cue(Bgm));
        Assert.Equal(Constant.SoundDspBusSettingName, AudioEngine.AttachedBusSetting);
        SingletonComponentBase.DestroyAll();
        Assert.Null(AudioEngine.AttachedBusSetting);
        Assert.Null(AudioEngine.GetCueSheet(Bgm));

        // Merely reaching for the service builds it again, bus setting included; no explicit start
        // is needed.
        Assert.Equal(0.6f, Service.GetVolume(SoundCategory.Music));
        Assert.Equal(Constant.SoundDspBusSettingName, AudioEngine.AttachedBusSetting);
    }

    /// <summary>
    /// Stands in for a device that is pulled out: every pump throws, so the first step that pumps
    /// it triggers the failure handling.
    /// </summary>
    private sealed class FailingAudioOutput : IAudioOutput
    {
        public int SampleRate => 48000;

        public int QueuedFrames => 0;

        public void Pump(IAudioRenderer renderer, double realtimeSeconds) => throw new AudioOutputException("unplugged");

        public void Dispose()
        {
        }
    }
}
