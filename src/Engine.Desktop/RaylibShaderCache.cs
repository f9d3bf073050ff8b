/*
 * Turns engine materials into GL programs and uniform values for the renderer. For each draw the
 * renderer calls Get, and when that gives a program it begins the shader, then calls SetUniforms
 * with the material and after that with the property block, if there is one, so the block's values
 * win. GL programs keep their uniform values between draws, so once the batch is flushed
 * ResetUniforms puts back what the block changed. Both steps go through the same small setters,
 * which skip names the program has no uniform for.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Engine.Desktop;

/// <summary>The GL programs of the engine's shader passes: each compiled once, on first use, with its uniform locations looked up once.</summary>
/// <remarks>A pass that fails to compile is logged by program name and pass, then drawn with the default program.</remarks>
internal sealed class RaylibShaderCache : IDisposable
{
    /// <summary>
    /// Keyed by the pass object's identity. A null value records a pass that failed, which differs
    /// from a missing key: a pass not tried yet.
    /// </summary>
    private readonly Dictionary<ShaderPass, Compiled?> _compiled = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Gives the GL id for a texture. The renderer passes its own lookup, so a render texture
    /// resolves to its framebuffer's colour texture and others go through the texture cache, which
    /// may upload them.
    /// </summary>
    private readonly Func<Rendering.Texture2D, uint> _textureId;

    public RaylibShaderCache(Func<Rendering.Texture2D, uint> textureId)
    {
        _textureId = textureId;
    }

    /// <summary>The compiled pass, or none for the default program and for passes that failed.</summary>
    public Compiled? Get(ShaderProgram program, int pass)
    {
        if (ReferenceEquals(program, ShaderPrograms.Default))
        {
            return null;
        }

        var source = ShaderPrograms.PassOf(program, pass);
        if (_compiled.TryGetValue(source, out var known))
        {
            return known;
        }

        var shader = Raylib.LoadShaderFromMemory(source.VertexSource, source.FragmentSource);
        Compiled? made = null;
        // Raylib can hand back its default shader in place of one that failed, so a non-zero id
        // alone does not prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            EngineLog.Error($"Pass {pass} of the shader program '{program.Name}' does not compile; it draws with the default program.");
        }
        else
        {
            made = new Compiled(shader);
        }

        // Failures are stored too, so a broken pass is neither compiled nor logged again on each
        // draw.
        _compiled[source] = made;
        return made;
    }

    /// <summary>Sets every material property the program has a uniform for.</summary>
    public unsafe void SetUniforms(Compiled compiled, Material material)
    {
        var shader = compiled.Shader;
        foreach (var (name, value) in material.Floats)
        {
            SetFloat(compiled, name, value);
        }

        foreach (var (name, value) in material.Colors)
        {
            SetVector(compiled, name, new Vector4(value.R, value.G, value.B, value.A));
        }

        foreach (var (name, value) in material.Vectors)
        {
            SetVector(compiled, name, value);
        }

        foreach (var (name, values) in material.FloatArrays)
        {
            if (compiled.Location(name) is var at and >= 0)
            {
                fixed (float* data = values)
                {
                    // The count is in elements of the given type: an array of 3 vectors below is
                    // sent as 3 Vec4 values, not 12 floats.
                    Raylib.SetShaderValueV(shader, at, data, ShaderUniformDataType.Float, values.Length);
                }
            }
        }

        foreach (var (name, values) in material.VectorArrays)
        {
            if (compiled.Location(name) is var at and >= 0)
            {
                fixed (Vector4* data = values)
                {
                    Raylib.SetShaderValueV(shader, at, data, ShaderUniformDataType.Vec4, values.Length);
                }
            }
        }

        foreach (var (name, texture) in material.Textures)
        {
            SetTexture(compiled, name, texture);
        }
    }

    /// <summary>Sets the uniforms of a renderer's block over its material's.</summary>
    public void SetUniforms(Compiled compiled, MaterialPropertyBlock properties)
    {
        // A block contributes floats, colours, vectors and textures only; array uniforms come from
        // the material alone. ResetUniforms walks the same four groups, so a kind added here must
        // be added there.
        foreach (var (name, value) in properties.Floats)
        {
            SetFloat(compiled, name, value);
        }

        foreach (var (name, value) in properties.Colors)
        {
            SetVector(compiled, name, new Vector4(value.R, value.G, value.B, value.A));
        }

        foreach (var (name, value) in properties.Vectors)
        {
            SetVector(compiled, name, value);
        }

        foreach (var (name, texture) in properties.Textures)
        {
            SetTexture(compiled, name, texture);
        }
    }

    /// <summary>Gives the uniforms a block set and its material lacks their neutral values again.</summary>
    public void ResetUniforms(Compiled compiled, MaterialPropertyBlock properties, Material material)
    {
        // Only the block's names are used, and each value is read from the material. If the block
        // set 0.5 where the material holds 0.2, then 0.2 is written back.
        foreach (var (name, _) in properties.Floats)
        {
            SetFloat(compiled, name, material.GetFloat(name));
        }

        foreach (var (name, _) in properties.Colors)
        {
            var value = material.GetColor(name);
            SetVector(compiled, name, new Vector4(value.R, value.G, value.B, value.A));
        }

        foreach (var (name, _) in properties.Vectors)
        {
            SetVector(compiled, name, material.GetVector(name));
        }

        foreach (var (name, _) in properties.Textures)
        {
            SetTexture(compiled, name, material.GetTexture(name));
        }
    }

    public void Dispose()
    {
        // Null entries are failed passes that own no GL program. Unloading needs the GL context to
        // be alive still.
        foreach (var compiled in _compiled.Values)
        {
            if (compiled is not null)
            {
                Raylib.UnloadShader(compiled.Shader);
            }
        }

        _compiled.Clear();
    }

    /// <summary>
    /// The value is a parameter on the stack, so its address can be taken without pinning.
    /// </summary>
    private static unsafe void SetFloat(Compiled compiled, string name, float value)
    {
        if (compiled.Location(name) is var at and >= 0)
        {
            Raylib.SetShaderValue(compiled.Shader, at, &value, ShaderUniformDataType.Float);
        }
    }

    // The main texture is the draw's own, bound with its vertices.
    private void SetTexture(Compiled compiled, string name, Rendering.Texture2D? texture)
    {
        // The location is checked last and the id is requested only inside the branch, so a
        // texture the program does not sample is not uploaded on this path.
        if (name != Material.MainTextureProperty && texture is { IsDisposed: false } && compiled.Location(name) is var at and >= 0)
        {
            Raylib.SetShaderValueTexture(compiled.Shader, at, new Raylib_cs.Texture2D { Id = _textureId(texture), Width = texture.Width, Height = texture.Height, Mipmaps = 1 });
        }
    }

    private static unsafe void SetVector(Compiled compiled, string name, Vector4 value)
    {
        if (compiled.Location(name) is var at and >= 0)
        {
            Raylib.SetShaderValue(compiled.Shader, at, &value, ShaderUniformDataType.Vec4);
        }
    }

    /// <summary>A compiled pass and the locations of the uniforms asked for so far.</summary>
    internal sealed class Compiled(Shader shader)
    {
        /// <summary>
        /// Locations belong to one linked program, so each Compiled has its own map. The -1 for an
        /// absent uniform is kept as well, which saves asking GL about it on each draw.
        /// </summary>
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public Shader Shader { get; } = shader;

        public int Location(string name)
        {
            if (!_locations.TryGetValue(name, out var location))
            {
                location = Raylib.GetShaderLocation(Shader, name);
                _locations[name] = location;
            }

            return location;
        }
    }
}
