/*
 * Asks the player to confirm a subscription. Open puts the preview and the buy action into a bag;
 * Setup takes the preview out, writes its two messages and leaves the action to SetupConfirmation.
 * Title and YesButtonText read the stored preview each time they are asked, so they give its
 * values only after Setup has run.
 */
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The confirmation of a subscription, with the store named and the preview's own Yes text.</summary>
public class ShopPurchaseSubscriptionDialogItem : ShopConfirmDialogItemBase
{
    public const string PreviewKey = "PreviewKey";
    public const string OnBuyKey = "OnBuyKey";

    [NonSerialized]
    private ShopDM.ProductSubscriptionPreview? _preview;

    public Label? Confirm { get; set; }

    public Label? Detail { get; set; }

    public ShopConfirmScroll? Scroll { get; set; }

    public override string? Title => _preview?.Title;

    /// <summary>
    /// Only a null text falls back to the base's; an empty one is used as it is.
    /// </summary>
    public override string? YesButtonText => _preview?.YesButtonText ?? base.YesButtonText;

    public static CommonDialog Open(ShopDM.ProductSubscriptionPreview preview, Action? onBuy) =>
        CommonDialog.Open(AssetPath.ShopPurchaseSubscriptionDialogItemPath, CreateBag(PreviewKey, preview, OnBuyKey, onBuy));

    public override void Setup(IMemory? parameter)
    {
        _preview = parameter?.Get<ShopDM.ProductSubscriptionPreview?>(PreviewKey);
        Confirm?.Text = _preview?.ConfirmMessage ?? string.Empty;
        Detail?.Text = _preview?.DetailMessage ?? string.Empty;
        SetupConfirmation(parameter, OnBuyKey, "ui_View_Purchase_Confirm_Dialog_2");
    }

    public override void OnOpen() => Scroll?.CheckNextFrame();
}
