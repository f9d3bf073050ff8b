using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Lists the graphics of canvases with the state groups and masks give them, and the screen geometry that needs.</summary>
internal static class CanvasCollector
{
    /// <summary>Appends the graphics of a canvas that draws on its own, its tree depth first.</summary>
    public static void Collect(Canvas canvas, RenderTexture? target, List<DrawItem> into) => into.AddRange(canvas.Retained.Items(target));

    /// <summary>The screen bounding box of a local rectangle.</summary>
    public static Rect ScreenBounds(Rect local, in Matrix4x4 world)
    {
        var a = Vector2.Transform(local.Min, world);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), world);
        var c = Vector2.Transform(local.Max, world);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), world);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>The overlap of a clip (or no clip) with a rectangle; empty, not negative, when they do not meet.</summary>
    public static Rect Intersect(Rect? current, Rect next)
    {
        if (current is not { } clip)
        {
            return next;
        }

        var min = Vector2.Max(clip.Min, next.Min);
        var max = Vector2.Max(min, Vector2.Min(clip.Max, next.Max));
        return Rect.FromMinMax(min, max);
    }
}
