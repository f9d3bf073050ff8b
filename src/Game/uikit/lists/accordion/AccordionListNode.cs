using System.Collections.ObjectModel;

namespace Sulvex.Components;

/// <summary>A node of an accordion tree: its cell templates, its children and whether it is open.</summary>
/// <remarks>Screens derive their node types from it to carry their data and find them again by id after the build.</remarks>
public abstract class AccordionListNode
{
    /// <summary>The id of a node that has none yet, and of the root.</summary>
    public const int NoId = int.MinValue;

    private readonly AccordionListMainCell? _mainCellPrefab;
    private readonly AccordionListChildAreaCell? _childAreaCellPrefab;
    private readonly AccordionListOptionalCell? _optionalCellPrefab;
    private List<AccordionListNode>? _childrenNode;
    private ReadOnlyCollection<AccordionListNode>? _readOnlyChildrenNode;
    private int _id = NoId;
    private int _parentId = NoId;
    private bool _isExpand;

    protected AccordionListNode(AccordionListMainCell? mainCellPrefab, AccordionListChildAreaCell? childAreaCellPrefab, AccordionListOptionalCell? optionalCellPrefab, bool isDefaultExpand)
    {
        _mainCellPrefab = mainCellPrefab;
        _childAreaCellPrefab = childAreaCellPrefab;
        _optionalCellPrefab = optionalCellPrefab;
        _isExpand = isDefaultExpand;
    }

    /// <summary>The children in display order; the view follows later changes.</summary>
    public virtual ReadOnlyCollection<AccordionListNode> ChildrenNode => _readOnlyChildrenNode ??= Children.AsReadOnly();

    public virtual int Id => _id;

    public virtual int ParentId => _parentId;

    /// <summary>The main cell's template; every node of a tree has one.</summary>
    public virtual AccordionListMainCell? MainCellPrefab => _mainCellPrefab;

    public virtual float SpacingFront => _mainCellPrefab?.SpacingFront ?? 0f;

    public virtual float SpacingBack => _mainCellPrefab?.SpacingBack ?? 0f;

    public virtual Padding Margin => _mainCellPrefab?.Margin ?? Padding.zero;

    public virtual Padding ChildAreaPadding => _mainCellPrefab?.ChildAreaPadding ?? Padding.zero;

    public virtual AccordionListChildAreaCell? ChildAreaCellPrefab => _childAreaCellPrefab;

    public virtual AccordionListOptionalCell? OptionalCellPrefab => _optionalCellPrefab;

    public virtual Padding OptionalCellMargin => _optionalCellPrefab?.Margin ?? Padding.zero;

    public virtual bool HasChildAreaCell => _childAreaCellPrefab is not null;

    public virtual bool HasOptionalCell => _optionalCellPrefab is not null;

    public virtual int ChildCount => _childrenNode?.Count ?? 0;

    /// <summary>Open: true only for a node with children whose flag is set; a leaf stores the flag without effect.</summary>
    public virtual bool IsExpand
    {
        get => ChildCount > 0 && _isExpand;
        set => _isExpand = value;
    }

    private List<AccordionListNode> Children => _childrenNode ??= [];

    public virtual void AddChild(AccordionListNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Children.Add(node);
    }

    public virtual void AddChildren(IEnumerable<AccordionListNode> nodes)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        foreach (var node in nodes)
        {
            AddChild(node);
        }
    }

    public virtual void ClearChildren() => _childrenNode?.Clear();

    public virtual void SetID(int id) => _id = id;

    public virtual void SetParentId(int parentId) => _parentId = parentId;
}
