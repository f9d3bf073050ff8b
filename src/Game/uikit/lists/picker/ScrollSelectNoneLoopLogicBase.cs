using System.Numerics;

namespace Sulvex.Components;

/// <summary>No loop: the content is just long enough for the first and the last cell to reach the selected place.</summary>
public abstract class ScrollSelectNoneLoopLogicBase(ScrollSelectLoopTypeLogicProperty property) : IScrollSelectLoopTypeLogic
{
    public static readonly Vector2 CachedScrollOriginPoint = Vector2.Zero;

    public Vector2 ScrollOriginPoint => CachedScrollOriginPoint;

    protected ScrollSelectLoopTypeLogicProperty Property { get; } = property;

    public virtual float ContentPreferredSize => (Property.Interval * Math.Max(0, Property.VirtualCellCount - 1)) + Property.ViewportLength;

    /// <summary>May fall outside the items; the view hides such cells.</summary>
    public virtual int GetCellIndexByOffset(int index, int offset) => index + offset;

    /// <summary>The index clamped to the items; −1 for every index from 0 up without items.</summary>
    public int GetValidCellIndex(int index) => index < 0 ? 0 : index > Property.VirtualCellCount - 1 ? Property.VirtualCellCount - 1 : index;

    public abstract Vector3 CalculateJumpPositionBySelectedIndex(int index);
}
