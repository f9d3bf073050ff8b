namespace Engine.Tests.Bundles;

/// <summary>A component whose template names a data asset.</summary>
public sealed class ClipHolder : Component
{
    public DataClip? Blink { get; set; }
}
