using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Card;

/// <summary>One item a board stage takes: its icon with the amount needed and the amount held, red while short.</summary>
/// <remarks>Main thread only. The icon's button explains where pieces come from.</remarks>
public sealed class ContentBoardRequiredItemCell : ViewBase
{
    /// <summary>Held amounts above it take the smaller font.</summary>
    public const int ChangeFontSizeBoundaryContentUnlock = 99999;

    /// <summary>The font of a held amount past the boundary.</summary>
    public const int SmallFontSize = 16;

    private ItemElement? _itemThumbnail;

    public SimpleButton? ItemButton { get; set; }

    public Transform? ItemContainer { get; set; }

    public Label? HoldingAmountText { get; set; }

    /// <summary>The icon made with the cell.</summary>
    public ItemElement? ItemThumbnail => _itemThumbnail;

    /// <summary>Shows the item, greyed out for a stage already unlocked.</summary>
    public void Setup(ContentBoardDM.RequiredItem item, bool grayOut)
    {
        ArgumentNullException.ThrowIfNull(item);
        var total = item.Total ?? 0;
        _itemThumbnail?.ApplyItem(item, null, grayOut);
        _itemThumbnail?.ChangeAmount(total);
        if (HoldingAmountText is not { } text)
        {
            return;
        }

        text.Text = ContentBoardDM.GetHoldingItemAmountMessage(item.HoldingAmount);
        text.Color = (item.HoldingAmount < total ? UIColor.ColorType.CautionRed : UIColor.ColorType.BaseBlue).GetColor();
        if (item.HoldingAmount > ChangeFontSizeBoundaryContentUnlock)
        {
            text.FontSize = SmallFontSize;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (ItemContainer is { } container)
        {
            _itemThumbnail = ItemElement.Create(container);
        }

        ItemButton?.AddEvent(InputEventType.OnClick, () => MessageDialog.Open(ContentBoardDM.HintDialogTitle, ContentBoardDM.HintDialogDetail));
    }
}
