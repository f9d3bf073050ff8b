namespace Sulvex.Components;

/// <summary>The invisible root every accordion tree hangs from: always open, without cells of its own.</summary>
public class AccordionListRootNode : AccordionListNode
{
    /// <summary>The parent id of the root, which no node has.</summary>
    public const int RootParentId = int.MinValue + 1;

    public AccordionListRootNode()
        : base(null, null, null, false)
    {
    }

    public override int Id => NoId;

    public override int ParentId => RootParentId;

    public override float SpacingFront => 0f;

    public override float SpacingBack => 0f;

    public override Padding Margin => Padding.zero;

    public override Padding ChildAreaPadding => Padding.zero;

    public override Padding OptionalCellMargin => Padding.zero;

    public override bool HasOptionalCell => false;

    public override bool IsExpand
    {
        get => true;
        set => base.IsExpand = value;
    }

    /// <summary>The root's main cell info: no template, no size, no spacing; it never enters the line.</summary>
    public virtual AccordionListCellInfo ToCellInfo() =>
        new(this, AccordionListCellType.Main, null, 0f, false, 0f, 0f, 0f, 0f, Padding.zero, Padding.zero);
}
