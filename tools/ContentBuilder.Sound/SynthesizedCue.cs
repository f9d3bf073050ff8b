namespace ContentBuilder.Sound;

/// <summary>Makes cues from generated tones, for demo content and tests.</summary>
public static class SynthesizedCue
{
    /// <summary>A stereo sine cue of the given length; both channels carry the tone.</summary>
    public static CueDefinition Tone(
        string name,
        int id,
        string category,
        int milliseconds,
        int sampleRate = 48000,
        double frequency = 440,
        float amplitude = 0.5f,
        long loopStart = -1,
        long loopEnd = -1,
        IReadOnlyList<string>? paramControls = null)
    {
        var frames = (int)((long)milliseconds * sampleRate / 1000);
        var tone = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            tone[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / sampleRate);
        }

        var ogg = VorbisEncoding.Encode(tone, tone, sampleRate);
        return new CueDefinition(name, id, category, sampleRate, 2, frames, loopStart, loopEnd, paramControls ?? [], ogg);
    }

    /// <summary>
    /// A stereo cue of syllable-like bursts: the tone rises and falls over each burst of <paramref name="syllableMilliseconds"/>,
    /// with a silence of the same length after it, so a level meter sees loud and quiet turns.
    /// </summary>
    public static CueDefinition Syllables(string name, int id, string category, int milliseconds, int syllableMilliseconds, double frequency, float amplitude, int sampleRate = 48000)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(syllableMilliseconds);
        var frames = (int)((long)milliseconds * sampleRate / 1000);
        var syllable = (int)((long)syllableMilliseconds * sampleRate / 1000);
        var wave = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var within = i % (2 * syllable);
            var envelope = within < syllable ? (float)Math.Sin(Math.PI * within / syllable) : 0f;
            wave[i] = amplitude * envelope * (float)Math.Sin(2 * Math.PI * frequency * i / sampleRate);
        }

        var ogg = VorbisEncoding.Encode(wave, wave, sampleRate);
        return new CueDefinition(name, id, category, sampleRate, 2, frames, -1, -1, [], ogg);
    }
}
