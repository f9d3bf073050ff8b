using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>The transition handler of a vertical accordion.</summary>
public class AccordionListVerticalTransitionHandler : AccordionListAxisTransitionHandler
{
    protected override ScrollAxis Axis => ScrollAxis.Vertical;
}
