using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>
/// The minor's purchase message: this month's purchases against the limit. With an action Yes goes on and No
/// explains that the purchase stops; without one only Yes closes it.
/// </summary>
public class CheckChildMessageDialogItem : YesActionDialogItemBase
{
    public const string CheckChildMessageKey = "CheckChildMessageKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private bool _canGoOn;

    public Label? LimitText { get; set; }

    public Label? CurrentText { get; set; }

    public Label? UpperText { get; set; }

    public Label? LowerText { get; set; }

    public Label? SubscriptionText { get; set; }

    public override Attr Attribute => _canGoOn ? Attr.YesButton | Attr.NoButton : Attr.YesButton;

    public override string? Title => Text("ui_View_Shop_CheckChildMessageDialogItem_1");

    public override string? YesButtonText => Text("ui_View_Shop_CheckChildMessageDialogItem_4");

    public override string? NoButtonText => Text("ui_View_Shop_CheckChildMessageDialogItem_5");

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

        LimitText?.Text = message.PurchaseLimit;
        CurrentText?.Text = message.PurchasedSnsCoinInThisMonth;
        UpperText?.Text = message.Message1;
        LowerText?.Text = message.Message2;
        LowerText?.SceneObject.SetActive(message.Message2.Length > 0);
        SubscriptionText?.Text = message.SubscriptionMessage;
        SubscriptionText?.SceneObject.SetActive(ShopDM.IsEnableSubscription());
    }

    /// <summary>Closes and tells the player the purchase stops there.</summary>
    public override void OnNo()
    {
        base.OnNo();
        MessageDialog.Open(Text("ui_View_Shop_CheckChildMessageDialogItem_2"), Text("ui_View_Shop_CheckChildMessageDialogItem_3"));
    }

    private static string Text(string key) => LocaleDM.GetText("shop", key) ?? string.Empty;
}
