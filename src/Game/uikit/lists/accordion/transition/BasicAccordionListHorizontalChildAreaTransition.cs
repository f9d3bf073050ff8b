using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>The child-area transition of a horizontal accordion: the left edge stays put.</summary>
public class BasicAccordionListHorizontalChildAreaTransition : BasicAccordionListChildAreaTransitionBase
{
    public override Vector2 TransitionPivot => new(0f, 0.5f);

    protected override ScrollAxis Axis => ScrollAxis.Horizontal;
}
