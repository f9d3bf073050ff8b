using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>
/// An exchange cell of the bangle shop: the product's picture, name and description or sale end, its price on the
/// exchange button, and, where its layout has them, the stock balloon, the held amount and an owned card's replacement.
/// </summary>
/// <remarks>Main thread only. A tap on the exchange button fires the bound row's click event.</remarks>
public sealed class MemorialBangleShopItem : ViewBase, ICell
{
    [NonSerialized]
    private CellAdaptor<MemorialBangleShopCellInfo>? _adaptor;

    public MemorialBangleShopItemThumbnail? ItemThumbnail { get; set; }

    public AsyncImage? ReplaceItemThumbnail { get; set; }

    /// <summary>The replacement's frame; a layout without it shows no replacement.</summary>
    public SceneObject? ReplaceItemThumbnailRect { get; set; }

    public TextView? UserAmountLabel { get; set; }

    public TextView? ItemName { get; set; }

    /// <summary>The sale end's caption; with it the description line shows the sale end, without it the product's description.</summary>
    public TextView? ItemDescriptionTitle { get; set; }

    public TextView? ItemDescription { get; set; }

    public SimpleButton? SelectButton { get; set; }

    public TextView? SelectButtonLabel { get; set; }

    public TextView? SelectButtonPriceLabel { get; set; }

    /// <summary>The stock balloon's template, made once under <see cref="BalloonAnchor"/>.</summary>
    public SceneObject? BalloonTemplate { get; set; }

    public Transform? BalloonAnchor { get; set; }

    public TextSwapper? TextSwapper { get; private set; }

    public MemorialBangleShopCellInfo? CellInfo => _adaptor?.ValueObject;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<MemorialBangleShopCellInfo>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (CellInfo is not { } info)
        {
            return;
        }

        var product = info.Product;
        if (ReplaceItemThumbnailRect is { } replaceRect)
        {
            replaceRect.SetActive(product.IsAcquired);
            if (product.IsAcquired)
            {
                ReplaceItemThumbnail?.LoadImage(product.GetReplaceItemThumbnailPath());
            }
        }

        ItemName?.Text = product.ShopDisplayName;
        if (ItemDescriptionTitle is { } title)
        {
            title.Text = MemorialBangleShopDM.ExchangeItemDescriptionTitle;
            ItemDescription?.Text = MemorialBangleShopDM.GetExchangeItemSaleEndTimeString(product.SaleEndTime);
        }
        else
        {
            ItemDescription?.Text = product.Description;
        }

        if (BalloonAnchor is { } anchor)
        {
            var balloons = product.GetBalloonTextList();
            anchor.SceneObject.SetActive(balloons.Length > 0);
            TextSwapper?.SetText(balloons, true);
        }

        SelectButtonLabel?.Text = MemorialBangleShopDM.ExchangeButtonTitle;
        SelectButtonPriceLabel?.Text = product.Price;
        // A product without contents has a picture without a path, which leaves the frame empty.
        ItemThumbnail?.SetThumbnail(product.Thumbnail, product.IsAcquired);

        UserAmountLabel?.Text = OwnedLabel(info.UserItemAmount);
    }

    /// <summary>The held amount, lowered to its display maximum, as the owned label; above the shop's cap the cap with a plus.</summary>
    public static string OwnedLabel(UserItemAmount? held)
    {
        var amount = held is null ? 0 : Math.Min(held.Amount, held.DisplayMaxAmount ?? int.MaxValue);
        var cap = MConstant.DisplayMaxMemorialbangleshopOwnedItem;
        return amount > cap
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, MemorialBangleShopDM.ItemThumbnailOwnedLabelPlusText, cap)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, MemorialBangleShopDM.ItemThumbnailOwnedLabelText, amount);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        SelectButton?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        if (BalloonTemplate is { } template && BalloonAnchor is { } anchor)
        {
            var balloon = SceneObject.Instantiate(template, anchor.SceneObject);
            balloon.SetActive(true);
            TextSwapper = balloon.GetComponent<TextSwapper>();
        }
    }
}
