namespace Tolvane.DM;

/// <summary>The loudness thresholds that turn a voice into mouth openings.</summary>
public sealed class LipSyncParam(float silenceThreshold, float samplingThreshold, float fullOpenAmplitudeLine)
{
    /// <summary>The loudness below which the voice counts as silent.</summary>
    public float SilenceThreshold { get; set; } = silenceThreshold;

    /// <summary>The least loudness change between samples that moves the mouth.</summary>
    public float SamplingThreshold { get; set; } = samplingThreshold;

    /// <summary>The loudness from which the mouth opens fully.</summary>
    public float FullOpenAmplitudeLine { get; set; } = fullOpenAmplitudeLine;
}
