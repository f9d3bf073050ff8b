using Engine;

namespace Sulvex.Components;

/// <summary>Stretches the child-area backgrounds of an opened or closed node and of its ancestors along with the animation.</summary>
public abstract class AccordionListChildAreaTransitionBase : Component
{
    /// <param name="cellInfos">The child areas of the node and of its ancestors.</param>
    /// <param name="expandSize">The length the node's children take.</param>
    /// <param name="changeValue">The visible length inserted.</param>
    public abstract void StartExpand(List<AccordionListCellInfo> cellInfos, float expandSize, float changeValue);

    public abstract void StartCollapse(List<AccordionListCellInfo> cellInfos, float collapseSize);

    /// <summary>Ends both animations at their final lengths.</summary>
    public abstract void ForceComplete();
}
