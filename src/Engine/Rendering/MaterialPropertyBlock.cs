using System.Numerics;

namespace Engine.Rendering;

/// <summary>Texture, float, vector and colour values that one renderer draws with over its shared material's.</summary>
/// <remarks>
/// A renderer copies a block when it is set, so one block can be filled and handed to many renderers; the material
/// itself never changes. Draws whose merged values are equal still batch. Refilling a block with the same names
/// each frame allocates nothing.
/// <para>Each change stamps the block anew; a copy takes the stamp along with the values, so a block is known to hold
/// what another does when their stamps match, without comparing values: setting an unchanged block again copies
/// nothing, and the draws of renderers given the same block compare at once.</para>
/// </remarks>
public sealed class MaterialPropertyBlock
{
    private readonly PropertyValues<Texture2D?> _textures = new();
    private readonly PropertyValues<float> _floats = new();
    private readonly PropertyValues<Vector4> _vectors = new();
    private readonly PropertyValues<Color> _colors = new();

    // The stamp: the values are those the origin held right after its change of that number.
    private MaterialPropertyBlock _origin;
    private long _originChange;
    private long _changes;
    private int? _hash;

    public MaterialPropertyBlock() => _origin = this;

    /// <summary>Whether no value is set.</summary>
    public bool IsEmpty => _textures.Count == 0 && _floats.Count == 0 && _vectors.Count == 0 && _colors.Count == 0;

    internal PropertyValues<Texture2D?> Textures => _textures;

    internal PropertyValues<float> Floats => _floats;

    internal PropertyValues<Vector4> Vectors => _vectors;

    internal PropertyValues<Color> Colors => _colors;

    public void SetTexture(string name, Texture2D? value) => Stamp(_textures.Set(Checked(name), value));

    public void SetFloat(string name, float value) => Stamp(_floats.Set(Checked(name), value));

    public void SetVector(string name, Vector4 value) => Stamp(_vectors.Set(Checked(name), value));

    public void SetColor(string name, Color value) => Stamp(_colors.Set(Checked(name), value));

    public bool TryGetTexture(string name, out Texture2D? value) => _textures.TryGetValue(name, out value);

    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    public bool TryGetVector(string name, out Vector4 value) => _vectors.TryGetValue(name, out value);

    public bool TryGetColor(string name, out Color value) => _colors.TryGetValue(name, out value);

    /// <summary>Whether any value of that name is set.</summary>
    public bool HasProperty(string name) =>
        _textures.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _colors.ContainsKey(name);

    /// <summary>Removes every value.</summary>
    public void Clear() => Stamp(_textures.Clear() | _floats.Clear() | _vectors.Clear() | _colors.Clear());

    /// <summary>Takes every value of another block, none for an empty one, keeping this block's storage.</summary>
    /// <remarks>Values already equal are left as they are, and a block holding the other's stamp copies nothing.</remarks>
    public void CopyFrom(MaterialPropertyBlock? other)
    {
        if (other is null)
        {
            Clear();
            return;
        }

        if (SameStamp(this, other))
        {
            return;
        }

        // Non-short-circuiting: every kind is copied.
        if (_textures.CopyFrom(other._textures) | _floats.CopyFrom(other._floats) | _vectors.CopyFrom(other._vectors) | _colors.CopyFrom(other._colors))
        {
            _changes++;
            _hash = other._hash;
        }

        (_origin, _originChange) = (other._origin, other._originChange);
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

        return SameStamp(a, b)
            || (a._textures.SameAs(b._textures) && a._floats.SameAs(b._floats) && a._vectors.SameAs(b._vectors) && a._colors.SameAs(b._colors));
    }

    /// <summary>A hash that equal values share.</summary>
    internal int ValueHash() => _hash ??= _textures.Hash() ^ _floats.Hash() ^ _vectors.Hash() ^ _colors.Hash();

    private static bool SameStamp(MaterialPropertyBlock a, MaterialPropertyBlock b) =>
        ReferenceEquals(a._origin, b._origin) && a._originChange == b._originChange;

    private void Stamp(bool changed)
    {
        if (changed)
        {
            (_origin, _originChange, _hash) = (this, ++_changes, null);
        }
    }

    private static string Checked(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
