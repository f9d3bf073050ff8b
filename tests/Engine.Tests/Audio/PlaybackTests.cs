/*
 * Pins down what playbacks and their players report about time, status and format through starts,
 * pauses, fades, stops and errors. Each test gets its own AudioScene and moves its host by chosen
 * milliseconds, so expected times follow from adding up the steps. A Playback is a handle that
 * outlives its sound: once the sound has ended it reads Removed and a time of -1. Several checks
 * come straight after a call with no step between, which demands that the effect be immediate.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class PlaybackTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TimeCountsConsumedSamplesAndStandsStillWhilePaused()
    {
        var playback = _scene.Player(AudioTestContent.LoopCue).Start();
        _scene.Host.StepFrame(100);
        Assert.Equal((100L, 100L), (playback.GetTime(), playback.GetTimeSyncedWithAudio()));

        playback.Pause();
        _scene.Host.StepFrames(7);
        Assert.True(playback.IsPaused());
        Assert.Equal(100L, playback.GetTime());

        playback.Resume(ResumeMode.PausedPlayback);
        // 100 + 37.5 ms is 137.5, and the time is given in whole milliseconds, rounded down to
        // 137.
        _scene.Host.StepFrame(37.5);
        Assert.Equal((137L, 137L), (playback.GetTime(), playback.GetTimeSyncedWithAudio()));
        Assert.Equal(PlaybackStatus.Playing, playback.Status);
    }

    [Fact]
    public void WholeEnginePauseHoldsEveryPlayback()
    {
        var playback = _scene.Player(AudioTestContent.LoopCue).Start();
        _scene.Host.StepFrame(50);
        AudioEngine.PauseEngine(true);
        // These 500 ms pass entirely under the pause, so the time goes from 50 to 100 and not to
        // 600.
        _scene.Host.StepFrame(500);
        Assert.Equal(50L, playback.GetTime());
        AudioEngine.PauseEngine(false);
        _scene.Host.StepFrame(50);
        Assert.Equal(100L, playback.GetTime());
    }

    /// <summary>
    /// The columns are whether the engine is paused, whether frames run during the pause, and the
    /// length of the stall in milliseconds. The 500 ms row is shorter than the one-second gap the
    /// silent device drops by itself, so there the pause has to discard the time.
    /// </summary>
    public static TheoryData<bool, bool, double> Stalls => new()
    {
        // Paused with the window minimised: no frames until the next one after the resume.
        { true, false, 60_000 },
        { true, false, 500 },

        // Paused while frames go on.
        { true, true, 60_000 },

        // No pause, but no frames for a long while.
        { false, false, 60_000 },
    };

    [Theory]
    [MemberData(nameof(Stalls))]
    public void APauseOrAStallDoesNotMoveThePlaybackOn(bool pauses, bool framesRunWhilePaused, double stallMs)
    {
        var playback = _scene.Player(AudioTestContent.LoopCue).Start();
        _scene.Host.StepFrame(100);
        if (pauses)
        {
            AudioEngine.PauseEngine(true);
            if (framesRunWhilePaused)
            {
                _scene.Host.Advance(stallMs);
            }

            AudioEngine.PauseEngine(false);
        }

        if (!framesRunWhilePaused)
        {
            // The stall arrives as one long frame after the resume, as it would when a minimised
            // window comes back.
            _scene.Host.StepFrame(stallMs);
        }

        _scene.Host.StepFrame();
        // The one ordinary frame after the stall may count, rounded up to a millisecond, but
        // nothing of the stall itself.
        Assert.InRange(playback.GetTime(), 100L, 100L + (long)Math.Ceiling(_scene.Host.FrameMilliseconds));
    }

    [Fact]
    public void AudioSyncedTimeRunsOnlyOnPlayersWithTheTimer()
    {
        var playback = _scene.Player(AudioTestContent.LoopCue, audioSynced: false).Start();
        _scene.Host.StepFrame(100);
        // The plain time runs without the timer, while the audio-synced one answers -1 and not
        // zero.
        Assert.Equal((100L, -1L), (playback.GetTime(), playback.GetTimeSyncedWithAudio()));
    }

    /// <summary>
    /// The short cue lasts 500 ms. Started at 400 it reads 450 after 50 ms, and a further 100 ms
    /// carry it past its end.
    /// </summary>
    [Fact]
    public void StartTimeOffsetsTheClock()
    {
        var player = _scene.Player(AudioTestContent.ShortCue);
        player.SetStartTime(400);
        var playback = player.Start();
        _scene.Host.StepFrame(50);
        Assert.Equal(450L, playback.GetTime());
        _scene.Host.StepFrame(100);
        Assert.Equal(PlaybackStatus.Removed, playback.Status);
    }

    [Fact]
    public void ACueThatDoesNotLoopEndsAndItsPlayerReportsPlayEnd()
    {
        var player = _scene.Player(AudioTestContent.ShortCue);
        var playback = player.Start();
        Assert.Equal(PlayerStatus.Playing, player.Status);
        // Stops one millisecond short of the end, so that the next two milliseconds cross it.
        _scene.Host.StepFrame(AudioTestContent.ShortMilliseconds - 1);
        Assert.Equal(PlaybackStatus.Playing, playback.Status);
        _scene.Host.StepFrame(2);
        Assert.Equal((PlaybackStatus.Removed, PlayerStatus.PlayEnd, -1L), (playback.Status, player.Status, playback.GetTime()));
    }

    [Fact]
    public void FormatInfoGivesRateLengthAndLoopLength()
    {
        var looping = _scene.Player(AudioTestContent.LoopCue).Start();
        var single = _scene.Player(AudioTestContent.ShortCue).Start();
        Assert.True(looping.GetFormatInfo(out var loop));
        Assert.True(single.GetFormatInfo(out var once));
        // At 48,000 a second the looping cue is 200 ms long with a loop of 100 ms, and the short
        // cue 500 ms with a loop length of zero.
        Assert.Equal(new FormatInfo(48000, 9600, 4800), loop);
        Assert.Equal(new FormatInfo(48000, 24000, 0), once);
        Assert.False(new Playback(Playback.InvalidId).GetFormatInfo(out _));
    }

    /// <summary>
    /// With the release honoured the player reads Stop at once while its playback sounds on for 100
    /// ms: still Playing after 50 ms, gone after 110. With the release ignored it is gone before
    /// any step.
    /// </summary>
    [Fact]
    public void StopHonoursTheFaderReleaseUnlessTheReleaseIsIgnored()
    {
        var player = _scene.Player(AudioTestContent.LoopCue);
        player.AttachFader();
        player.SetFadeOutTime(100);
        var fading = player.Start();
        player.Stop(ignoresReleaseTime: false);
        Assert.Equal(PlayerStatus.Stop, player.Status);
        _scene.Host.StepFrame(50);
        Assert.Equal(PlaybackStatus.Playing, fading.Status);
        _scene.Host.StepFrame(60);
        Assert.Equal(PlaybackStatus.Removed, fading.Status);

        var cut = player.Start();
        player.Stop(ignoresReleaseTime: true);
        Assert.Equal(PlaybackStatus.Removed, cut.Status);
    }

    [Fact]
    public void AStartWithTheFaderFadesTheEarlierPlaybackOut()
    {
        var player = _scene.Player(AudioTestContent.LoopCue);
        player.AttachFader();
        player.SetFadeOutTime(20);
        var first = player.Start();
        // Nobody stops the first playback. The second start on the same player with a fader does,
        // and the 20 ms fade is over within the 30 ms step.
        var second = player.Start();
        _scene.Host.StepFrame(30);
        Assert.Equal((PlaybackStatus.Removed, PlaybackStatus.Playing), (first.Status, second.Status));
    }

    [Fact]
    public void PausedPlayerStartsPausedAndResumesAllItsPlaybacks()
    {
        var player = _scene.Player(AudioTestContent.LoopCue);
        var first = player.Start();
        player.Pause();
        var second = player.Start();
        _scene.Host.StepFrame(100);
        Assert.True(player.IsPaused);
        Assert.Equal((0L, 0L), (first.GetTime(), second.GetTime()));
        // This mode does not lift a pause made by Pause, so the player must still be paused after
        // it.
        player.Resume(ResumeMode.PreparedPlayback);
        Assert.True(player.IsPaused);
        player.Resume(ResumeMode.PausedPlayback);
        _scene.Host.StepFrame(100);
        Assert.Equal((100L, 100L), (first.GetTime(), second.GetTime()));
    }

    [Fact]
    public void RemovingASheetStopsItsPlaybacksAtOnce()
    {
        var playback = _scene.Player(AudioTestContent.LoopCue).Start();
        _scene.Host.StepFrame(10);
        AudioEngine.RemoveCueSheet(AudioScene.SheetName);
        // No step lies between the removal and this check, so playbacks must be stopped within
        // RemoveCueSheet, before their sheet is gone.
        Assert.Equal(PlaybackStatus.Removed, playback.Status);
        Assert.Null(AudioEngine.GetCueSheet(AudioScene.SheetName));
    }

    [Fact]
    public void AMissingCueGivesTheInvalidIdAndAnError()
    {
        var player = _scene.Player("absent");
        var playback = player.Start();
        Assert.Equal(Playback.InvalidId, playback.Id);
        Assert.Equal(PlaybackStatus.Removed, playback.Status);
        Assert.Equal(PlayerStatus.Error, player.Status);
        Assert.Equal(["E: Cue 'absent' is not in its cue sheet."], _scene.Errors());

        player.SetCue(null, "any");
        player.Start();
        // Errors gives what was logged since it was last asked, so the message about the absent
        // cue does not turn up again here.
        Assert.Equal(["E: No cue sheet is set for cue 'any'."], _scene.Errors());
    }

    /// <summary>The mixer begins an ended playback's voice again for the next start: nothing of the old one carries over.</summary>
    [Fact]
    public void AStartAfterAnEndBeginsAfreshAndTheEndedHandleStaysRemoved()
    {
        // The first playback is given a fader, a start offset and a pause so that anything left
        // over would show. With the old offset the next one would read 450 and not 150, and with
        // the old pause it would stand still.
        var faded = _scene.Player(AudioTestContent.ShortCue);
        faded.AttachFader();
        faded.SetFadeOutTime(100);
        faded.SetStartTime(300);
        var ended = faded.Start();
        _scene.Host.StepFrame(50);
        ended.Pause();
        faded.Stop(ignoresReleaseTime: true);
        Assert.Equal(PlaybackStatus.Removed, ended.Status);

        var looping = _scene.Player(AudioTestContent.LoopCue);
        var next = looping.Start();
        _scene.Host.StepFrame(150);

        // The ids must differ even if the voice is used again: a shared id would let the ended
        // handle report the new playback's status and time.
        Assert.NotEqual(ended.Id, next.Id);
        Assert.Equal((PlaybackStatus.Removed, -1L, false), (ended.Status, ended.GetTime(), ended.IsPaused()));
        Assert.Equal((PlaybackStatus.Playing, 150L, false), (next.Status, next.GetTime(), next.IsPaused()));
        Assert.True(next.GetFormatInfo(out var info));
        Assert.Equal(new FormatInfo(48000, 9600, 4800), info);
        Assert.Equal((PlayerStatus.Stop, PlayerStatus.Playing), (faded.Status, looping.Status));
    }

    [Fact]
    public void PlaybackIdsAreDistinctAndNeverTheInvalidId()
    {
        var player = _scene.Player(AudioTestContent.ShortCue);
        // ToList makes the five starts happen once. Without it, each later enumeration would start
        // five more playbacks.
        var ids = Enumerable.Range(0, 5).Select(_ => player.Start().Id).ToList();
        Assert.Equal(5, ids.Distinct().Count());
        Assert.DoesNotContain(Playback.InvalidId, ids);
    }
}
