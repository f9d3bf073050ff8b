using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>The transition handler of a horizontal accordion.</summary>
public class AccordionListHorizontalTransitionHandler : AccordionListAxisTransitionHandler
{
    protected override ScrollAxis Axis => ScrollAxis.Horizontal;
}
