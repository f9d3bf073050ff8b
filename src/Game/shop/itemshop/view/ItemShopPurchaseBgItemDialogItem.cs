using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.ItemShop;

/// <summary>The confirmation of a background picture: the picture's name, the question and the paying currency before and after.</summary>
public sealed class ItemShopPurchaseBgItemDialogItem : YesActionDialogItemBase
{
    public const string PreviewKey = "PreviewKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private ItemShopDM.IProductBackGroundPreview? _preview;

    public Label? ProductItem { get; set; }

    public Label? Confirmation { get; set; }

    public ChangeElement? BillingChangeElement { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => _preview?.Title;

    public override string? YesButtonText => _preview?.YesButtonText;

    public static CommonDialog Open(ItemShopDM.IProductBackGroundPreview preview, Action? onYes) =>
        CommonDialog.Open(AssetPath.ItemShopPurchaseBgItemDialogItemPath, CreateBag(PreviewKey, preview, OnYesKey, onYes));

    public override void Setup(IMemory? parameter)
    {
        ReadYesAction(parameter, OnYesKey);
        _preview = parameter?.Get<ItemShopDM.IProductBackGroundPreview?>(PreviewKey);
        ProductItem?.Text = _preview?.ProductItem ?? string.Empty;
        Confirmation?.Text = _preview?.Confirmation ?? string.Empty;
        if (_preview?.BillingChangeElement is { } billing)
        {
            BillingChangeElement?.Setup(billing);
        }
        else
        {
            BillingChangeElement?.SceneObject.SetActive(false);
        }
    }
}
