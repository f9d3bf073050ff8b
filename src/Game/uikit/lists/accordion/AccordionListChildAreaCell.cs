namespace Sulvex.Components;

/// <summary>The backdrop that spans an open node's children; it is never measured and has no margin.</summary>
public class AccordionListChildAreaCell : AccordionListCellBase
{
    public override AccordionListCellType CellType => AccordionListCellType.ChildArea;

    /// <summary>Always zero; a value set is ignored.</summary>
    public override Padding Margin
    {
        get => Padding.zero;
        set
        {
        }
    }

    public override void OnUpdateCell(IAccordionList view, AccordionListNode node)
    {
    }

    /// <exception cref="NotImplementedException">Always: a child area takes its length from the children.</exception>
    public override float OnUpdateCellSize(IAccordionList view, AccordionListNode node) =>
        throw new NotImplementedException("A child-area cell is never measured.");
}
