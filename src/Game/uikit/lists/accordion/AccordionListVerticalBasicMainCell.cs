using Engine.Events;

namespace Sulvex.Components;

/// <summary>A vertical main cell that toggles its node when tapped.</summary>
public class AccordionListVerticalBasicMainCell : AccordionListVerticalMainCell, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => AccordionList?.OnClickCell(NodeId, CellType);
}
