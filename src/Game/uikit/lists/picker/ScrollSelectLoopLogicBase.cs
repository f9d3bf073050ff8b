using System.Numerics;

namespace Sulvex.Components;

/// <summary>The endless loop: the content rests at its origin, four viewports long, and indexes wrap round the items.</summary>
public abstract class ScrollSelectLoopLogicBase(ScrollSelectLoopTypeLogicProperty property) : IScrollSelectLoopTypeLogic
{
    protected ScrollSelectLoopTypeLogicProperty Property { get; } = property;

    public abstract Vector2 ScrollOriginPoint { get; }

    public virtual float ContentPreferredSize => 4f * Property.ViewportLength;

    public virtual int GetCellIndexByOffset(int index, int offset) => GetNormalizedIndex(index + offset);

    public virtual int GetValidCellIndex(int index) => GetNormalizedIndex(index);

    public virtual Vector3 CalculateJumpPositionBySelectedIndex(int index)
    {
        var origin = ScrollOriginPoint;
        return new Vector3(origin.X, origin.Y, 0f);
    }

    /// <summary>The index wrapped into 0 … count − 1; 0 without items.</summary>
    public virtual int GetNormalizedIndex(int index)
    {
        var count = Property.VirtualCellCount;
        if (count < 1)
        {
            return 0;
        }

        var r = index % count;
        return r < 0 ? r + count : r;
    }
}
