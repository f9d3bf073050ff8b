using System.Numerics;

namespace Engine.Rendering;

/// <summary>Texture, float, vector and colour values that one renderer draws with over its shared material's.</summary>
/// <remarks>
/// A renderer copies a block when it is set, so one block can be filled and handed to many renderers; the material
/// itself never changes. Draws whose merged values are equal still batch. Refilling a block with the same names
/// each frame allocates nothing.
/// </remarks>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    /// <summary>Whether no value is set.</summary>
    public bool IsEmpty => _textures.Count == 0 && _floats.Count == 0 && _vectors.Count == 0 && _colors.Count == 0;

    internal IReadOnlyDictionary<string, Texture2D?> Textures => _textures;

    internal IReadOnlyDictionary<string, float> Floats => _floats;

    internal IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    internal IReadOnlyDictionary<string, Color> Colors => _colors;

    public void SetTexture(string name, Texture2D? value) => _textures[Checked(name)] = value;

    public void SetFloat(string name, float value) => _floats[Checked(name)] = value;

    public void SetVector(string name, Vector4 value) => _vectors[Checked(name)] = value;

    public void SetColor(string name, Color value) => _colors[Checked(name)] = value;

    public bool TryGetTexture(string name, out Texture2D? value) => _textures.TryGetValue(name, out value);

    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    public bool TryGetVector(string name, out Vector4 value) => _vectors.TryGetValue(name, out value);

    public bool TryGetColor(string name, out Color value) => _colors.TryGetValue(name, out value);

    /// <summary>Whether any value of that name is set.</summary>
    public bool HasProperty(string name) =>
        _textures.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _colors.ContainsKey(name);

    /// <summary>Removes every value.</summary>
    public void Clear()
    {
        _textures.Clear();
        _floats.Clear();
        _vectors.Clear();
        _colors.Clear();
    }

    /// <summary>Takes every value of another block, none for an empty one, keeping this block's storage.</summary>
    public void CopyFrom(MaterialPropertyBlock? other)
    {
        Clear();
        if (other is null)
        {
            return;
        }

        Copy(other._textures, _textures);
        Copy(other._floats, _floats);
        Copy(other._vectors, _vectors);
        Copy(other._colors, _colors);
    }

    /// <summary>Whether two blocks hold the same values; none counts as empty.</summary>
    internal static bool SameValues(MaterialPropertyBlock? a, MaterialPropertyBlock? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        if (a is null || b is null)
        {
            return (a ?? b)!.IsEmpty;
        }

        return Same(a._textures, b._textures) && Same(a._floats, b._floats) && Same(a._vectors, b._vectors) && Same(a._colors, b._colors);
    }

    /// <summary>A hash that equal values share.</summary>
    internal int ValueHash()
    {
        var hash = 0;
        foreach (var (name, texture) in _textures)
        {
            hash ^= HashCode.Combine(name, texture);
        }

        foreach (var (name, value) in _floats)
        {
            hash ^= HashCode.Combine(name, value);
        }

        foreach (var (name, value) in _vectors)
        {
            hash ^= HashCode.Combine(name, value);
        }

        foreach (var (name, value) in _colors)
        {
            hash ^= HashCode.Combine(name, value);
        }

        return hash;
    }

    private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> into)
    {
        foreach (var (name, value) in from)
        {
            into[name] = value;
        }
    }

    private static bool Same<T>(Dictionary<string, T> a, Dictionary<string, T> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        foreach (var (name, value) in a)
        {
            if (!b.TryGetValue(name, out var other) || !EqualityComparer<T>.Default.Equals(value, other))
            {
                return false;
            }
        }

        return true;
    }

    private static string Checked(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
