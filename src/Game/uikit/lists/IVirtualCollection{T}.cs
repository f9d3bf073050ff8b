using System.Numerics;

namespace Sulvex.Collection;

/// <summary>The per-axis geometry of a layout model; <typeparamref name="T"/> is a float for lists, a 2D vector for tiles.</summary>
public interface IVirtualCollection<T>
{
    T CellSize { get; set; }

    Vector2 CellPivot { get; set; }

    T Spacing { get; set; }

    /// <summary>The content pivot the layout is made for.</summary>
    Vector2 ViewPivot { get; }

    /// <summary>Content length needed for all items.</summary>
    T ContentPreferredSize { get; }

    /// <summary>Index of the cell at a position measured from the content's head edge.</summary>
    int CellIndex(T position);

    /// <summary>Position of the cell's pivot, measured from the content's head edge.</summary>
    T CellPosition(int index);
}
