using System.Numerics;

namespace Engine.Rendering;

/// <summary>How something is drawn: a blend mode, a shader name and named colour, vector, float and texture properties.</summary>
/// <remarks>
/// The properties <see cref="ColorProperty"/> and <see cref="MainTextureProperty"/> have their own accessors; any
/// other name is free for shaders. Reading a property that was never set gives the type's neutral value.
/// </remarks>
public sealed class Material
{
    /// <summary>The name of the tint colour property.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The name of the main texture property.</summary>
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> _colors;
    private readonly Dictionary<string, Vector4> _vectors;
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Texture2D?> _textures;

    public Material(string name = "Material", string shaderName = "UI/Default")
    {
        Name = name ?? string.Empty;
        ShaderName = shaderName ?? string.Empty;
        _colors = new(StringComparer.Ordinal);
        _vectors = new(StringComparer.Ordinal);
        _floats = new(StringComparer.Ordinal);
        _textures = new(StringComparer.Ordinal);
    }

    /// <summary>A copy of another material, properties included.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        ShaderName = source.ShaderName;
        Blend = source.Blend;
        _colors = new(source._colors, StringComparer.Ordinal);
        _vectors = new(source._vectors, StringComparer.Ordinal);
        _floats = new(source._floats, StringComparer.Ordinal);
        _textures = new(source._textures, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    /// <summary>The shader program a backend with shaders should use.</summary>
    public string ShaderName { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>The tint multiplied into every vertex drawn with the material; white unless set.</summary>
    public Color Color
    {
        get => _colors.TryGetValue(ColorProperty, out var color) ? color : Color.White;
        set => _colors[ColorProperty] = value;
    }

    /// <summary>The texture drawn when the graphic brings none of its own.</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>Whether any property of that name was set.</summary>
    public bool HasProperty(string name) =>
        _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _floats.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetColor(string name, Color value) => _colors[Checked(name)] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var value) ? value : default;

    public void SetVector(string name, Vector4 value) => _vectors[Checked(name)] = value;

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var value) ? value : default;

    public void SetFloat(string name, float value) => _floats[Checked(name)] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetTexture(string name, Texture2D? value) => _textures[Checked(name)] = value;

    public Texture2D? GetTexture(string name) => _textures.TryGetValue(name, out var value) ? value : null;

    public override string ToString() => Name;

    private static string Checked(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
