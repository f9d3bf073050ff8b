using System.Numerics;

namespace Sulvex.Components;

/// <summary>No loop on a horizontal picker: the content moves left by one interval per index.</summary>
public class ScrollSelectHorizontalNoneLoopLogic(ScrollSelectLoopTypeLogicProperty property) : ScrollSelectNoneLoopLogicBase(property)
{
    public override Vector3 CalculateJumpPositionBySelectedIndex(int index) => new(-Property.Interval * index, 0f, 0f);
}
