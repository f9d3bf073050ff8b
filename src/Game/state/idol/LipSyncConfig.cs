namespace Tolvane.DM;

/// <summary>An idol's lip-sync in a suit: the loudness scale, the thresholds and the mouth's two opening sizes.</summary>
public sealed class LipSyncConfig(float amplitudeScale, float silenceThreshold, float samplingThreshold, float fullOpenAmplitudeLine, float lipFullOpenBaseSize, float lipHalfOpenBaseSize)
{
    /// <summary>The factor on the measured loudness.</summary>
    public float AmplitudeScale { get; set; } = amplitudeScale;

    public LipSyncParam Parameter { get; set; } = new(silenceThreshold, samplingThreshold, fullOpenAmplitudeLine);

    /// <summary>The mouth opening of the full-open state.</summary>
    public float LipFullOpenBaseSize { get; set; } = lipFullOpenBaseSize;

    /// <summary>The mouth opening of the half-open state.</summary>
    public float LipHalfOpenBaseSize { get; set; } = lipHalfOpenBaseSize;
}
