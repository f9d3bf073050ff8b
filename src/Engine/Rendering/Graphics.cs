using System.Collections.Immutable;
using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>Drawing outside cameras: copies of textures into targets through material passes, and clears.</summary>
/// <remarks>
/// Each call adds to the drawing of the frame being built, in call order and ahead of the frame's cameras, so a
/// blit sees what earlier calls and <see cref="Camera.Render"/> drew this frame. Main thread only.
/// </remarks>
public static class Graphics
{
    private static readonly ImmutableArray<int> QuadIndices = [0, 1, 2, 2, 3, 0];

    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="destination"/> (none for the screen), replacing its pixels.</summary>
    /// <param name="source">The texture the program samples as "_MainTex".</param>
    /// <param name="destination">The target, which becomes <see cref="RenderTexture.Active"/>; none for the screen.</param>
    /// <param name="material">The material whose program and properties draw it; none for a plain copy.</param>
    /// <param name="pass">The program's pass, or -1 for each pass in turn.</param>
    /// <remarks>A disposed source draws untextured and a disposed destination draws nothing; both log an error naming the texture.</remarks>
    public static void Blit(Texture2D source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfLessThan(pass, -1);
        if (destination is { IsDisposed: true })
        {
            EngineLog.Error($"A blit of '{source.Name}' aims at the disposed render texture '{destination.Name}'; it draws nothing.");
            return;
        }

        var renderPass = EngineLoop.Current.RenderPass;
        renderPass.ActiveTarget = destination;
        var texture = UsableTextures.Of(source, "A blit");
        var (width, height) = destination is null ? (Screen.Width, Screen.Height) : (destination.Width, destination.Height);
        var white = Color32.White;
        ReadOnlySpan<Vertex> quad =
        [
            new(new Vector3(0f, 0f, 0f), white, new Vector2(0f, 0f)),
            new(new Vector3(0f, height, 0f), white, new Vector2(0f, 1f)),
            new(new Vector3(width, height, 0f), white, new Vector2(1f, 1f)),
            new(new Vector3(width, 0f, 0f), white, new Vector2(1f, 0f)),
        ];
        var drawList = renderPass.Building;
        var (first, last) = pass < 0 ? (0, (material?.PassCount ?? 1) - 1) : (pass, pass);
        for (var p = first; p <= last; p++)
        {
            drawList.AddTriangles(new DrawState(texture, BlendMode.Opaque, null, material, destination, p, material?.Stencil), quad, QuadIndices.AsSpan());
        }
    }

    /// <inheritdoc cref="Blit(Texture2D, RenderTexture?, Material?, int)"/>
    public static void Blit(RenderTexture source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.IsDisposed)
        {
            EngineLog.Error($"A blit reads the disposed render texture '{source.Name}'; it draws nothing.");
            return;
        }

        Blit(source.Texture, destination, material, pass);
    }

    /// <summary>Clears the stencil of <see cref="RenderTexture.Active"/> (the screen when none), and its colour when one is given.</summary>
    public static void Clear(Color? color)
    {
        if (RenderTexture.Active is { IsDisposed: true } disposed)
        {
            EngineLog.Error($"A clear aims at the disposed render texture '{disposed.Name}'; it clears nothing.");
            return;
        }

        EngineLoop.Current.RenderPass.Building.AddClear(RenderTexture.Active, null, color);
    }
}
