using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The confirmation of a bundle: its texts and bonuses; an offer that has expired shows the contents-update error instead and buys nothing.</summary>
public class ShopPurchaseHappyBoxDialogItem : ShopConfirmDialogItemBase
{
    public const string PreviewKey = "PreviewKey";
    public const string OnBuyKey = "OnBuyKey";

    [NonSerialized]
    private ShopDM.ProductHappyBoxPreview? _preview;

    public Label? Confirm { get; set; }

    public Label? Detail { get; set; }

    public Label? BonusInfo { get; set; }

    public ShopConfirmScroll? Scroll { get; set; }

    public override string? Title => _preview?.Title;

    /// <summary>Opens the confirmation, or the contents-update error when the offer has expired.</summary>
    public static void Open(ShopDM.ProductHappyBoxPreview preview, Action? onBuy)
    {
        ArgumentNullException.ThrowIfNull(preview);
        if (ShopDM.IsHappyBoxPreviewExpired(preview))
        {
            SystemMessageDialog.NeedUpdateContentsError();
            return;
        }

        CommonDialog.Open(AssetPath.ShopPurchaseHappyBoxDialogItemPath, CreateBag(PreviewKey, preview, OnBuyKey, onBuy));
    }

    public override void Setup(IMemory? parameter)
    {
        _preview = parameter?.Get<ShopDM.ProductHappyBoxPreview?>(PreviewKey);
        Confirm?.Text = _preview?.ConfirmMessage ?? string.Empty;
        Detail?.Text = _preview?.DetailMessage ?? string.Empty;
        BonusInfo?.Text = _preview?.BonusInfoMessage ?? string.Empty;
        SetupConfirmation(parameter, OnBuyKey, "ui_View_Purchase_Confirm_Dialog_1");
    }

    public override void OnOpen() => Scroll?.CheckNextFrame();

    /// <summary>An offer that expired while the confirmation was open buys nothing.</summary>
    protected override void OnConfirmed(Action? action)
    {
        if (_preview is { } preview && ShopDM.IsHappyBoxPreviewExpired(preview))
        {
            SystemMessageDialog.NeedUpdateContentsError();
            return;
        }

        action?.Invoke();
    }
}
