using Engine;
using Engine.Audio;
using Engine.Hosting;
using Tolvane.DM;
using Tolvane.View.LivePerformance;

namespace Tests.Shared.Live;

/// <summary>
/// How far the live's music clock strays from the samples the audio device consumed since the music started, over a
/// whole song played at 60 frames a second on the virtual clock.
/// </summary>
/// <param name="Least">The smallest music time less the consumed time, in ms, over the frames the music was heard.</param>
/// <param name="Most">The largest one; <see cref="Drift"/> is the spread between them.</param>
/// <param name="Frames">The frames the music was heard in.</param>
internal readonly record struct LiveClockDrift(long Least, long Most, int Frames)
{
    public const string CueName = "music_drift";

    public long Drift => Most - Least;

    /// <summary>Writes a song of <paramref name="seconds"/> into <paramref name="folder"/> and adds its sheet to the audio engine.</summary>
    public static SoundCueInfo AddSong(string folder, int seconds)
    {
        ToneSheets.Add(folder, CueName, "BGM", seconds * 1000);
        return new SoundCueInfo(CueName);
    }

    /// <summary>Plays the song on the live's clock through the sound service and reads the clock every frame until it ends.</summary>
    public static LiveClockDrift Measure(HeadlessHost host, SoundCueInfo song)
    {
        ArgumentNullException.ThrowIfNull(host);
        var output = new CountingAudioOutput(Time.RealtimeSinceStartup);
        AudioEngine.SetOutput(output);
        var music = new SoundManager { Music = song };
        music.Play();
        var start = output.ConsumedFrames;
        var (least, most, frames) = (long.MaxValue, long.MinValue, 0);
        while (music.IsPlaying())
        {
            host.StepFrame(1000.0 / 60);
            var time = music.LongCurrentMusicTime;
            if (time > 0 && music.IsPlaying())
            {
                var offset = time - ((output.ConsumedFrames - start) * 1000 / output.SampleRate);
                (least, most) = (Math.Min(least, offset), Math.Max(most, offset));
                frames++;
            }
        }

        music.Stop();
        return new LiveClockDrift(least, most, frames);
    }
}
