using Tolvane.View.Shop;

namespace Wendrel;

/// <summary>The billing cautions of <see cref="HttpSubject"/> open the shop's purchase warning and restriction dialogs.</summary>
public sealed class BillingCautionDialogs : IBillingCautionDialogs
{
    private BillingCautionDialogs()
    {
    }

    /// <summary>Makes these the HTTP layer's billing caution dialogs; the executable does it at start.</summary>
    public static void Install() => HttpSubject.BillingCautionDialogs = new BillingCautionDialogs();

    public void ShowWarning(string message, Action<Action> onAccept) => ShopPurchaseWarningDialogItem.Open(message, onAccept);

    public void ShowRestriction(string message, Action<Action> onYes) => ShopPurchaseRestrictionDialogItem.Open(message, onYes);
}
