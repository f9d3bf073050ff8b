using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>What a frame drew: the renderer's vertices, indices and commands, and each graphic's place in the order, culling and clip.</summary>
internal sealed record DrawnFrame(Vertex[] Vertices, int[] Indices, DrawCommand[] Commands, (string Name, int Depth, bool Culled, Rect? Clip)[] Graphics)
{
    public static DrawnFrame Of(UiScene ui, IEnumerable<Graphic> graphics)
    {
        var renderer = ui.Host.Renderer;
        return new DrawnFrame(
            [.. renderer.LastVertices],
            [.. renderer.LastIndices],
            [.. renderer.LastCommands],
            [.. graphics.Select(g => (g.Name, g.Depth, g.IsCulled, g.ActiveClipRect))]);
    }

    /// <summary>The last frame, then the frame a fresh walk of the tree draws: switching <paramref name="rewalk"/> changes the hierarchy, which makes every canvas walk its tree again, and the canvases of the graphics forget what their walks kept.</summary>
    public static (DrawnFrame Retained, DrawnFrame Fresh) AndFreshWalk(UiScene ui, SceneObject rewalk, IReadOnlyList<Graphic> graphics)
    {
        var retained = Of(ui, graphics);
        rewalk.SetActive(!rewalk.ActiveSelf);
        foreach (var canvas in graphics.Select(g => g.Canvas).Append(ui.Canvas).OfType<Canvas>().Distinct())
        {
            canvas.Retained.Forget();
            canvas.RootCanvas.Retained.Forget();
        }

        ui.Host.StepFrame();
        return (retained, Of(ui, graphics));
    }

    /// <summary>Asserts that the retained frame drew what the fresh one did, vertex for vertex.</summary>
    public static void AssertSame(DrawnFrame fresh, DrawnFrame retained)
    {
        Assert.Equal(fresh.Vertices, retained.Vertices);
        Assert.Equal(fresh.Indices, retained.Indices);
        Assert.Equal(fresh.Commands, retained.Commands);
        Assert.Equal(fresh.Graphics, retained.Graphics);
    }

    /// <summary>A picture of a plain texture at a position and size under <paramref name="parent"/>, noted in <paramref name="graphics"/>.</summary>
    public static RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size, Texture2D texture, List<Graphic> graphics)
    {
        var raw = UiScene.Child(parent, name, min, size).AddComponent<RawImage>();
        raw.Texture = texture;
        graphics.Add(raw);
        return raw;
    }
}
