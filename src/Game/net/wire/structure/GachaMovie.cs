namespace Wendrel.Structure;

/// <summary>One movie of a group.</summary>
public sealed class GachaMovie : IDeserializable
{
    /// <summary>The movie asset.</summary>
    public string? MovieAssetPath { get; set; }

    /// <summary>The movie loops.</summary>
    public bool IsLoop { get; set; }

    /// <summary>Sound cue played with it.</summary>
    public string? SoundCue { get; set; }
}
