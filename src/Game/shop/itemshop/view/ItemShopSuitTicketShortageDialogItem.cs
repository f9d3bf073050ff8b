using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.ItemShop;

/// <summary>The notice that too few premiere tickets are held; its shop button closes it and runs the bag's action.</summary>
public sealed class ItemShopSuitTicketShortageDialogItem : YesActionDialogItemBase
{
    public const string PreviewKey = "PreviewKey";
    public const string OnClickShopKey = "OnClickShopKey";

    [NonSerialized]
    private ItemShopDM.IProductSuitTicketShortagePreview? _preview;

    public Label? MessageText { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => _preview?.Title;

    public override string? YesButtonText => _preview?.ShopButtonText;

    public override string? NoButtonText => _preview?.OkButtonText;

    public static CommonDialog Open(ItemShopDM.IProductSuitTicketShortagePreview preview, Action? onClickShop) =>
        CommonDialog.Open(AssetPath.ItemShopSuitTicketShortageDialogItemPath, CreateBag(PreviewKey, preview, OnClickShopKey, onClickShop));

    public override void Setup(IMemory? parameter)
    {
        ReadYesAction(parameter, OnClickShopKey);
        _preview = parameter?.Get<ItemShopDM.IProductSuitTicketShortagePreview?>(PreviewKey);
        MessageText?.Text = _preview?.MessageText ?? string.Empty;
    }
}
