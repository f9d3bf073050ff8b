namespace Engine.Rendering;

/// <summary>How drawn pixels combine with what is already on the target.</summary>
public enum BlendMode
{
    Alpha,
    Additive,
    Multiply,

    /// <summary>The drawn pixels replace what is there, alpha included, as a blit does.</summary>
    Opaque,
}
