/*
 * Checks what the mixer really sends to the device, by measuring the level of recorded output
 * between two times in milliseconds, and what frequency analysers read from the players they are
 * attached to. The scene is created with recording on; a test starts cues, advances the host and
 * then inspects the output, the playback or the analyser. Times given to Level count from the
 * start of the recording, so earlier steps in a test shift the later windows.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class MixingTests : IDisposable
{
    private readonly AudioScene _scene = new(record: true);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Not null here, because the scene is built with record set to true.
    /// </summary>
    private RecordingAudioOutput Output => _scene.Output!;

    [Fact]
    public void ALoopingCueWrapsToItsLoopStartNotToItsBeginning()
    {
        var playback = _scene.Player(AudioTestContent.LoopCue).Start();
        _scene.Host.Advance(500);
        Assert.True(Output.Level(10, 90) < 0.02, "the lead-in is quiet");
        Assert.True(Output.Level(110, 190) > 0.3, "the loop part sounds");

        // Past the end the loud loop part plays again; a wrap to 0 would bring the quiet lead-in back.
        Assert.True(Output.Level(210, 290) > 0.3);
        Assert.True(Output.Level(310, 490) > 0.3);
        // Playback time runs on across loops: it reads 500, not a position inside the 200 ms cue.
        Assert.Equal(500L, playback.GetTime());
    }

    [Fact]
    public void LoopSwitchOffPlaysALoopingCueOnce()
    {
        var player = _scene.Player(AudioTestContent.LoopCue);
        // The cue carries loop points, so without this it would never end; with it the voice is
        // removed after its 200 ms.
        player.SetLoop(false);
        var playback = player.Start();
        _scene.Host.Advance(300);
        Assert.Equal(PlaybackStatus.Removed, playback.Status);
        Assert.True(Output.Level(210, 290) < 0.001);
    }

    [Theory]
    [InlineData(1f, 1f, 0.35)]
    [InlineData(0.5f, 1f, 0.17)]
    [InlineData(1f, 0f, 0)]
    public void VolumeAndControlsScaleTheSound(float volume, float control, double expected)
    {
        var player = _scene.Player(AudioTestContent.ShortCue);
        player.SetVolume(volume);
        player.Start();
        // The control is set after Start, so UpdateAll has to hand it to the voice that is already
        // playing.
        player.SetParamControl("Level", control);
        player.UpdateAll();
        _scene.Host.StepFrame(200);
        Assert.InRange(Output.Level(20, 180), expected - 0.02, expected + 0.02);
    }

    [Fact]
    public void CategoryControlsApplyToCuesThatListThem()
    {
        AudioEngine.AttachBusSetting("bus");
        // The short cue belongs to "SE" and lists "Level" among its controls, so a category value
        // of 0 silences it.
        AudioEngine.SetCategoryParamControl("SE", "Level", 0f);
        _scene.Player(AudioTestContent.ShortCue).Start();
        _scene.Host.StepFrame(100);
        Assert.True(Output.Level(0, 100) < 0.001);

        // Detaching drops the category control while the same voice plays on; the cue lasts 500
        // ms, so the second 100 ms must be loud again.
        AudioEngine.DetachBusSetting();
        _scene.Host.StepFrame(100);
        Assert.True(Output.Level(110, 190) > 0.3);
    }

    [Fact]
    public void AnOutputTapHearsEveryFrameTheDeviceTakesPausesIncludedUntilItIsRemoved()
    {
        var tap = new HeardFrames();
        AudioEngine.AddOutputTap(tap);
        _scene.Player(AudioTestContent.LoopCue).Start();
        _scene.Host.Advance(200);
        AudioEngine.PauseEngine(true);
        _scene.Host.Advance(100);
        AudioEngine.PauseEngine(false);
        _scene.Host.Advance(100);
        AudioEngine.RemoveOutputTap(tap);
        var heardUntil = Output.Frames.Count;
        _scene.Host.Advance(100);

        // 200 ms of sound, 100 ms of pause and 100 ms of sound are 400 ms; at 48000 Hz in stereo
        // that is 38400 samples.
        Assert.Equal(400 * Output.SampleRate / 1000 * 2, heardUntil);
        Assert.Equal(Output.Frames.Take(heardUntil), tap.Frames);
        Assert.True(Output.Level(110, 190) > 0.3);
        Assert.True(Output.Level(210, 290) < 0.001, "the pause is heard as silence");
        Assert.True(Output.Frames.Count > heardUntil);
    }

    [Fact]
    public void ADeviceThatFailsIsReportedAndTheGameGoesOnSilent()
    {
        var playback = _scene.Player(AudioTestContent.LoopCue).Start();
        _scene.Host.StepFrame(100);
        // The failure shows only when the next frame sends samples to the device.
        Output.Fails = true;
        _scene.Host.StepFrame(100);
        Assert.True(AudioEngine.HasDeviceFailed);
        Assert.True(Output.Disposed);
        Assert.Equal(["E: The sound device failed; sound is off from here on. The test device went away."], _scene.Errors());

        // The null device takes over on the same clock.
        _scene.Host.StepFrame(100);
        // Three frames of 100 ms: the one in which the device failed counts too, so playback loses
        // no time.
        Assert.Equal(300L, playback.GetTime());
        LatencyEstimator.Start();
        _scene.Host.StepFrame();
        Assert.Equal(LatencyEstimatorStatus.Error, LatencyEstimator.GetCurrentInfo().Status);
    }

    [Fact]
    public void TheAnalyserFindsATonesBandAndFollowsOnlyItsPlayer()
    {
        var voice = _scene.Player(AudioTestContent.VoiceCue);
        var silent = new AudioPlayer();
        using var voiceAnalyzer = new FrequencyAnalyzer(48, 4096);
        using var silentAnalyzer = new FrequencyAnalyzer(48, 4096);
        voiceAnalyzer.AttachPlayer(voice);
        silentAnalyzer.AttachPlayer(silent);
        voice.Start();
        _scene.Host.StepFrame(200);

        var levels = new float[48];
        voiceAnalyzer.GetSpectrumLevels(levels);
        var loudest = Array.IndexOf(levels, levels.Max());
        Assert.InRange(levels[loudest], 0.1f, 1f);
        Assert.InRange(loudest, 20, 30);
        // The same array is reused, so the silent analyser must overwrite every band with 0 for
        // the check to pass.
        silentAnalyzer.GetSpectrumLevels(levels);
        Assert.All(levels, level => Assert.Equal(0f, level));
    }

    [Theory]
    [InlineData("voice paused")]
    [InlineData("voice ended")]
    [InlineData("engine paused")]
    public void TheLevelFallsToSilenceOnceThePlayerSoundsNoMore(string how)
    {
        var voice = _scene.Player(AudioTestContent.VoiceCue);
        using var analyzer = new FrequencyAnalyzer(48, 4096);
        analyzer.AttachPlayer(voice);
        var playback = voice.Start();
        _scene.Host.StepFrame(200);
        Assert.True(Loudest(analyzer).Level > 0.1f);

        switch (how)
        {
            case "voice paused":
                playback.Pause();
                break;
            case "voice ended":
                // The voice cue lasts 1000 ms and 200 have been played, so this passes its end.
                _scene.Host.Advance(1000);
                Assert.Equal(PlaybackStatus.Removed, playback.Status);
                break;
            default:
                AudioEngine.PauseEngine(true);
                break;
        }

        // 200 ms at 48000 Hz are 9600 frames, more than the 4096-sample window, so no sound from
        // before the stop is left in it.
        _scene.Host.Advance(200);
        Assert.Equal(0f, Loudest(analyzer).Level);
    }

    [Fact]
    public void TwoVoicesOfOnePlayerGiveTheBandLevelsOfTheirSum()
    {
        var both = _scene.Player(AudioTestContent.VoiceCue);
        var one = _scene.Player(AudioTestContent.VoiceCue);
        using var bothAnalyzer = new FrequencyAnalyzer(48, 4096);
        using var oneAnalyzer = new FrequencyAnalyzer(48, 4096);
        bothAnalyzer.AttachPlayer(both);
        oneAnalyzer.AttachPlayer(one);
        // Both voices start before the same frame and are therefore in phase: their sum has twice
        // the amplitude, and the loudest band twice the level.
        both.Start();
        both.Start();
        one.Start();
        _scene.Host.StepFrame(200);

        var single = Loudest(oneAnalyzer);
        var sum = Loudest(bothAnalyzer);
        Assert.Equal(single.Band, sum.Band);
        Assert.Equal(2 * single.Level, sum.Level, 1e-4f);
    }

    [Fact]
    public void APlayerHeardOutLeavesTheMixUntilItStartsAgainAndThenReadsAsAFreshOne()
    {
        var mixer = AudioContext.Current.Mixer;
        var voice = _scene.Player(AudioTestContent.VoiceCue);
        using var analyzer = new FrequencyAnalyzer(48, 4096);
        analyzer.AttachPlayer(voice);
        var playback = voice.Start();
        _scene.Host.Advance(1100);
        Assert.Equal(PlaybackStatus.Removed, playback.Status);

        // Once the window is silence throughout, the mix hands the player nothing more.
        _scene.Host.Advance(200);
        Assert.DoesNotContain(voice, mixer.AnalyzedPlayers);

        var fresh = _scene.Player(AudioTestContent.VoiceCue);
        using var freshAnalyzer = new FrequencyAnalyzer(48, 4096);
        freshAnalyzer.AttachPlayer(fresh);
        voice.Start();
        fresh.Start();
        // 50 ms are only 2400 frames, fewer than the window holds. Anything left from the first
        // playback would still be inside it and make the levels differ from the fresh analyser's.
        _scene.Host.StepFrame(50);
        var levels = new float[48];
        var freshLevels = new float[48];
        analyzer.GetSpectrumLevels(levels);
        freshAnalyzer.GetSpectrumLevels(freshLevels);
        Assert.True(levels.Max() > 0.1f);
        Assert.Equal(freshLevels, levels);
    }

    private static (int Band, float Level) Loudest(FrequencyAnalyzer analyzer)
    {
        var levels = new float[analyzer.BandCount];
        analyzer.GetSpectrumLevels(levels);
        // On a tie the first band wins, so total silence gives band 0 with level 0.
        var band = Array.IndexOf(levels, levels.Max());
        return (band, levels[band]);
    }

    /// <summary>Keeps every sample it hears.</summary>
    private sealed class HeardFrames : IAudioOutputTap
    {
        public List<float> Frames { get; } = [];

        /// <summary>
        /// The span is valid only during the call, so its samples are copied.
        /// </summary>
        public void Heard(ReadOnlySpan<float> stereo) => Frames.AddRange(stereo);
    }
}
