/*
 * Checks that the mixer reuses its voices by comparing the voice objects that Mixer.Find returns
 * for successive playback ids, along with the pool's idle count and the number of sounding voices.
 * Each test starts a playback and looks up its voice while it still sounds, then ends it and sees
 * which voice the next start receives. Time moves only through the scene's host, in milliseconds,
 * so the order of steps and stops decides which voices are idle at each check. End and PlayEarlier
 * turn the theories' names into player and handle calls.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The mixer's voices: taken by starts, given back by ended playbacks, and begun again with nothing of before.</summary>
public sealed class VoicePoolTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Read from the current audio context at each use, so no test keeps a mixer of its own.
    /// </summary>
    private static AudioMixer Mixer => AudioContext.Current.Mixer;

    /// <summary>The ways a playback ends: at its end, stopped mid-play by its player or its handle, faded out, or with its player gone.</summary>
    public static TheoryData<string> Endings => ["played to its end", "player stopped", "handle stopped", "faded out", "player disposed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void AnEndedPlaybackGivesItsVoiceBackToTheNextStart(string ending)
    {
        var player = _scene.Player(AudioTestContent.ShortCue);
        var playback = player.Start();
        // Looked up while the playback lives, to be compared by identity with the voice of the
        // next start.
        var voice = Mixer.Find(playback.Id);
        _scene.Host.StepFrame(100);

        End(player, playback, ending);

        Assert.Equal(PlaybackStatus.Removed, playback.Status);
        Assert.Equal((0, 1), (Mixer.VoiceCount, Mixer.Pool.IdleCount));
        var next = _scene.Player(AudioTestContent.LoopCue).Start();
        Assert.Same(voice, Mixer.Find(next.Id));
        Assert.Equal(0, Mixer.Pool.IdleCount);
    }

    [Fact]
    public void AVoiceFadingOutStaysTakenUntilItsFadeEnds()
    {
        var player = _scene.Player(AudioTestContent.LoopCue);
        player.AttachFader();
        // The fade of 100 ms begins at the stop below. The second start comes before any time
        // passes, so the first voice is still fading and another must be used. The step of 150 ms
        // then outlasts the fade, leaving one idle voice for the third start, while the second
        // playback still holds its own.
        player.SetFadeOutTime(100);
        var fading = player.Start();
        var voice = Mixer.Find(fading.Id);
        _scene.Host.StepFrame(50);
        player.Stop();

        var during = _scene.Player(AudioTestContent.ShortCue).Start();
        Assert.NotSame(voice, Mixer.Find(during.Id));
        _scene.Host.StepFrame(150);

        Assert.Equal(PlaybackStatus.Removed, fading.Status);
        Assert.Equal(1, Mixer.Pool.IdleCount);
        Assert.Same(voice, Mixer.Find(_scene.Player(AudioTestContent.ShortCue).Start().Id));
    }

    [Fact]
    public void ThePoolGrowsOnlyWhenEveryVoiceSoundsAndThenStartsAllocateNothing()
    {
        // The players are made before anything is measured, so the count further down covers
        // starts, rendering and stops, not their construction.
        var players = Enumerable.Range(0, 4).Select(_ => _scene.Player(AudioTestContent.ShortCue)).ToArray();
        // A set of three shows that the three starts took different voices.
        var first = players[..3].Select(player => Mixer.Find(player.Start().Id)!).ToHashSet();
        Assert.Equal((3, 0), (first.Count, Mixer.Pool.IdleCount));
        _scene.Host.StepFrame(600);
        Assert.Equal(3, Mixer.Pool.IdleCount);

        var again = players[..3].Select(player => Mixer.Find(player.Start().Id)!).ToHashSet();
        // Sets compare without regard to order, so the pool may hand the idle voices out in any
        // sequence.
        Assert.Equal(first, again);
        var fourth = Mixer.Find(players[3].Start().Id)!;
        Assert.DoesNotContain(fourth, first);
        _scene.Host.StepFrame(600);
        Assert.Equal(4, Mixer.Pool.IdleCount);

        // By now the pool holds four voices, as many as ever sound together below, so no round
        // needs a new one. The counter covers this thread only.
        var allocated = 0L;
        for (var round = 0; round < 20; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var player in players)
            {
                player.Start();
            }

            _scene.Host.StepFrame(300);
            // Over 20 rounds each player is stopped early five times. The other three play out
            // within the round's 600 ms, so voices return both by a stop and by reaching their
            // end.
            players[round % 4].Stop(ignoresReleaseTime: true);
            _scene.Host.StepFrame(300);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal((0L, 4, 0), (allocated, Mixer.Pool.IdleCount, Mixer.VoiceCount));
    }

    /// <summary>What an earlier playback on the voice did before it ended.</summary>
    public static TheoryData<string> EarlierStates => ["paused", "quiet", "fading in", "faded out", "started late", "looped", "another cue"];

    [Theory]
    [MemberData(nameof(EarlierStates))]
    public void APlaybackOnAVoiceBegunAgainSoundsAsOnAFreshOneAndTheEarlierHandleCannotReachIt(string earlierState)
    {
        var output = new RecordingAudioOutput(Time.RealtimeSinceStartup);
        AudioEngine.SetOutput(output);
        // The first playback sets the reference frames. Its voice is then freed at once, so the
        // earlier playback and the last one both run on that same voice.
        var (fresh, freshFrames) = Play(output);
        var voice = Mixer.Find(fresh.Id);
        fresh.Stop(ignoresReleaseTime: true);

        var earlier = PlayEarlier(earlierState);
        Assert.Same(voice, Mixer.Find(earlier.Id));
        _scene.Host.StepFrame(250);
        // For the faded out state the playback has already ended, since 250 ms outlasts its 100 ms
        // fade. The others are cut off here with their state still on the voice.
        earlier.Stop(ignoresReleaseTime: true);
        Assert.Equal(PlaybackStatus.Removed, earlier.Status);

        var (again, againFrames) = Play(output);
        Assert.Same(voice, Mixer.Find(again.Id));
        Assert.Equal(freshFrames, againFrames);
        Assert.True(again.GetFormatInfo(out var info) && fresh.Id != again.Id);
        Assert.Equal(new FormatInfo(48000, 24000, 0), info);

        // The earlier handle now names a playback whose voice serves another. Its calls must leave
        // the new one playing, not paused, and still at 100 ms.
        earlier.Pause();
        earlier.Stop(ignoresReleaseTime: true);
        Assert.Equal((PlaybackStatus.Playing, false, 100L), (again.Status, again.IsPaused(), again.GetTime()));
    }

    /// <summary>The short cue's first 100 ms on a player of its own, as the device took them.</summary>
    private (Playback Playback, float[] Frames) Play(RecordingAudioOutput output)
    {
        // Remembers how many samples the output already recorded, so that only those of this
        // playback are returned.
        var from = output.Frames.Count;
        var playback = _scene.Player(AudioTestContent.ShortCue).Start();
        _scene.Host.StepFrame(100);
        return (playback, [.. output.Frames.Skip(from)]);
    }

    /// <summary>
    /// Settings made on the player go in before the start, while a pause or a fading stop needs a
    /// running playback and follows it. "looped" and "another cue" differ only in the cue chosen.
    /// </summary>
    private Playback PlayEarlier(string state)
    {
        var player = _scene.Player(state switch
        {
            "looped" => AudioTestContent.LoopCue,
            "another cue" => AudioTestContent.VoiceCue,
            _ => AudioTestContent.ShortCue,
        });
        switch (state)
        {
            case "quiet":
                player.SetVolume(0.25f);
                player.SetParamControl("Level", 0.5f);
                break;
            case "fading in":
                player.AttachFader();
                player.SetFadeInTime(400);
                break;
            case "faded out":
                player.AttachFader();
                player.SetFadeOutTime(100);
                break;
            case "started late":
                player.SetStartTime(300);
                break;
        }

        var playback = player.Start();
        if (state == "paused")
        {
            playback.Pause();
        }
        else if (state == "faded out")
        {
            _scene.Host.StepFrame(50);
            playback.Stop();
        }

        return playback;
    }

    private void End(AudioPlayer player, Playback playback, string ending)
    {
        switch (ending)
        {
            case "played to its end":
                _scene.Host.StepFrame(AudioTestContent.ShortMilliseconds);
                break;
            case "player stopped":
                player.Stop(ignoresReleaseTime: true);
                break;
            case "handle stopped":
                playback.Stop(ignoresReleaseTime: true);
                break;
            case "faded out":
                // The fader is attached after the playback began. The stop must therefore leave it
                // playing for the 50 ms of fade, and the step of 100 ms carries it past the end.
                player.AttachFader();
                player.SetFadeOutTime(50);
                playback.Stop();
                Assert.Equal(PlaybackStatus.Playing, playback.Status);
                _scene.Host.StepFrame(100);
                break;
            case "player disposed":
                player.Dispose();
                break;
            default:
                // A name without a case fails the test instead of passing with nothing ended.
                throw new ArgumentOutOfRangeException(nameof(ending));
        }
    }
}
