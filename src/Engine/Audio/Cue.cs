namespace Engine.Audio;

/// <summary>One cue of a loaded cue sheet: its identity, mixer category, loop points and decoded samples.</summary>
public sealed class Cue
{
    internal Cue(string name, int id, string category, int samplingRate, int channels, float[] samples, long loopStart, long loopEnd, IReadOnlyList<string> paramControls)
        : this(name, id, category, samplingRate, new CueSamples(samples, channels), loopStart, loopEnd, paramControls)
    {
    }

    internal Cue(string name, int id, string category, int samplingRate, CueSamples samples, long loopStart, long loopEnd, IReadOnlyList<string> paramControls, bool takesAllCategoryControls = false)
    {
        TakesAllCategoryControls = takesAllCategoryControls;
        Name = name;
        Id = id;
        Category = category;
        SamplingRate = samplingRate;
        Channels = samples.Channels;
        Samples = samples;
        LoopStart = loopStart;
        LoopEnd = loopEnd;
        ParamControls = paramControls;
    }

    public string Name { get; }

    public int Id { get; }

    /// <summary>The mixer category whose parameter controls apply to this cue.</summary>
    public string Category { get; }

    public int SamplingRate { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Frames of audio (one sample per channel each).</summary>
    public long TotalSamples => Samples.TotalFrames;

    /// <summary>Loop start in samples, or <see cref="CueSheetFormat.NoLoop"/>.</summary>
    public long LoopStart { get; }

    /// <summary>Loop end (exclusive) in samples, or <see cref="CueSheetFormat.NoLoop"/>.</summary>
    public long LoopEnd { get; }

    public bool HasLoop => LoopStart >= 0 && LoopEnd > LoopStart;

    /// <summary>Length of one pass through the cue, in milliseconds.</summary>
    public int LengthMilliseconds => (int)(TotalSamples * 1000 / SamplingRate);

    /// <summary>The names of the parameter controls that change this cue's gain.</summary>
    public IReadOnlyList<string> ParamControls { get; }

    /// <summary>Whether every control of its category changes this cue's gain, as for a movie's track, which lists none.</summary>
    internal bool TakesAllCategoryControls { get; }

    /// <summary>The decoded samples, all of them or, for a streamed track, those around where it plays.</summary>
    internal CueSamples Samples { get; }
}
