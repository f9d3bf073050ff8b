using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.ItemShop;

/// <summary>The notice that too few premiere tickets are held; its shop button closes it and runs the bag's action.</summary>
public sealed class ItemShopSuitTicketShortageDialogItem : ItemShopPreviewDialogItemBase<ItemShopDM.IProductSuitTicketShortagePreview>
{
    public const string PreviewKey = "PreviewKey";
    public const string OnClickShopKey = "OnClickShopKey";

    public Label? MessageText { get; set; }

    public override string? Title => Preview?.Title;

    public override string? YesButtonText => Preview?.ShopButtonText;

    public override string? NoButtonText => Preview?.OkButtonText;

    public static CommonDialog Open(ItemShopDM.IProductSuitTicketShortagePreview preview, Action? onClickShop) =>
        CommonDialog.Open(AssetPath.ItemShopSuitTicketShortageDialogItemPath, CreateBag(PreviewKey, preview, OnClickShopKey, onClickShop));

    protected override string PreviewBagKey => PreviewKey;

    protected override string ActionBagKey => OnClickShopKey;

    protected override void Show(ItemShopDM.IProductSuitTicketShortagePreview? preview)
    {
        MessageText?.Text = preview?.MessageText ?? string.Empty;
    }
}
