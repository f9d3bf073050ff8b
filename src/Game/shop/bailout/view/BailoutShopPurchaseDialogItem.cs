using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.BailoutShop;

/// <summary>
/// The exchange confirmation: the card, the tickets before and after, and a warning while the present box is full,
/// which keeps Yes off; Yes closes the dialog and then runs the bag's action.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class BailoutShopPurchaseDialogItem : YesActionDialogItemBase
{
    public const string ShopProductItemKey = "ShopProductItemKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private BailoutShopDM.BailoutShopProduct? _product;

    [NonSerialized]
    private BailoutShopDM.BailoutShopProductPreview? _preview;

    /// <summary>The holder of the card's picture, made from the card thumbnail template.</summary>
    public ShopItemThumbnail? CardThumbnail { get; set; }

    public Label? CardName { get; set; }

    public Label? Message { get; set; }

    public Label? Before { get; set; }

    public Label? After { get; set; }

    public Label? Difference { get; set; }

    public Label? Warning { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => _preview?.Title;

    public static CommonDialog Open(BailoutShopDM.BailoutShopProduct product, Action? onYes) =>
        CommonDialog.Open(AssetPath.BailoutShopPurchaseDialogItemPath, CreateBag(ShopProductItemKey, product, OnYesKey, onYes));

    public override void Setup(IMemory? parameter)
    {
        ReadYesAction(parameter, OnYesKey);
        _product = parameter?.Get<BailoutShopDM.BailoutShopProduct?>(ShopProductItemKey);
        if (_product is null)
        {
            return;
        }

        var preview = _preview = BailoutShopDM.GetBailoutShopProductPreview(_product);
        CardName?.Text = preview.CardName;
        Message?.Text = preview.Message;
        Before?.Text = preview.Before;
        After?.Text = preview.After;
        Difference?.Text = preview.Difference;
        Warning?.Text = preview.WarningMessage ?? string.Empty;
        Warning?.SceneObject.SetActive(!string.IsNullOrEmpty(preview.WarningMessage));
    }

    public override void OnOpen() => DialogBase.SetYesButtonClickable(_preview?.IsPayable == true);

    public override IAsyncOperation? LoadAssets()
    {
        if (_product is { } product)
        {
            CardThumbnail?.LoadCard(BailoutShopDM.GetCardPreviewThumbnail(product));
        }

        return null;
    }
}
