using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using EngineBlendMode = Engine.Rendering.BlendMode;
using RaylibBlendMode = Raylib_cs.BlendMode;

namespace Engine.Desktop;

/// <summary>Draws the frame's draw list into the Raylib window with GL: blend modes, clips, stencils, shader programs, clears and targets.</summary>
/// <remarks>
/// The engine's screen space has its origin at the bottom left and texture rows start at the top, while Raylib's
/// 2D space starts at the top left, so y and the texture's v are flipped here and nowhere else. GL's own scissor
/// and framebuffer rows start at the bottom, as the engine's do. Each command is drawn as one batch, so its state
/// (uniforms included) is exactly its own.
/// </remarks>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RaylibTextureCache _textures = new();
    private readonly RaylibRenderTargets _targets = new();
    private readonly RaylibShaderCache _shaders;

    // Read on first use: the renderer is made before the window's GL context exists.
    private string? _deviceName;
    private string? _deviceVersion;

    public RaylibRenderer()
    {
        // A render texture bound as a further sampler is its target's GL picture, as it is for the main texture.
        _shaders = new RaylibShaderCache(texture => TextureOf(texture).Id);
    }

    /// <summary>The GL renderer's name, such as "Mali-G76" or "llvmpipe (LLVM 15.0.7, 256 bits)".</summary>
    public string DeviceName => _deviceName ??= DeviceText(GlNative.Renderer) ?? "OpenGL " + Rlgl.GetVersion();

    /// <summary>The GL version text, named "OpenGL" in front as an OpenGL ES context names itself.</summary>
    public string DeviceVersion => _deviceVersion ??= NamedVersion(DeviceText(GlNative.Version));

    public void Render(DrawList drawList, int screenWidth, int screenHeight)
    {
        _textures.FreeReleased();
        _targets.FreeReleased();

        // Flipping y reverses the winding of every triangle, so faces are never culled.
        Rlgl.DisableBackfaceCulling();
        Clear(drawList.ClearColor, null);
        var vertices = drawList.VertexSpan;
        var indices = drawList.IndexSpan;
        RenderTexture? currentTarget = null;
        foreach (var command in drawList.CommandSpan)
        {
            var state = command.State;
            if (state.Target is { IsDisposed: true })
            {
                continue;
            }

            if (state.Target != currentTarget)
            {
                SwitchTarget(currentTarget, state.Target);
                currentTarget = state.Target;
            }

            if (command.Clear is { } clear)
            {
                Clear(clear.Color, state.Clip);
                continue;
            }

            var targetHeight = currentTarget?.Height ?? screenHeight;
            var compiled = _shaders.Get(ShaderPrograms.Resolve(state.Material), state.Pass);
            Begin(state, compiled);
            var (textureId, flipV) = TextureOf(state.Texture);

            // Raylib's quad path is its well-trodden one: each triangle goes out as a quad whose last corner
            // repeats. Begin resets the batch's texture when the draw mode changes, so the texture is set after it.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(textureId);
            for (var i = command.FirstIndex; i < command.FirstIndex + command.IndexCount; i += 3)
            {
                // Flush before a quad would overflow the batch, never in the middle of one.
                Rlgl.CheckRenderBatchLimit(4);
                EmitVertex(vertices[indices[i]], targetHeight, flipV);
                EmitVertex(vertices[indices[i + 1]], targetHeight, flipV);
                EmitVertex(vertices[indices[i + 2]], targetHeight, flipV);
                EmitVertex(vertices[indices[i + 2]], targetHeight, flipV);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
            End(state, compiled);
        }

        if (currentTarget is not null)
        {
            Raylib.EndTextureMode();
        }

        // Draw what is still batched, so a capture of this frame sees all of it.
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _targets.Dispose();
        _textures.Dispose();
    }

    /// <summary>Clears the stencil, and the colour when given, of the current target inside an area (all of it for none).</summary>
    private static string? DeviceText(int name) => Marshal.PtrToStringUTF8(GlNative.GetString(name));

    private static string NamedVersion(string? version) => version switch
    {
        null => string.Empty,
        _ when version.StartsWith("OpenGL", StringComparison.Ordinal) => version,
        _ => "OpenGL " + version,
    };

    private static void Clear(Color? color, Rect? area)
    {
        Rlgl.DrawRenderBatchActive();
        Scissor(area);
        GlNative.StencilMask(0xFF);
        GlNative.ClearStencil(0);
        var bits = GlNative.StencilBufferBit | GlNative.DepthBufferBit;
        if (color is { } fill)
        {
            var clear = fill.ToColor32();
            Rlgl.ClearColor(clear.R, clear.G, clear.B, clear.A);
            bits |= GlNative.ColorBufferBit;
        }

        GlNative.Clear(bits);
        Rlgl.DisableScissorTest();
    }

    private static void Scissor(Rect? area)
    {
        if (area is { } clip)
        {
            Rlgl.EnableScissorTest();
            var x = (int)MathF.Floor(clip.X);
            var y = (int)MathF.Floor(clip.Y);
            Rlgl.Scissor(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
        }
    }

    private static void ApplyStencil(StencilState? stencil)
    {
        if (stencil is not { } test)
        {
            return;
        }

        GlNative.Enable(GlNative.StencilTest);
        GlNative.StencilFunc(CompareOf(test.Comparison), test.Reference & 0xFF, (uint)(test.ReadMask & 0xFF));
        GlNative.StencilOp(0x1E00, 0x1E00, OperationOf(test.PassOperation));
        GlNative.StencilMask((uint)(test.WriteMask & 0xFF));
    }

    // GL compares "reference op stored", as the engine does.
    private static int CompareOf(CompareFunction comparison) => comparison switch
    {
        CompareFunction.Never => 0x0200,
        CompareFunction.Less => 0x0201,
        CompareFunction.Equal => 0x0202,
        CompareFunction.LessEqual => 0x0203,
        CompareFunction.Greater => 0x0204,
        CompareFunction.NotEqual => 0x0205,
        CompareFunction.GreaterEqual => 0x0206,
        _ => 0x0207,
    };

    private static int OperationOf(StencilOp operation) => operation switch
    {
        StencilOp.Zero => 0,
        StencilOp.Replace => 0x1E01,
        StencilOp.IncrementSaturate => 0x1E02,
        StencilOp.DecrementSaturate => 0x1E03,
        StencilOp.Invert => 0x150A,
        StencilOp.IncrementWrap => 0x8507,
        StencilOp.DecrementWrap => 0x8508,
        _ => 0x1E00,
    };

    /// <remarks>Texture rows start at the top while GL's texture coordinates start at the bottom, so v is flipped;
    /// a framebuffer's rows already start at the bottom, so its v is not. The batch's one spare attribute, the normal,
    /// carries the vertex's mesh position as (x, y, 1), since the batch scales every normal to unit length.</remarks>
    private static void EmitVertex(Vertex vertex, int targetHeight, bool flipV)
    {
        Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
        Rlgl.Normal3f(vertex.Local.X, vertex.Local.Y, 1f);
        Rlgl.TexCoord2f(vertex.Uv.X, flipV ? 1f - vertex.Uv.Y : vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, targetHeight - vertex.Position.Y);
    }

    private static int ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => 0,
        BlendFactor.One => 1,
        BlendFactor.SourceAlpha => 0x0302,
        BlendFactor.OneMinusSourceAlpha => 0x0303,
        _ => 0x0306,
    };

    // The engine's own factors, so GL blends as the software rasteriser does.
    private static void BeginBlend(EngineBlendMode mode)
    {
        const int add = 0x8006;
        var factors = BlendFactors.Of(mode);
        Rlgl.SetBlendFactorsSeparate(ToGl(factors.SourceColor), ToGl(factors.DestinationColor), ToGl(factors.SourceAlpha), ToGl(factors.DestinationAlpha), add, add);
        Raylib.BeginBlendMode(RaylibBlendMode.CustomSeparate);
    }

    private void Begin(DrawState state, RaylibShaderCache.Compiled? compiled)
    {
        Rlgl.DrawRenderBatchActive();
        BeginBlend(state.Blend);

        Scissor(state.Clip);
        ApplyStencil(state.Stencil);
        if (compiled is not null)
        {
            Raylib.BeginShaderMode(compiled.Shader);
            _shaders.SetUniforms(compiled, state.Material!);
            if (state.Properties is { } properties)
            {
                _shaders.SetUniforms(compiled, properties);
            }
        }
    }

    private void End(DrawState state, RaylibShaderCache.Compiled? compiled)
    {
        Rlgl.DrawRenderBatchActive();
        if (compiled is not null)
        {
            if (state.Properties is { } properties)
            {
                // The next draw of the program sets only its material's uniforms; a block's others must not linger.
                _shaders.ResetUniforms(compiled, properties, state.Material!);
            }

            Raylib.EndShaderMode();
        }

        if (state.Stencil is not null)
        {
            GlNative.StencilMask(0xFF);
            GlNative.Disable(GlNative.StencilTest);
        }

        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
    }

    private void SwitchTarget(RenderTexture? from, RenderTexture? to)
    {
        if (from is not null)
        {
            Raylib.EndTextureMode();
        }

        if (to is not null)
        {
            Raylib.BeginTextureMode(_targets.Get(to));
        }
    }

    private (uint Id, bool FlipV) TextureOf(Engine.Rendering.Texture2D? texture)
    {
        if (texture is null || texture.IsDisposed)
        {
            return (Rlgl.GetTextureIdDefault(), true);
        }

        return RenderTexture.TryGetTarget(texture, out var target) && !target.IsDisposed
            ? (_targets.Get(target).Texture.Id, false)
            : (_textures.GetId(texture), true);
    }
}
