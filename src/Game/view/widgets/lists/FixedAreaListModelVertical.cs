using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>The layout of a list whose content carries a header above the rows and a footer right after them.</summary>
public class FixedAreaListModelVertical : ListModelVertical
{
    /// <summary>The space reserved for the header.</summary>
    public float HeaderOffset { get; set; }

    /// <summary>The space reserved for the footer.</summary>
    public float FooterOffset { get; set; }

    /// <summary>Exactly header, rows and footer together, even when shorter than the viewport.</summary>
    public override float ContentPreferredSize =>
        HeaderOffset + FooterOffset + Padding.Top + Padding.Bottom + ((CellSize + Spacing) * Math.Max(1, VirtualCellCount)) - Spacing;

    public override int VisibleCellCount(bool extendable) =>
        (int)VisibleUnitCount(ViewportSize.Y, HeaderOffset + Padding.Top, FooterOffset + Padding.Bottom, CellSize, Spacing, extendable) + (extendable ? 1 : 0);
}
