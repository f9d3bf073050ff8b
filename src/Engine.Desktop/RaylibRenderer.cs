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

    public void Render(DrawList drawList, int screenWidth, int screenHeight)
    {
        _textures.FreeReleased();

        // Flipping y reverses the winding of every triangle, so faces are never culled.
        Rlgl.DisableBackfaceCulling();
        var clear = drawList.ClearColor.ToColor32();
        Raylib.ClearBackground(new RaylibColor(clear.R, clear.G, clear.B, clear.A));
        var vertices = drawList.Vertices;
        var indices = drawList.Indices;
        foreach (var command in drawList.Commands)
        {
            var state = command.State;
            var textureId = state.Texture is { IsDisposed: false } texture ? _textures.GetId(texture) : Rlgl.GetTextureIdDefault();
            Raylib.BeginBlendMode(ToRaylib(state.Blend));
            if (state.Clip is { } clip)
            {
                Raylib.BeginScissorMode(
                    (int)MathF.Floor(clip.X),
                    (int)MathF.Floor(screenHeight - clip.YMax),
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
                EmitVertex(vertices[indices[i]], screenHeight);
                EmitVertex(vertices[indices[i + 1]], screenHeight);
                EmitVertex(vertices[indices[i + 2]], screenHeight);
                EmitVertex(vertices[indices[i + 2]], screenHeight);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
            if (state.Clip is not null)
            {
                Raylib.EndScissorMode();
            }

            Raylib.EndBlendMode();
        }

        // Draw what is still batched, so a capture of this frame sees all of it.
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => _textures.Dispose();

    private static void EmitVertex(Vertex vertex, int screenHeight)
    {
        Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
        Rlgl.TexCoord2f(vertex.Uv.X, 1f - vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, screenHeight - vertex.Position.Y);
    }

    private static RaylibBlendMode ToRaylib(EngineBlendMode blend) => blend switch
    {
        EngineBlendMode.Additive => RaylibBlendMode.Additive,
        EngineBlendMode.Multiply => RaylibBlendMode.Multiplied,
        _ => RaylibBlendMode.Alpha,
    };
}
