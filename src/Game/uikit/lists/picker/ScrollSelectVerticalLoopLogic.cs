using System.Numerics;

namespace Sulvex.Components;

/// <summary>The endless loop of a vertical picker: the content rests 1.5 viewports up.</summary>
public class ScrollSelectVerticalLoopLogic(ScrollSelectLoopTypeLogicProperty property) : ScrollSelectLoopLogicBase(property)
{
    public override Vector2 ScrollOriginPoint => new(0f, (ContentPreferredSize * 0.5f) - (Property.ViewportLength * 0.5f));
}
