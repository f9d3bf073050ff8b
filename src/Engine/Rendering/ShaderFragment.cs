using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a C# fragment stand-in sees of one pixel: its interpolated texture coordinate and colour, the draw's texture and material.</summary>
public readonly ref struct ShaderFragment
{
    internal ShaderFragment(Vector2 uv, Vector4 color, Texture2D? mainTexture, Material? material)
    {
        Uv = uv;
        Color = color;
        MainTexture = mainTexture;
        Material = material;
    }

    public Vector2 Uv { get; }

    /// <summary>The vertex colour, 0 to 1 a channel.</summary>
    public Vector4 Color { get; }

    /// <summary>The draw's texture, or none.</summary>
    public Texture2D? MainTexture { get; }

    /// <summary>The draw's material, for its properties; none for the default one.</summary>
    public Material? Material { get; }

    /// <summary>The main texture at a coordinate, nearest texel, clamped to the edge; white without a texture.</summary>
    public Vector4 SampleMain(Vector2 uv) => Sample(MainTexture, uv);

    /// <summary>A texture at a coordinate, nearest texel, clamped to the edge; white without a texture.</summary>
    public static Vector4 Sample(Texture2D? texture, Vector2 uv) => texture is null ? Vector4.One : TextureSampler.Sample(texture, uv);
}
