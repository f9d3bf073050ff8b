using Engine.Events;

namespace Sulvex.Components;

/// <summary>A horizontal main cell that toggles its node when tapped.</summary>
public class AccordionListHorizontalBasicMainCell : AccordionListHorizontalMainCell, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => AccordionList?.OnClickCell(NodeId, CellType);
}
