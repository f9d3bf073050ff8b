using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.RefundTitle;

/// <summary>A row of the refund list with a label and its amount, framed as part of a table of such rows.</summary>
/// <remarks>Main thread only. A long label scrolls sideways.</remarks>
public sealed class RefundItemCell : ViewBase
{
    public TextView? NameText { get; set; }

    public TextView? AmountText { get; set; }

    /// <summary>Scrolls <see cref="NameText"/> when it is wider than its box.</summary>
    public TextScroller? NameScroller { get; set; }

    public SceneObject? TopLeftCorner { get; set; }

    public SceneObject? TopRightCorner { get; set; }

    public SceneObject? BottomLeftCorner { get; set; }

    public SceneObject? BottomRightCorner { get; set; }

    /// <summary>The label's half of the background.</summary>
    public Image? LeftBackground { get; set; }

    /// <summary>The amount's half of the background.</summary>
    public Image? RightBackground { get; set; }

    /// <summary>Fills the row: the top corners open a table after a row of another kind, the bottom corners close it before one, and every other row is grey.</summary>
    public void SetUp(string? name, string? amount, bool isPreviewCellSpace, bool isNextCellSpace, bool isGray)
    {
        NameText?.Text = name ?? string.Empty;
        AmountText?.Text = amount ?? string.Empty;
        TopLeftCorner?.SetActive(isPreviewCellSpace);
        TopRightCorner?.SetActive(isPreviewCellSpace);
        BottomLeftCorner?.SetActive(isNextCellSpace);
        BottomRightCorner?.SetActive(isNextCellSpace);
        var face = isGray ? UIColor.ColorType.TableGray.GetColor() : Color.White;
        LeftBackground?.Color = face;
        RightBackground?.Color = face;
        NameScroller?.SetupScroller();
    }
}
