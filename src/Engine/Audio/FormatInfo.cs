namespace Engine.Audio;

/// <summary>The format of a playback's wave: sampling rate in Hz, total and loop length in samples (0 without a loop).</summary>
public readonly record struct FormatInfo(int SamplingRate, long NumSamples, long LoopLength);
