using System.Numerics;
using Engine;
using Engine.UI;

namespace Tests.Shared;

/// <summary>Rectangles placed the way test scenes describe them: by their bottom-left corner and size.</summary>
internal static class UiRect
{
    /// <summary>Makes a child with a rectangle transform at a position (its bottom-left corner) and size in canvas units.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 min, Vector2 size)
    {
        var child = new SceneObject(name, parent);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = min;
        return child;
    }
}
