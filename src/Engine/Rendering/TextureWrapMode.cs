namespace Engine.Rendering;

/// <summary>What a texture gives outside coordinates 0 to 1.</summary>
public enum TextureWrapMode
{
    /// <summary>The edge texel.</summary>
    Clamp,

    /// <summary>The texture again.</summary>
    Repeat,
}
