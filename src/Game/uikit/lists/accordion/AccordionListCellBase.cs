using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A cell of an accordion list, on the scene object of an instance or of the template it is copied from.</summary>
/// <remarks>The view sets the node, the size and itself on every binding, then calls the update hook.</remarks>
public abstract class AccordionListCellBase : Component
{
    private int _nodeId = int.MinValue;

    [NonSerialized]
    private RectTransform? _rectTransform;

    /// <summary>The id of the node the cell is bound to; the smallest int while it is bound to none.</summary>
    public virtual int NodeId
    {
        get => _nodeId;
        set => _nodeId = value;
    }

    /// <summary>Whether the view measures the cell through its update-cell-size event before layout.</summary>
    public virtual bool IsVariable => false;

    /// <summary>The length along the list's axis.</summary>
    public virtual float CellSize { get; set; }

    public virtual float SpacingFront { get; set; }

    public virtual float SpacingBack { get; set; }

    public abstract AccordionListCellType CellType { get; }

    /// <summary>The view that bound the cell last.</summary>
    public virtual IAccordionList? AccordionList { get; private set; }

    /// <summary>The inset of the cell across the axis.</summary>
    public abstract Padding Margin { get; set; }

    /// <summary>The cell's own layout rectangle, looked up once.</summary>
    public RectTransform? RectTransform => _rectTransform ??= GetComponent<RectTransform>();

    public void SetAccordionList(IAccordionList? list) => AccordionList = list;

    /// <summary>Makes a shown copy of this template under a parent, keeping the template's local placement.</summary>
    public virtual AccordionListCellBase? Generate(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var copy = SceneObject.Instantiate(SceneObject, parent.SceneObject);

        // Templates are kept hidden in the scene; their instances are parked rather than hidden.
        copy.SetActive(true);
        return copy.GetComponent<AccordionListCellBase>();
    }

    /// <summary>The cell was bound to the node.</summary>
    public abstract void OnUpdateCell(IAccordionList view, AccordionListNode node);

    /// <summary>Measures the cell for the node: the length it needs along the axis.</summary>
    public abstract float OnUpdateCellSize(IAccordionList view, AccordionListNode node);

    public virtual void OnStartExpand(IAccordionList view, AccordionListNode node)
    {
    }

    public virtual void OnCompleteExpand(IAccordionList view, AccordionListNode node)
    {
    }

    public virtual void OnStartCollapse(IAccordionList view, AccordionListNode node)
    {
    }

    public virtual void OnCompleteCollapse(IAccordionList view, AccordionListNode node)
    {
    }
}
