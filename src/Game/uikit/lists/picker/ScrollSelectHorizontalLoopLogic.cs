using System.Numerics;

namespace Sulvex.Components;

/// <summary>The endless loop of a horizontal picker: the content rests 1.5 viewports to the left.</summary>
public class ScrollSelectHorizontalLoopLogic(ScrollSelectLoopTypeLogicProperty property) : ScrollSelectLoopLogicBase(property)
{
    public override Vector2 ScrollOriginPoint => new((Property.ViewportLength * 0.5f) - (ContentPreferredSize * 0.5f), 0f);
}
