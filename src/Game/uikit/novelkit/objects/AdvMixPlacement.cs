using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>Where a rectangle stands on the canvas it is drawn on, in canvas units: the canvas centre seen from the rectangle's centre, and the rectangle's drawn size.</summary>
internal static class AdvMixPlacement
{
    public static (Vector2 CanvasOffset, Vector2 RenderSize) Measure(RectTransform rect, Transform canvas)
    {
        var p = rect.InverseTransformPoint(canvas.Position);
        var own = rect.LossyScale;
        var canvasScale = canvas.LossyScale;
        var sx = canvasScale.X != 0f ? own.X / canvasScale.X : 0f;
        var sy = canvasScale.Y != 0f ? own.Y / canvasScale.Y : 0f;
        var size = new Vector2(rect.Rect.Width, rect.Rect.Height);
        var x = p.X + ((sx - 1f) * p.X) + (sx * (rect.Pivot.X - 0.5f) * size.X);
        var y = p.Y + ((sy - 1f) * p.Y) + (sy * (rect.Pivot.Y - 0.5f) * size.Y);
        return (new Vector2(x, y), new Vector2(sx * size.X, sy * size.Y));
    }
}
