using System.Numerics;
using Engine.UI;

namespace Tolvane.Extends;

/// <summary>A cell rectangle of the accordion list with its row index and its index among its parent's children.</summary>
public class ChildIndexedRectTransform(int index, int childIndex, RectTransform? rectTransform)
{
    public int Index { get; set; } = index;

    public int ChildIndex { get; set; } = childIndex;

    public RectTransform? RectTransform { get; set; } = rectTransform;

    public void SetCellTransform(Vector2 position, Vector2 sizeDelta) => Set(position, sizeDelta, null, null, null);

    public void SetCellTransform(Vector2 position, Vector2 sizeDelta, Vector2 pivot) => Set(position, sizeDelta, pivot, null, null);

    /// <summary>Sets anchors, position, pivot and size in that order; nothing once the rectangle is gone.</summary>
    public void SetCellTransform(Vector2 position, Vector2 sizeDelta, Vector2 pivot, Vector2 anchorMin, Vector2 anchorMax) =>
        Set(position, sizeDelta, pivot, anchorMin, anchorMax);

    private void Set(Vector2 position, Vector2 sizeDelta, Vector2? pivot, Vector2? anchorMin, Vector2? anchorMax)
    {
        if (RectTransform is not { IsDestroyed: false } rect)
        {
            return;
        }

        if (anchorMin is { } min && anchorMax is { } max)
        {
            rect.AnchorMin = min;
            rect.AnchorMax = max;
        }

        rect.AnchoredPosition = position;
        if (pivot is { } p)
        {
            rect.Pivot = p;
        }

        rect.SizeDelta = sizeDelta;
    }
}
