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
}
