using Engine.Rendering;
using Raylib_cs;
using EngineBlendMode = Engine.Rendering.BlendMode;
using RaylibBlendMode = Raylib_cs.BlendMode;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>Draws the frame's draw list into the Raylib window with GL.</summary>
/// <remarks>
/// The engine's screen space has its origin at the bottom left and texture rows start at the top, while Raylib's
/// 2D space starts at the top left, so y and the texture's v are flipped here and nowhere else.
/// </remarks>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RaylibTextureCache _textures = new();
    private readonly RaylibRenderTargets _targets = new();
    private readonly HashSet<RenderTexture> _clearedTargets = new(ReferenceEqualityComparer.Instance);

    public string DeviceName { get; } = "OpenGL " + Rlgl.GetVersion();

    public void Render(DrawList drawList, int screenWidth, int screenHeight)
    {
        _textures.FreeReleased();
        _targets.FreeReleased();
        _clearedTargets.Clear();

        // Flipping y reverses the winding of every triangle, so faces are never culled.
        Rlgl.DisableBackfaceCulling();
        ClearTo(drawList.ClearColor);
        var vertices = drawList.VertexSpan;
        var indices = drawList.IndexSpan;
        RenderTexture? currentTarget = null;
        foreach (var command in drawList.CommandSpan)
        {
            var state = command.State;
            if (state.Target != currentTarget)
            {
                SwitchTarget(currentTarget, state.Target);
                currentTarget = state.Target;
            }

            var targetHeight = currentTarget?.Height ?? screenHeight;
            var (textureId, flipV) = TextureOf(state.Texture);
            Raylib.BeginBlendMode(ToRaylib(state.Blend));
            if (state.Clip is { } clip)
            {
                Raylib.BeginScissorMode(
                    (int)MathF.Floor(clip.X),
                    (int)MathF.Floor(targetHeight - clip.YMax),
                    (int)MathF.Ceiling(clip.Width),
                    (int)MathF.Ceiling(clip.Height));
            }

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
            if (state.Clip is not null)
            {
                Raylib.EndScissorMode();
            }

            Raylib.EndBlendMode();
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
        _targets.Dispose();
        _textures.Dispose();
    }

    private static void ClearTo(Color color)
    {
        var clear = color.ToColor32();
        Raylib.ClearBackground(new RaylibColor(clear.R, clear.G, clear.B, clear.A));
    }

    /// <remarks>Texture rows start at the top while GL's texture coordinates start at the bottom, so v is flipped;
    /// a framebuffer's rows already start at the bottom, so its v is not.</remarks>
    private static void EmitVertex(in Vertex vertex, int targetHeight, bool flipV)
    {
        Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
        Rlgl.TexCoord2f(vertex.Uv.X, flipV ? 1f - vertex.Uv.Y : vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, targetHeight - vertex.Position.Y);
    }

    private static RaylibBlendMode ToRaylib(EngineBlendMode blend) => blend switch
    {
        EngineBlendMode.Additive => RaylibBlendMode.Additive,
        EngineBlendMode.Multiply => RaylibBlendMode.Multiplied,
        _ => RaylibBlendMode.Alpha,
    };

    private void SwitchTarget(RenderTexture? from, RenderTexture? to)
    {
        if (from is not null)
        {
            Raylib.EndTextureMode();
        }

        if (to is null)
        {
            return;
        }

        Raylib.BeginTextureMode(_targets.Get(to));

        // A target is cleared before the first draw into it each frame.
        if (_clearedTargets.Add(to))
        {
            ClearTo(to.ClearColor);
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
