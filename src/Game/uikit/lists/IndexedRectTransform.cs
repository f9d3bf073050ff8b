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
    /// <remarks>
    /// A recycled cell mostly keeps its anchors, pivot and size and only moves: each rectangle setter re-places the cell,
    /// so only the values that differ are written.
    /// </remarks>
    public void SetCellTransform(Vector2 position, Vector2 sizeDelta, Vector2 pivot, Vector2 anchorMin, Vector2 anchorMax)
    {
        if (!IsAlive)
        {
            return;
        }

        var transform = RectTransform;
        if (transform.AnchorMin != anchorMin)
        {
            transform.AnchorMin = anchorMin;
        }

        if (transform.AnchorMax != anchorMax)
        {
            transform.AnchorMax = anchorMax;
        }

        transform.AnchoredPosition = position;
        if (transform.Pivot != pivot)
        {
            transform.Pivot = pivot;
        }

        if (transform.SizeDelta != sizeDelta)
        {
            transform.SizeDelta = sizeDelta;
        }
    }

    private bool IsAlive => RectTransform is { IsDestroyed: false };
}
