using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>How something is drawn: a blend mode, a shader program by name and named colour, vector, float, array and texture properties.</summary>
/// <remarks>
/// <para>The properties <see cref="ColorProperty"/> and <see cref="MainTextureProperty"/> have their own accessors, and
/// the stencil properties (<see cref="StencilProperty"/> and the four beside it) make up <see cref="Stencil"/>; any
/// other name is free for shaders, which receive every property as the uniform of its name. Reading a property that
/// was never set gives the type's neutral value.</para>
/// <para>An array keeps the length it was first set with: a longer array is cut to it, a shorter one replaces only
/// its first elements.</para>
/// </remarks>
public sealed class Material
{
    /// <summary>The name of the tint colour property.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The name of the main texture property.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The stencil reference value.</summary>
    public const string StencilProperty = "_Stencil";

    /// <summary>The stencil comparison, a <see cref="CompareFunction"/> value.</summary>
    public const string StencilComparisonProperty = "_StencilComp";

    /// <summary>The stencil pass operation, a <see cref="StencilOp"/> value.</summary>
    public const string StencilOperationProperty = "_StencilOp";

    public const string StencilReadMaskProperty = "_StencilReadMask";

    public const string StencilWriteMaskProperty = "_StencilWriteMask";

    private readonly Dictionary<string, Color> _colors;
    private readonly Dictionary<string, Vector4> _vectors;
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Texture2D?> _textures;
    private readonly Dictionary<string, float[]> _floatArrays;
    private readonly Dictionary<string, Vector4[]> _vectorArrays;

    // Read for every draw, so kept beside the properties they come from.
    private Color _color = Color.White;
    private StencilState? _stencil;
    private Texture2D? _mainTexture;

    public Material(string name = "Material", string shaderName = "UI/Default")
    {
        Name = name ?? string.Empty;
        ShaderName = shaderName ?? string.Empty;
        _colors = new(StringComparer.Ordinal);
        _vectors = new(StringComparer.Ordinal);
        _floats = new(StringComparer.Ordinal);
        _textures = new(StringComparer.Ordinal);
        _floatArrays = new(StringComparer.Ordinal);
        _vectorArrays = new(StringComparer.Ordinal);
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
        _floatArrays = source._floatArrays.ToDictionary(pair => pair.Key, pair => (float[])pair.Value.Clone(), StringComparer.Ordinal);
        _vectorArrays = source._vectorArrays.ToDictionary(pair => pair.Key, pair => (Vector4[])pair.Value.Clone(), StringComparer.Ordinal);
        _color = source._color;
        _stencil = source._stencil;
        _mainTexture = source._mainTexture;
    }

    public string Name { get; set; }

    /// <summary>The shader program a backend with shaders should use.</summary>
    public string ShaderName { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Moves on with every property set; whoever set properties can tell by it that nobody changed any since.</summary>
    public int Version { get; private set; }

    /// <summary>The tint multiplied into every vertex drawn with the material; white unless set.</summary>
    public Color Color
    {
        get => _color;
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The texture drawn when the graphic brings none of its own.</summary>
    public Texture2D? MainTexture
    {
        get => _mainTexture;
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>How many passes the material's program has; one when the program is not registered.</summary>
    public int PassCount => ShaderPrograms.Find(ShaderName)?.Passes.Count ?? 1;

    /// <summary>The stencil test and write of the stencil properties; none while the comparison is always (or unset) and the operation keeps.</summary>
    /// <remarks>Setting none removes the stencil properties.</remarks>
    public StencilState? Stencil
    {
        get => _stencil;
        set
        {
            if (value is not { } stencil)
            {
                foreach (var name in (ReadOnlySpan<string>)[StencilProperty, StencilComparisonProperty, StencilOperationProperty, StencilReadMaskProperty, StencilWriteMaskProperty])
                {
                    _floats.Remove(name);
                }
            }
            else
            {
                _floats[StencilProperty] = stencil.Reference;
                _floats[StencilComparisonProperty] = (float)stencil.Comparison;
                _floats[StencilOperationProperty] = (float)stencil.PassOperation;
                _floats[StencilReadMaskProperty] = stencil.ReadMask;
                _floats[StencilWriteMaskProperty] = stencil.WriteMask;
            }

            _stencil = StencilFromProperties();
            Version++;
        }
    }

    /// <summary>Whether any property of that name was set.</summary>
    public bool HasProperty(string name) =>
        _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _floats.ContainsKey(name) || _textures.ContainsKey(name)
        || _floatArrays.ContainsKey(name) || _vectorArrays.ContainsKey(name);

    internal IReadOnlyDictionary<string, Color> Colors => _colors;

    internal IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    internal IReadOnlyDictionary<string, float> Floats => _floats;

    internal IReadOnlyDictionary<string, Texture2D?> Textures => _textures;

    internal IReadOnlyDictionary<string, float[]> FloatArrays => _floatArrays;

    internal IReadOnlyDictionary<string, Vector4[]> VectorArrays => _vectorArrays;

    public void SetColor(string name, Color value)
    {
        _colors[Checked(name)] = value;
        Version++;
        if (name == ColorProperty)
        {
            _color = value;
        }
    }

    public Color GetColor(string name) => _colors.TryGetValue(name, out var value) ? value : default;

    public void SetVector(string name, Vector4 value)
    {
        _vectors[Checked(name)] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var value) ? value : default;

    public void SetFloat(string name, float value)
    {
        // Effects set their floats every frame, mostly to what they already hold: one look-up, and no stencil check then.
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(_floats, Checked(name), out var held);
        if (held && stored.Equals(value))
        {
            return;
        }

        stored = value;
        Version++;
        if (name.StartsWith(StencilProperty, StringComparison.Ordinal))
        {
            _stencil = StencilFromProperties();
        }
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetTexture(string name, Texture2D? value)
    {
        _textures[Checked(name)] = value;
        Version++;
        if (name == MainTextureProperty)
        {
            _mainTexture = value;
        }
    }

    public Texture2D? GetTexture(string name) => _textures.TryGetValue(name, out var value) ? value : null;

    public void SetFloatArray(string name, IReadOnlyList<float> values)
    {
        SetArray(_floatArrays, name, values);
        Version++;
    }

    /// <summary>Sets a float array from a span, copying it in one step; for arrays set every frame.</summary>
    public void SetFloatArray(string name, ReadOnlySpan<float> values)
    {
        if (_floatArrays.TryGetValue(Checked(name), out var stored))
        {
            values[..Math.Min(stored.Length, values.Length)].CopyTo(stored);
            Version++;
            return;
        }

        SetArray(_floatArrays, name, values.ToArray());
        Version++;
    }

    /// <summary>A copy of the array, or none when it was never set.</summary>
    public float[]? GetFloatArray(string name) => _floatArrays.TryGetValue(name, out var values) ? (float[])values.Clone() : null;

    /// <summary>The stored array itself, empty when it was never set; for shader stand-ins, which read it for every pixel.</summary>
    /// <remarks>It shows later changes of the array; copy it to keep the values of a moment.</remarks>
    public ReadOnlySpan<float> GetFloatArraySpan(string name) => _floatArrays.TryGetValue(name, out var values) ? values : [];

    public void SetVectorArray(string name, IReadOnlyList<Vector4> values)
    {
        SetArray(_vectorArrays, name, values);
        Version++;
    }

    /// <summary>A copy of the array, or none when it was never set.</summary>
    public Vector4[]? GetVectorArray(string name) => _vectorArrays.TryGetValue(name, out var values) ? (Vector4[])values.Clone() : null;

    /// <summary>The stored vector array itself, empty when it was never set; for shader stand-ins, which read it for every vertex or pixel.</summary>
    /// <remarks>It shows later changes of the array; copy it to keep the values of a moment.</remarks>
    public ReadOnlySpan<Vector4> GetVectorArraySpan(string name) => _vectorArrays.TryGetValue(name, out var values) ? values : [];

    public override string ToString() => Name;

    private StencilState? StencilFromProperties()
    {
        var comparison = _floats.TryGetValue(StencilComparisonProperty, out var c) ? (CompareFunction)(int)c : CompareFunction.Always;
        var operation = (StencilOp)(int)GetFloat(StencilOperationProperty);
        if (comparison is CompareFunction.Always or CompareFunction.Disabled && operation == StencilOp.Keep)
        {
            return null;
        }

        return new StencilState(
            (int)GetFloat(StencilProperty),
            comparison == CompareFunction.Disabled ? CompareFunction.Always : comparison,
            operation,
            _floats.TryGetValue(StencilReadMaskProperty, out var read) ? (int)read : 255,
            _floats.TryGetValue(StencilWriteMaskProperty, out var write) ? (int)write : 255);
    }

    private static void SetArray<T>(Dictionary<string, T[]> arrays, string name, IReadOnlyList<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (!arrays.TryGetValue(Checked(name), out var stored))
        {
            if (values.Count == 0)
            {
                throw new ArgumentException($"The array '{name}' needs at least one element when first set.", nameof(values));
            }

            arrays[name] = [.. values];
            return;
        }

        for (var i = 0; i < Math.Min(stored.Length, values.Count); i++)
        {
            stored[i] = values[i];
        }
    }

    private static string Checked(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
