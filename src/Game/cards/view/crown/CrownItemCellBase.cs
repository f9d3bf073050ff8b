using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Card;

/// <summary>What the crown's item cells share: the item's thumbnail with the amount spent, and the amount held in red when short.</summary>
/// <remarks>Main thread only. The thumbnail is made under the container when the cell is created.</remarks>
public abstract class CrownItemCellBase : ViewBase
{
    private ItemElement? _itemThumbnail;

    public Transform? ItemContainer { get; set; }

    public Label? HoldingAmountText { get; set; }

    /// <summary>The item's thumbnail, made when the cell is created.</summary>
    public ItemElement? ItemThumbnail => _itemThumbnail;

    /// <inheritdoc/>
    protected override void OnAwake() => _itemThumbnail = ItemElement.Create(ItemContainer ?? Transform);

    /// <summary>Shows the item with the amount spent and the amount held, red when below what is spent.</summary>
    protected void ShowItem(CrownChallengeDM.RequiredItem item, bool grayOut)
    {
        ArgumentNullException.ThrowIfNull(item);
        _itemThumbnail?.ApplyItem(item, item.Amount, grayOut);
        if (HoldingAmountText is not { } text)
        {
            return;
        }

        text.Text = CrownChallengeDM.GetHoldingAmountMessage(item.HoldingAmount);
        text.Color = (item.HoldingAmount < item.Amount ? UIColor.ColorType.CautionRed : UIColor.ColorType.BaseBlue).GetColor();
    }
}
