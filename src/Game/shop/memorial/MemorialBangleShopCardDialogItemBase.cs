using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Shop;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>A card exchange's confirmation: the card's picture and names, and the points before, after and spent, for one piece.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class MemorialBangleShopCardDialogItemBase<TPreview> : MemorialBangleShopPurchaseDialogItemBase
    where TPreview : MemorialBangleShopDM.CardPreviewBase
{
    /// <summary>The holder of the card's picture, made from the card thumbnail template, its button off.</summary>
    public ShopItemThumbnail? CardThumbnail { get; set; }

    public TextView? CardName { get; set; }

    public TextView? Before { get; set; }

    public TextView? After { get; set; }

    public TextView? Difference { get; set; }

    public override IAsyncOperation? LoadAssets()
    {
        if (GetProductParameter() is { } product)
        {
            CardThumbnail?.LoadCard(MemorialBangleShopDM.GetCardPreviewThumbnail(product));
        }

        return null;
    }

    /// <summary>The preview of the product.</summary>
    protected abstract TPreview Preview(MemorialBangleShopProduct product);

    /// <summary>Fills the dialog's own lines from the preview.</summary>
    protected abstract void ShowMessage(TPreview preview);

    protected sealed override void Show(MemorialBangleShopProduct product)
    {
        var preview = Preview(product);
        CardName?.Text = preview.CardName;
        Before?.Text = preview.Before;
        After?.Text = preview.After;
        Difference?.Text = preview.Difference;
        ShowMessage(preview);
        ShowLimits(preview);
    }
}
