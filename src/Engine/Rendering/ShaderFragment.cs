using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a C# fragment stand-in sees of one pixel: its interpolated texture coordinate, colour and mesh position, the draw's texture, material and property block.</summary>
public readonly ref struct ShaderFragment
{
    internal ShaderFragment(Vector2 uv, Vector4 color, Texture2D? mainTexture, Material? material, MaterialPropertyBlock? properties = null, Vector2 local = default)
    {
        Uv = uv;
        Local = local;
        Color = color;
        MainTexture = mainTexture;
        Material = material;
        Properties = properties;
    }

    public Vector2 Uv { get; }

    /// <summary>Where the pixel lies in the drawn mesh's own space, interpolated from the vertices' <see cref="Vertex.Local"/>.</summary>
    public Vector2 Local { get; }

    /// <summary>The vertex colour, 0 to 1 a channel.</summary>
    public Vector4 Color { get; }

    /// <summary>The draw's texture, or none.</summary>
    public Texture2D? MainTexture { get; }

    /// <summary>The draw's material, for its properties; none for the default one.</summary>
    public Material? Material { get; }

    /// <summary>The renderer's values over the material's, or none.</summary>
    public MaterialPropertyBlock? Properties { get; }

    /// <summary>A float of the renderer's block, else of the material; zero when neither sets it.</summary>
    public float GetFloat(string name) => Properties is { } block && block.TryGetFloat(name, out var value) ? value : Material?.GetFloat(name) ?? 0f;

    /// <summary>A vector of the renderer's block, else of the material; zero when neither sets it.</summary>
    public Vector4 GetVector(string name) => Properties is { } block && block.TryGetVector(name, out var value) ? value : Material?.GetVector(name) ?? default;

    /// <summary>A colour of the renderer's block, else of the material; clear when neither sets it.</summary>
    public Color GetColor(string name) => Properties is { } block && block.TryGetColor(name, out var value) ? value : Material?.GetColor(name) ?? default;

    /// <summary>A texture of the renderer's block, else of the material; none when neither sets it.</summary>
    public Texture2D? GetTexture(string name) => Properties is { } block && block.TryGetTexture(name, out var value) ? value : Material?.GetTexture(name);

    /// <summary>The main texture at a coordinate, nearest texel, clamped to the edge; white without a texture.</summary>
    public Vector4 SampleMain(Vector2 uv) => Sample(MainTexture, uv);

    /// <summary>A texture at a coordinate, nearest texel, clamped to the edge; white without a texture.</summary>
    public static Vector4 Sample(Texture2D? texture, Vector2 uv) => texture is null ? Vector4.One : TextureSampler.Sample(texture, uv);
}
