using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>The child-area transition of a vertical accordion: the top edge stays put.</summary>
public class BasicAccordionListVerticalChildAreaTransition : BasicAccordionListChildAreaTransitionBase
{
    public override Vector2 TransitionPivot => new(0.5f, 1f);

    protected override ScrollAxis Axis => ScrollAxis.Vertical;
}
