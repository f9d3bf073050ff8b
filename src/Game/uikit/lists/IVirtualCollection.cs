using System.Numerics;
using Engine.UI;

namespace Sulvex.Collection;

/// <summary>The layout model of a recycled view: which cells exist and which indexes they must show.</summary>
public interface IVirtualCollection
{
    /// <summary>Inner margins of the content.</summary>
    Padding Padding { get; set; }

    /// <summary>The viewport's width and height, pushed by the view.</summary>
    Vector2 ViewportSize { get; set; }

    /// <summary>The cells in the order they were added; the view iterates and edits this list.</summary>
    List<IndexedRectTransform> ManagedCells { get; }

    int VirtualCellCount { get; set; }

    /// <summary>The cells that fit in the viewport; with <paramref name="extendable"/>, the number of cells the view keeps alive.</summary>
    int VisibleCellCount(bool extendable);

    bool Contains(IndexedRectTransform? cell);

    bool Contains(RectTransform? transform);

    bool Contains(int index);

    /// <summary>Wraps a new cell with the next free index and appends it to <see cref="ManagedCells"/>.</summary>
    IndexedRectTransform AddCell(RectTransform transform);

    /// <summary>Calls back (cell, new index) once for every managed cell that must show another index at this scroll position.</summary>
    /// <param name="position">The scroll position with the header already subtracted.</param>
    /// <param name="callback">Takes the cell and its new index.</param>
    void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback);
}
