namespace Sulvex.Components;

/// <summary>The header line of a node; its template carries the node's spacings and the padding of its child area.</summary>
public abstract class AccordionListMainCell : AccordionListCellBase
{
    private bool _isVariable = true;
    private float _cellSize;
    private float _spacingFront;
    private float _spacingBack;
    private Padding _childAreaPadding;

    public override bool IsVariable => _isVariable;

    public override float CellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    public override float SpacingFront
    {
        get => _spacingFront;
        set => _spacingFront = value;
    }

    public override float SpacingBack
    {
        get => _spacingBack;
        set => _spacingBack = value;
    }

    public override AccordionListCellType CellType => AccordionListCellType.Main;

    /// <summary>The space between the open node's main cell, its children and its optional cell.</summary>
    public virtual Padding ChildAreaPadding
    {
        get => _childAreaPadding;
        set => _childAreaPadding = value;
    }

    /// <summary>Sets whether the view measures the cell, as a template's editor value.</summary>
    public void SetVariable(bool isVariable) => _isVariable = isVariable;

    public override void OnUpdateCell(IAccordionList view, AccordionListNode node)
    {
    }

    public override float OnUpdateCellSize(IAccordionList view, AccordionListNode node) => CellSize;
}
