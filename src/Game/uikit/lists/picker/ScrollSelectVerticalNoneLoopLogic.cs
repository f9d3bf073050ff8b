using System.Numerics;

namespace Sulvex.Components;

/// <summary>No loop on a vertical picker: the content moves up by one interval per index.</summary>
public class ScrollSelectVerticalNoneLoopLogic(ScrollSelectLoopTypeLogicProperty property) : ScrollSelectNoneLoopLogicBase(property)
{
    public override Vector3 CalculateJumpPositionBySelectedIndex(int index) => new(0f, Property.Interval * index, 0f);
}
