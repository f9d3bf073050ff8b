using Engine;

namespace Sulvex.Components;

/// <summary>Drives one tween per animation from a start length to an end length and hands its values to a transition handler.</summary>
public abstract class AccordionListTransitionBase : Component
{
    public abstract void SetHandler(AccordionListTransitionHandlerBase transitionHandler);

    public abstract void ExpandTransition(float begin, float final);

    public abstract void CollapseTransition(float begin, float final);
}
