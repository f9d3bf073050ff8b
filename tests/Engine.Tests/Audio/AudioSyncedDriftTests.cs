/*
 * Compares the audio-synced playback time with the frames a recording output says it has consumed,
 * over a long run and with frames still queued. Each test replaces the output before it starts its
 * player.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSyncedDriftTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void OverATwoMinuteSongTheAudioSyncedTimeNeverLeavesTheConsumedSamples()
    {
        var output = new RecordingAudioOutput(Time.RealtimeSinceStartup, keepsFrames: false);
        AudioEngine.SetOutput(output);
        var player = _scene.Player(AudioTestContent.LoopCue);
        player.SetLoop(true);
        var playback = player.Start();

        var worst = 0L;
        // 7200 frames at 60 a second make 120 seconds.
        for (var frame = 0; frame < 2 * 60 * 60; frame++)
        {
            _scene.Host.StepFrame();
            // Whole milliseconds, rounded down: 800 frames at 48000 Hz give 16, not 16.67.
            var heard = output.ConsumedFrames * 1000 / output.SampleRate;
            worst = Math.Max(worst, Math.Abs(playback.GetTimeSyncedWithAudio() - heard));
        }

        Assert.Equal(0, worst);
        // One frame short of 5,760,000 is accepted for rounding in the summed steps.
        Assert.InRange(output.ConsumedFrames, (120 * 48000) - 1, 120 * 48000);
    }

    [Fact]
    public void FramesStillQueuedInTheDeviceAreNotYetHeard()
    {
        // 4800 queued frames at 48000 Hz are the 100 ms by which the synced time must trail.
        var output = new RecordingAudioOutput(Time.RealtimeSinceStartup, keepsFrames: false) { QueuedFrames = 4800 };
        AudioEngine.SetOutput(output);
        var player = _scene.Player(AudioTestContent.LoopCue);
        player.SetLoop(true);
        var playback = player.Start();

        _scene.Host.StepFrames(120);

        Assert.Equal(playback.GetTime() - 100, playback.GetTimeSyncedWithAudio());
    }
}
