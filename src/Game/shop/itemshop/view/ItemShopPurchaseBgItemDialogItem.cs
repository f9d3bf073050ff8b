using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Tolvane.View.ItemShop;

/// <summary>The confirmation of a background picture: the picture's name, the question and the paying currency before and after.</summary>
public sealed class ItemShopPurchaseBgItemDialogItem : ItemShopPreviewDialogItemBase<ItemShopDM.IProductBackGroundPreview>
{
    public const string PreviewKey = "PreviewKey";
    public const string OnYesKey = "OnYesKey";

    public Label? ProductItem { get; set; }

    public Label? Confirmation { get; set; }

    public ChangeElement? BillingChangeElement { get; set; }

    public override string? Title => Preview?.Title;

    public override string? YesButtonText => Preview?.YesButtonText;

    public static CommonDialog Open(ItemShopDM.IProductBackGroundPreview preview, Action? onYes) =>
        CommonDialog.Open(AssetPath.ItemShopPurchaseBgItemDialogItemPath, CreateBag(PreviewKey, preview, OnYesKey, onYes));

    protected override string PreviewBagKey => PreviewKey;

    protected override string ActionBagKey => OnYesKey;

    protected override void Show(ItemShopDM.IProductBackGroundPreview? preview)
    {
        ProductItem?.Text = preview?.ProductItem ?? string.Empty;
        Confirmation?.Text = preview?.Confirmation ?? string.Empty;
        if (preview?.BillingChangeElement is { } billing)
        {
            BillingChangeElement?.Setup(billing);
        }
        else
        {
            BillingChangeElement?.SceneObject.SetActive(false);
        }
    }
}
