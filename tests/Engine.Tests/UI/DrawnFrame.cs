using System.Numerics;
using Engine.Events;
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

    /// <summary>Steps a frame after each change of <paramref name="run"/> made by <paramref name="apply"/>, then asserts that the last one drew what a fresh walk draws.</summary>
    public static void AssertRunDrawsAsAFreshWalk(UiScene ui, SceneObject rewalk, IReadOnlyList<Graphic> graphics, IEnumerable<string> run, Action<string> apply)
    {
        foreach (var change in run)
        {
            apply(change);
            ui.Host.StepFrame();
        }

        var (retained, fresh) = AndFreshWalk(ui, rewalk, graphics);

        AssertSame(fresh, retained);
    }

    /// <summary>Steps a frame after each change of <paramref name="run"/>, then asserts that raycasts at <paramref name="points"/> hit what they hit after a fresh walk, and that one of them hits several graphics.</summary>
    public static void AssertRaycastsHitAsAFreshWalk(UiScene ui, SceneObject rewalk, IReadOnlyList<Graphic> graphics, IEnumerable<string> run, Action<string> apply, Vector2[] points)
    {
        foreach (var change in run)
        {
            apply(change);
            ui.Host.StepFrame();
        }

        var retained = points.Select(Hits).ToArray();
        _ = AndFreshWalk(ui, rewalk, graphics);

        Assert.Equal(points.Select(Hits), retained);
        Assert.Contains(retained, hits => hits.Length > 1);
    }

    /// <summary>The names of the graphics a raycast at <paramref name="point"/> hits, in the order it finds them.</summary>
    public static string[] Hits(Vector2 point)
    {
        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(point, results);
        return [.. results.Select(r => r.Graphic?.Name ?? "")];
    }

    /// <summary>Applies each of the changes joined by " + " in <paramref name="change"/>, to happen in the same frame.</summary>
    /// <returns>Whether <paramref name="change"/> joined several; a single change is left to the caller.</returns>
    public static bool AppliedJoined(string change, Action<string> apply)
    {
        if (change.Split(" + ") is not { Length: > 1 } together)
        {
            return false;
        }

        foreach (var part in together)
        {
            apply(part);
        }

        return true;
    }

    /// <summary>Whether the last frame of <paramref name="canvas"/> left the graphic named <paramref name="name"/> out of sight.</summary>
    public static bool OutOfSight(Canvas canvas, string name)
    {
        foreach (var item in canvas.Retained.LastItems)
        {
            if (item.Graphic.Name == name)
            {
                return item.OutOfSight;
            }
        }

        throw new InvalidOperationException($"{name} is not drawn.");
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
