using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>The status bar's live-point offer while the subscription grants a free recovery: cancel, the live-point shop, or the recovery.</summary>
/// <remarks>Main thread only. Every button closes the offer first; the recovery asks for confirmation, then the server.</remarks>
public sealed class UserStatusLivePointAdditionWithSubscriptionDialogItem : CommonDialogItemBase
{
    public const string TitleKey = "TitleKey";
    public const string MessageKey = "MessageKey";

    private const string LiveTag = "live";
    private const string SubscriptionTag = "subscription";

#pragma warning disable CS0649 // Set by the template.
    private TextView? _messageText;
    private SimpleButton? _cancelButton;
    private TextView? _cancelButtonText;
    private SimpleButton? _shopButton;
    private TextView? _shopButtonText;
    private SimpleButton? _subscriptionButton;
    private TextView? _subscriptionButtonText;
#pragma warning restore CS0649

    public override Attr Attribute => Attr.HorizonLarge;

    public override string? Title => Parameter?.Get<string?>(TitleKey);

    public TextView? MessageText => _messageText;

    public SimpleButton? CancelButton => _cancelButton;

    public SimpleButton? ShopButton => _shopButton;

    public SimpleButton? SubscriptionButton => _subscriptionButton;

    /// <summary>The bag of the offer's title and message.</summary>
    public static Memory CreateParameter(string? title, string? message)
    {
        var bag = new Memory();
        bag.Set(TitleKey, title);
        bag.Set(MessageKey, message);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        Parameter = parameter;
        _messageText?.Text = parameter?.Get<string?>(MessageKey) ?? string.Empty;
        _cancelButtonText?.Text = LocaleDM.GetText(LiveTag, "ui_View_LivePrepare_LiveSelect_6") ?? string.Empty;
        _shopButtonText?.Text = LocaleDM.GetText(LiveTag, "ui_View_LivePrepare_LiveSelect_5") ?? string.Empty;
        _subscriptionButtonText?.Text = LocaleDM.GetText(SubscriptionTag, "ui_View_Lp_Add_Subscription_Dialog_subscription_button") ?? string.Empty;
        _cancelButton?.AddEvent(InputEventType.OnClick, CloseOffer);
        _shopButton?.AddEvent(InputEventType.OnClick, OnClickShopButton);
        _subscriptionButton?.AddEvent(InputEventType.OnClick, OnClickSubscriptionButton);
    }

    /// <summary>Asks for confirmation, then has the server recover the points and shows the before and after, or the refusal.</summary>
    private static void ConfirmRecovery() =>
        MessageDialog.Open(
            LocaleDM.GetText(SubscriptionTag, "ui_View_Lp_Add_Confirmation_Dialog_Title"),
            LocaleDM.GetText(SubscriptionTag, "ui_View_Lp_Add_Confirmation_Dialog_Message"),
            Attr.YesButton | Attr.NoButton | Attr.HorizonLarge,
            (button, _) =>
            {
                if (button == CommonDialog.ButtonType.Yes)
                {
                    DialogDM.LPAddFromSubscription(
                        (before, after) => CommonDialog.Open(AssetPath.LpAddFromSubscriptionResultDialogItemPath, LpAddFromSubscriptionResultDialogItem.CreateParameter(before, after)),
                        (title, message) => MessageDialog.Open(title, message, Attr.YesButton));
                }
            });

    private void CloseOffer() => DialogBase.Close(CommonDialog.ButtonType.Close, false);

    private void OnClickShopButton()
    {
        CloseOffer();
        ShopDialog.Open(ProductCategory.LivePoint, null, null, true);
    }

    private void OnClickSubscriptionButton()
    {
        CloseOffer();
        ConfirmRecovery();
    }
}
