/*
 * Looks up the wording of the paid shop, restore and billing dialogs, one key per member, through
 * the Text helper. Nothing is cached here: each read looks the text up again, so a caller that
 * keeps the string keeps the wording of that moment. Titles and messages are separate members, and
 * a dialog has to take both from the same pair.
 */
namespace Tolvane.DM;

/// <summary>The texts of the paid shop's dialogs and of the billing dialogs, all of the "shop" category.</summary>
public static partial class ShopDM
{
    /// <summary>
    /// Four titles share this key: billing not supported, duplicate subscription, pending
    /// subscription payment and purchase validation error. Changing its text changes them all.
    /// </summary>
    private const string CommonNoticeTitleKey = "ui_View_Shop_ShopItem_8";

    public static string DialogTitleText => Text("ui_View_Shop_ShopDialogItem_1");

    public static string DialogDescriptionText => Text("ui_View_Shop_ShopDialogItem_6");

    public static string DialogFreeText => Text("ui_View_Shop_ShopDialogItem_free_item");

    public static string DialogBillingText => Text("ui_View_Shop_ShopDialogItem_billing_item");

    public static string RestoreDialogTitleText => Text("ui_Shop_RestoreTitle");

    public static string RestoreDialogMessageText => Text("ui_Shop_RestoreMessage");

    public static string RestoreDialogErrorText => Text("ui_Shop_RestoreErrorMessage");

    /// <summary>
    /// Has its own key, so a subscription linked to another player can be told apart from the
    /// general restore error.
    /// </summary>
    public static string RestoreDialogErrorOtherLinkPlayerText => Text("m_subscription_restore_linked_other_player");

    public static string RestoreDialogSucceedText => Text("ui_Shop_RestoreSucceedMessage");

    /// <summary>The store's subscription page, opened by the cancellation button.</summary>
    public static string SubscriptionsPlatformURL => Text("subscriptions_platform_url_for_android");

    public static string GetBillingNotSupportedTitle() => Text(CommonNoticeTitleKey);

    /// <summary>
    /// The key is the Android one in every case; no platform is tested here.
    /// </summary>
    public static string GetBillingNotSupported() => Text("ui_View_Shop_ShopItem_1_android");

    /// <summary>
    /// The key numbers don't run in pairs at first: titles 4, 5 and 6 belong to messages 1, 2 and
    /// 3. From 7 on, each title is followed by its message, as in 7 and 8.
    /// </summary>
    public static string GetResumeSuccessTitle() => Text("ui_View_Shop_BillingSubject_4");

    public static string GetResumeSuccessMessage() => Text("ui_View_Shop_BillingSubject_1");

    public static string GetResumeFailureTitle() => Text("ui_View_Shop_BillingSubject_5");

    public static string GetResumeFailureMessage() => Text("ui_View_Shop_BillingSubject_2");

    public static string GetReceiptReloadTitle() => Text("ui_View_Shop_BillingSubject_6");

    public static string GetReceiptReloadMessage() => Text("ui_View_Shop_BillingSubject_3");

    public static string GetPendingTransactionPUTitle() => Text("ui_View_Shop_BillingSubject_7");

    public static string GetPendingTransactionPUMessage() => Text("ui_View_Shop_BillingSubject_8");

    public static string GetPayingCashPUTitle() => Text("ui_View_Shop_BillingSubject_9");

    public static string GetPayingCashPUMessage() => Text("ui_View_Shop_BillingSubject_10");

    public static string GetDuplicateSubscribeTitle() => Text(CommonNoticeTitleKey);

    public static string GetDuplicateSubscribeMessage() => Text("m_subscription_duplicate_subscribe_message");

    public static string GetPendingPaymentSubscriptionTitle() => Text(CommonNoticeTitleKey);

    public static string GetPendingPaymentSubscriptionMessage() => Text("m_subscription_pending_payment_message");

    public static string GetPurchaseValidationErrorTitle() => Text(CommonNoticeTitleKey);

    public static string GetPurchaseValidationErrorMessage() => Text("ui_Shop_PurchaseValidationError");

    public static string GetPurchaseValidationOKButtonText() => Text("ui_Shop_PurchaseValidationOKButton");

    public static string GetPurchaseValidationFAQButtonText() => Text("ui_Shop_PurchaseValidationFAQButton");
}
