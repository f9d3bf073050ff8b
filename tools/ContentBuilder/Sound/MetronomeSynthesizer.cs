namespace ContentBuilder.Sound;

/// <summary>
/// Generates a metronome: a short falling click at the first beat and at every interval after it, silence between, so
/// a player hears exactly the beats a tap is measured against.
/// </summary>
/// <remarks>
/// The clicks carry nothing a low rate cannot hold, so the cue stays small at 32 kHz, the lowest rate the encoder sets
/// up (its tables fail below it); the player resamples.
/// </remarks>
public static class MetronomeSynthesizer
{
    public const int SampleRate = 32000;

    /// <summary>Milliseconds of one click; the next beat comes long after it ends.</summary>
    public const int ClickMilliseconds = 30;

    private const double ClickHz = 1500;

    /// <summary>A non-looping music cue of <paramref name="beats"/> clicks, ending one interval after the last.</summary>
    public static CueDefinition Cue(string name, int id, int firstBeatMilliseconds, int intervalMilliseconds, int beats)
    {
        var samples = Render(firstBeatMilliseconds, intervalMilliseconds, beats);
        return new(name, id, "BGM", SampleRate, 2, samples.Length, -1, -1, [], VorbisEncoding.Encode(samples, samples, SampleRate));
    }

    /// <summary>The samples of both channels: a click at each beat, its sound gone well before the next.</summary>
    public static float[] Render(int firstBeatMilliseconds, int intervalMilliseconds, int beats)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstBeatMilliseconds);
        ArgumentOutOfRangeException.ThrowIfLessThan(intervalMilliseconds, ClickMilliseconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beats);
        var samples = new float[Frames(firstBeatMilliseconds + (beats * (long)intervalMilliseconds))];
        var clickFrames = Frames(ClickMilliseconds);
        for (var beat = 0; beat < beats; beat++)
        {
            var start = Frames(firstBeatMilliseconds + (beat * (long)intervalMilliseconds));
            for (var i = 0; i < clickFrames; i++)
            {
                var seconds = (double)i / SampleRate;
                samples[start + i] = (float)(0.8 * Math.Sin(2 * Math.PI * ClickHz * seconds) * Math.Exp(-seconds / 0.006));
            }
        }

        return samples;
    }

    /// <summary>The frame at <paramref name="milliseconds"/>; the rate makes each millisecond whole frames.</summary>
    public static int Frames(long milliseconds) => (int)(milliseconds * SampleRate / 1000);
}
