using System.Numerics;
using Engine.UI;

namespace Sulvex;

/// <summary>A cell of a recycled view: the item index it shows and its layout transform.</summary>
public class IndexedRectTransform
{
    public IndexedRectTransform(int i, RectTransform t)
    {
        RectTransform = t;
        Index = i;
    }

    /// <summary>The item index the cell shows; set by the model when the cell is added and by the view when it is re-bound.</summary>
    public int Index { get; set; }

    public RectTransform RectTransform { get; set; }

    public void SetCellTransform(Vector2 position, Vector2 sizeDelta)
    {
        if (!IsAlive)
        {
            return;
        }

        RectTransform.AnchoredPosition = position;
        RectTransform.SizeDelta = sizeDelta;
    }

    public void SetCellTransform(Vector2 position, Vector2 sizeDelta, Vector2 pivot)
    {
        if (!IsAlive)
        {
            return;
        }

        RectTransform.AnchoredPosition = position;
        RectTransform.Pivot = pivot;
        RectTransform.SizeDelta = sizeDelta;
    }

    /// <summary>Places the cell with new anchors; they go first so that position and size are read against them.</summary>
    public void SetCellTransform(Vector2 position, Vector2 sizeDelta, Vector2 pivot, Vector2 anchorMin, Vector2 anchorMax)
    {
        if (IsAlive)
        {
            Place(RectTransform, position, sizeDelta, pivot, anchorMin, anchorMax);
        }
    }

    /// <summary>Places a live rectangle with new anchors, writing only the values that differ; a destroyed one is left alone.</summary>
    /// <remarks>
    /// A recycled cell mostly keeps its anchors, pivot and size and only moves, and each rectangle setter lays the
    /// rectangle out again. Anchors go first, so that position and size are read against them.
    /// </remarks>
    public static void Place(RectTransform rect, Vector2 position, Vector2 sizeDelta, Vector2 pivot, Vector2 anchorMin, Vector2 anchorMax)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.IsDestroyed)
        {
            return;
        }

        if (rect.AnchorMin != anchorMin || rect.AnchorMax != anchorMax)
        {
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
        }

        if (rect.AnchoredPosition != position)
        {
            rect.AnchoredPosition = position;
        }

        if (rect.Pivot != pivot)
        {
            rect.Pivot = pivot;
        }

        if (rect.SizeDelta != sizeDelta)
        {
            rect.SizeDelta = sizeDelta;
        }
    }

    private bool IsAlive => RectTransform is { IsDestroyed: false };
}
