/*
 * Runs each script twice, once recorded from the beginning and once on the silent device until
 * SwitchMs, when a recorder takes over. Run steps a fresh scene, lets Act do what the script asks
 * at each time, and returns the reported states together with the samples from the switch on. The
 * first theory compares both results of the two runs. The second asks the mixer directly when it
 * agrees to pass frames and how far that moves a playback.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// The silent device moves voices on unmixed while nothing hears the mix: every playback then stands exactly where a
/// rendered mix would have left it, and what it sounds from there is the same to the bit.
/// </summary>
public sealed class UnheardMixTests
{
    /// <summary>
    /// Act compares times for equality, so SwitchMs and the times in a script must be multiples of
    /// this step and lie below EndMs. Otherwise they are skipped without notice.
    /// </summary>
    private const int FrameMs = 10;
    private const int SwitchMs = 250;
    private const int EndMs = 700;

    /// <summary>A script of starts, pauses and stops at given times, passing through fades, loops, ends and start offsets.</summary>
    public static TheoryData<string> Scripts => ["fade in across the switch", "fade out across the switch", "loop wraps", "ends and starts again", "paused voice", "engine paused", "start offset and volume"];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void PassedFramesLeaveEveryPlaybackAsARenderedMixWould(string script)
    {
        var rendered = Run(script, passFirst: false);
        var passed = Run(script, passFirst: true);

        Assert.Equal(rendered.Steps, passed.Steps);
        // Must hold before the samples are compared, as the search below reads both lists by the
        // same index. From 250 to 700 ms there are about 450 x 48 frames, or 43,200 samples.
        Assert.True(rendered.Tail.Count > 0 && rendered.Tail.Count == passed.Tail.Count, $"tails of {rendered.Tail.Count} and {passed.Tail.Count} samples");
        // Two silent tails would agree without proving anything.
        Assert.True(rendered.Tail.Any(sample => sample != 0f), "the tail sounds");
        // Compares bits because == would take 0 and -0 for equal. The default is -1, since index 0
        // is itself a possible finding.
        var first = Enumerable.Range(0, rendered.Tail.Count).FirstOrDefault(i => BitConverter.SingleToInt32Bits(rendered.Tail[i]) != BitConverter.SingleToInt32Bits(passed.Tail[i]), -1);
        Assert.True(first < 0, $"sample {first} differs after the switch");
    }

    /// <summary>
    /// 4,800 frames are 100 ms, the time an accepted pass adds. A paused mixer accepts the pass but
    /// leaves the playback at 0, and with an analyser or a tap the pass is refused and must move
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, 100)]
    [InlineData(false, false, true, true, 0)]
    [InlineData(true, false, false, false, 0)]
    [InlineData(false, true, false, false, 0)]
    public void TheMixerPassesOnlyWhileNoAnalyserOrTapHearsItAndNoVoiceMovesWhilePaused(bool analyser, bool tap, bool paused, bool passes, long timeAfter)
    {
        using var scene = new AudioScene();
        var mixer = AudioContext.Current.Mixer;
        var player = scene.Player(AudioTestContent.LoopCue);
        var playback = player.Start();
        if (analyser)
        {
            mixer.Analyze(player);
        }

        if (tap)
        {
            AudioEngine.AddOutputTap(new SilentTap());
        }

        mixer.Paused = paused;
        Assert.Equal(passes, mixer.TryPass(4_800));
        Assert.Equal(timeAfter, playback.GetTime());
    }

    // One run of the script: frame by frame, what each playback and the mixer say; then the samples rendered from the
    // switch on. Passing first leaves the first part to the silent device, which hears nothing, then records the rest.
    private static (List<string> Steps, List<float> Tail) Run(string script, bool passFirst)
    {
        // Disposed at the end of the run, so the second run does not meet the playbacks of the
        // first.
        using var scene = new AudioScene(record: !passFirst);
        var players = new List<AudioPlayer>();
        var playbacks = new List<Playback>();
        var steps = new List<string>();
        var switchedAt = 0L;
        RecordingAudioOutput? tail = null;
        for (var ms = 0; ms < EndMs; ms += FrameMs)
        {
            // Acts before the device is switched and the frame stepped, so an action at a given
            // time affects that very frame in both runs.
            Act(scene, script, ms, players, playbacks);
            if (ms == SwitchMs)
            {
                if (passFirst)
                {
                    // Starts at the present engine time, so it takes just the frames from the
                    // switch on.
                    tail = new RecordingAudioOutput(Time.RealtimeSinceStartup);
                    AudioEngine.SetOutput(tail);
                }
                else
                {
                    // Counts samples and not frames, as the list is interleaved. Skip below needs
                    // the same unit.
                    switchedAt = scene.Output!.Frames.Count;
                }
            }

            scene.Host.StepFrame(FrameMs);
            // The count of endings is part of the text, so a playback that ends a step early or
            // late makes the runs differ even if the samples agree.
            steps.Add($"{ms}: {AudioEngine.PlaybackEndings} ended; " + string.Join(", ", playbacks.Select(playback => $"{playback.Status} {playback.GetTime()}")));
        }

        var frames = passFirst ? tail!.Frames : scene.Output!.Frames.Skip((int)switchedAt).ToList();
        return (steps, frames);
    }

    private static void Act(AudioScene scene, string script, int ms, List<AudioPlayer> players, List<Playback> playbacks)
    {
        // Adds the player and its playback to the lists in order of starting. Later cases rely on
        // that order when they reach for players[0] or players[1].
        AudioPlayer Start(string cue, Action<AudioPlayer>? setUp = null)
        {
            var player = scene.Player(cue);
            setUp?.Invoke(player);
            players.Add(player);
            playbacks.Add(player.Start());
            return player;
        }

        switch (script, ms)
        {
            case ("fade in across the switch", 0):
                Start(AudioTestContent.ShortCue, player =>
                {
                    player.AttachFader();
                    // A fade of 400 ms from the start is still rising at the switch at 250 ms.
                    player.SetFadeInTime(400);
                });
                Start(AudioTestContent.LoopCue);
                break;
            case ("fade out across the switch", 0):
                Start(AudioTestContent.LoopCue, player =>
                {
                    player.AttachFader();
                    player.SetFadeOutTime(300);
                });
                Start(AudioTestContent.VoiceCue);
                break;
            case ("fade out across the switch", 150):
                // The fade of 300 ms runs from 150 to 450 ms, so the switch falls inside it.
                players[0].Stop();
                break;
            case ("loop wraps", 0):
                Start(AudioTestContent.LoopCue);
                break;
            case ("loop wraps", 130):
                // Starting 150 ms into a cue of 200 ms brings this voice to its first wrap at 180
                // ms, out of step with the voice started at 0.
                Start(AudioTestContent.LoopCue, player => player.SetStartTime(150));
                break;
            case ("ends and starts again", 0 or 100 or 200):
                // Each start has 120 ms left to play, so the voices end at 120, 220 and 320 ms:
                // two before the switch and one after it.
                Start(AudioTestContent.ShortCue, player => player.SetStartTime(AudioTestContent.ShortMilliseconds - 120));
                break;
            case ("ends and starts again", 240):
                // This player's playback ended at 120 ms, so the stop meets a player with nothing
                // left to sound.
                players[0].Stop();
                Start(AudioTestContent.VoiceCue);
                break;
            case ("paused voice", 0):
                Start(AudioTestContent.VoiceCue);
                Start(AudioTestContent.LoopCue);
                break;
            case ("paused voice", 100):
                // The two pauses begin at different times and both last until 300 ms, so the
                // voices stand still across the switch and resume under the recorder.
                players[0].Pause();
                break;
            case ("paused voice", 200):
                players[1].Pause();
                break;
            case ("paused voice", 300):
                players[0].Resume(ResumeMode.PausedPlayback);
                players[1].Resume(ResumeMode.PausedPlayback);
                break;
            case ("engine paused", 0):
                Start(AudioTestContent.VoiceCue);
                break;
            case ("engine paused", 100):
                // This pause lies wholly before the switch. The voice must come out of it 100 ms
                // behind the clock in both runs.
                AudioEngine.PauseEngine(true);
                break;
            case ("engine paused", 200):
                AudioEngine.PauseEngine(false);
                break;
            case ("start offset and volume", 0):
                Start(AudioTestContent.ShortCue, player =>
                {
                    // 130 ms into a cue of 500 leaves 370, so the voice ends while the recorder is
                    // listening.
                    player.SetStartTime(130);
                    player.SetVolume(0.3f);
                });
                Start(AudioTestContent.VoiceCue, player => player.SetParamControl("Level", 0.5f));
                break;
        }
    }

    private sealed class SilentTap : IAudioOutputTap
    {
        public void Heard(ReadOnlySpan<float> stereo)
        {
        }
    }
}
