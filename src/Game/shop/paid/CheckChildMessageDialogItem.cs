using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>The minor's purchase message: this month's purchases against the limit; Yes and No when the purchase may go on, else Yes only.</summary>
public class CheckChildMessageDialogItem : YesActionDialogItemBase
{
    public const string CheckChildMessageKey = "CheckChildMessageKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private bool _canGoOn;

    public Label? Message1 { get; set; }

    public Label? Message2 { get; set; }

    public Label? SubscriptionMessage { get; set; }

    public Label? PurchasedText { get; set; }

    public override Attr Attribute => _canGoOn ? Attr.YesButton | Attr.NoButton : Attr.YesButton;

    public override string? Title => LocaleDM.GetText("shop", "ui_View_Shop_CheckChildMessageDialogItem_1");

    /// <summary>Opens the message; <paramref name="onYes"/>, when given, runs after Yes.</summary>
    public static CommonDialog Open(ShopDM.CheckChildMessage message, Action? onYes) =>
        CommonDialog.Open(AssetPath.CheckChildMessageDialogItemPath, CreateBag(CheckChildMessageKey, message, OnYesKey, onYes));

    public override void Setup(IMemory? parameter)
    {
        ReadYesAction(parameter, OnYesKey);
        _canGoOn = parameter?.Get<Action?>(OnYesKey) is not null;
        if (parameter?.Get<ShopDM.CheckChildMessage?>(CheckChildMessageKey) is not { } message)
        {
            return;
        }

        Message1?.Text = message.Message1;
        Message2?.Text = message.Message2;
        Message2?.SceneObject.SetActive(message.Message2.Length > 0);
        SubscriptionMessage?.Text = message.SubscriptionMessage;
        SubscriptionMessage?.SceneObject.SetActive(ShopDM.IsEnableSubscription());
        PurchasedText?.Text = LocaleDM.GetText("shop", "ui_View_Shop_CheckChildMessageDialogItem_2", message.PurchasedSnsCoinInThisMonth, message.PurchaseLimit) ?? string.Empty;
    }
}
