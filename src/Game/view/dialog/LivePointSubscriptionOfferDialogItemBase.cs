using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>The live-point offers made while the subscription grants a free recovery: they add the recovery to the offer's buttons.</summary>
/// <remarks>The opener has checked that the recovery is available; the offer does not check again.</remarks>
public abstract class LivePointSubscriptionOfferDialogItemBase : LivePointOfferDialogItemBase
{
    private const string SubscriptionTag = "subscription";

#pragma warning disable CS0649 // Set by the template.
    private TextView? _shopButtonText;
    private SimpleButton? _subscriptionButton;
    private TextView? _subscriptionButtonText;
#pragma warning restore CS0649

    public override string? Title => Parameter?.Get<string?>(TitleKey);

    public SimpleButton? SubscriptionButton => _subscriptionButton;

    protected override TextView? ShopButtonLabel => _shopButtonText;

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        SetText(_subscriptionButtonText, SubscriptionTag, "ui_View_Lp_Add_Subscription_Dialog_subscription_button");
        _subscriptionButton?.AddEvent(InputEventType.OnClick, OnClickSubscriptionButton);
    }

    protected override void Keep(IMemory? parameter) => Parameter = parameter;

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

    private void OnClickSubscriptionButton()
    {
        CloseOffer();
        ConfirmRecovery();
    }
}
