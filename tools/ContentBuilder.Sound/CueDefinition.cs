namespace ContentBuilder.Sound;

/// <summary>A cue to write into a cue sheet: identity, mixer category, loop points, controls and its Ogg Vorbis stream.</summary>
/// <remarks>Loop points are in samples, the end exclusive; -1 for both when the cue does not loop.</remarks>
public sealed record CueDefinition(
    string Name,
    int Id,
    string Category,
    int SampleRate,
    int Channels,
    long TotalSamples,
    long LoopStart,
    long LoopEnd,
    IReadOnlyList<string> ParamControls,
    byte[] OggVorbis);
