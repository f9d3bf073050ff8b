namespace Sulvex.Components;

/// <summary>The model values a loop strategy reads.</summary>
public class ScrollSelectLoopTypeLogicProperty(IScrollSelectLayout model)
{
    public float ViewportLength => model.ViewportLength;

    public float CellSize => model.CellSize;

    public float Spacing => model.Spacing;

    public int VirtualCellCount => model.VirtualCellCount;

    /// <summary>The length of one cell and its gap.</summary>
    public float Interval => CellSize + Spacing;
}
