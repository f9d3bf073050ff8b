namespace Sulvex.Components;

/// <summary>The footer of a node: after its children while it is open, right after its main cell while it is closed.</summary>
public abstract class AccordionListOptionalCell : AccordionListCellBase
{
    private bool _isVariable = true;
    private float _cellSize;

    public override bool IsVariable => _isVariable;

    public override float CellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    public override AccordionListCellType CellType => AccordionListCellType.Optional;

    /// <summary>Sets whether the view measures the cell, as a template's editor value.</summary>
    public void SetVariable(bool isVariable) => _isVariable = isVariable;

    public override void OnUpdateCell(IAccordionList view, AccordionListNode node)
    {
    }

    public override float OnUpdateCellSize(IAccordionList view, AccordionListNode node) => CellSize;
}
