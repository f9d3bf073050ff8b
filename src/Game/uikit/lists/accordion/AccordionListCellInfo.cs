using System.Numerics;
using Engine;

namespace Sulvex.Components;

/// <summary>One cell of an accordion tree: where it stands in the line, its size, spacings and insets, and what the view still has to do for it.</summary>
public class AccordionListCellInfo
{
    /// <summary>The index of a cell that is not in the line.</summary>
    public const int NotInLine = int.MinValue;

    public AccordionListCellInfo(
        AccordionListNode node,
        AccordionListCellType cellType,
        AccordionListCellBase? cellPrefab,
        float size,
        bool isVariable,
        float expandSpacingFront,
        float expandSpacingBack,
        float collapseSpacingFront,
        float collapseSpacingBack,
        Padding padding,
        Padding margin)
    {
        ArgumentNullException.ThrowIfNull(node);
        Node = node;
        CellType = cellType;
        CellPrefab = cellPrefab;
        PrefabHash = cellPrefab?.GetInstanceId() ?? 0;
        Size = size;
        IsVariable = isVariable;
        ExpandSpacingFront = expandSpacingFront;
        ExpandSpacingBack = expandSpacingBack;
        CollapseSpacingFront = collapseSpacingFront;
        CollapseSpacingBack = collapseSpacingBack;
        Padding = padding;
        Margin = margin;
    }

    /// <summary>What the view still has to do for a cell.</summary>
    public enum CellInfoStatus
    {
        /// <summary>Nothing pending.</summary>
        Normal = 0,

        /// <summary>Just entered the line: bind, measure when variable, bring in.</summary>
        Insert = 1,

        /// <summary>Just left the line: waits until the view has released its instance.</summary>
        Remove = 2,

        /// <summary>Stayed in the line at another position: move its instance.</summary>
        Update = 3,
    }

    /// <summary>The position in the line, <see cref="NotInLine"/> outside it; a child area's is its node's main cell's.</summary>
    public virtual int Index { get; set; } = NotInLine;

    public virtual bool IsVariable { get; }

    public virtual AccordionListCellType CellType { get; }

    public virtual CellInfoStatus Status { get; set; }

    /// <summary>The instance the view bound to the cell, or none.</summary>
    public virtual AccordionListCellBase? CellReference { get; set; }

    public virtual bool HasCellReference => CellReference is not null;

    /// <summary>The anchored position of the cell's centre in content coordinates (y grows upward).</summary>
    public virtual Vector2 CellPosition { get; set; }

    public virtual float Size { get; set; }

    /// <summary>The template's identity; 0 without a template.</summary>
    public virtual int PrefabHash { get; }

    public virtual AccordionListCellBase? CellPrefab { get; }

    public virtual AccordionListNode Node { get; }

    public virtual float ExpandSpacingFront { get; }

    public virtual float ExpandSpacingBack { get; }

    public virtual float CollapseSpacingFront { get; }

    public virtual float CollapseSpacingBack { get; }

    public virtual float CurrentSpacingFront => Node.IsExpand ? ExpandSpacingFront : CollapseSpacingFront;

    public virtual float CurrentSpacingBack => Node.IsExpand ? ExpandSpacingBack : CollapseSpacingBack;

    /// <summary>The inset across the axis that the levels above give.</summary>
    public virtual Padding Padding { get; }

    public virtual Padding Margin { get; }

    public virtual float SpacingLeft => Padding.Left + Margin.Left;

    public virtual float SpacingRight => Padding.Right + Margin.Right;

    public virtual float SpacingTop => Padding.Top + Margin.Top;

    public virtual float SpacingBottom => Padding.Bottom + Margin.Bottom;
}
