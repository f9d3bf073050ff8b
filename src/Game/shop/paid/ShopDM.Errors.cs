/*
 * Maps the flags of a failed purchase or store price query to text keys, which Text turns into a
 * dialog's title and message. A purchase error is tested flag by flag, and the first match picks
 * its message. A price query error has one fixed title, and its message depends on the maintenance
 * flag alone. Its remaining flags reach only the log line that ToString builds.
 */
namespace Tolvane.DM;

/// <summary>The failures of purchases and store price queries, and the dialog texts they become.</summary>
public static partial class ShopDM
{
    /// <summary>The title of a failed purchase's dialog.</summary>
    public static string GetPurchaseErrorTitle(PurchaseError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        // Cancelling and failing to reach the store share one title, although the message method
        // gives each its own text.
        return Text(error.IsFailedToConnectToAppStore || error.IsCancelled ? "ui_View_Shop_ShopItem_7" : "ui_View_Shop_ShopItem_8");
    }

    /// <summary>The message of a failed purchase's dialog: the first rule that holds, the general failure otherwise.</summary>
    public static string GetPurchaseErrorMessage(PurchaseError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        // The order of the arms is the priority when several flags are set: an error both
        // cancelled and under maintenance shows the cancelled text, because that arm comes first.
        return Text(error switch
        {
            { IsBillingNotSupported: true } => "ui_View_Shop_ShopItem_1_android",
            { IsCancelled: true } => "ui_View_Shop_ShopItem_3_android",
            { IsMaintenanceAppServer: true } => "ui_View_Shop_ShopItem_4",
            { IsFailedOnRefreshReceipt: true } => "ui_View_Shop_ShopItem_5",
            { IsFailedToConnectToAppStore: true } => "ui_View_Shop_ShopItem_6",
            { IsSubscriptionExpiredProduct: true } => "m_subscription_expired_product_message",
            { IsSubscriptionPendingPayment: true } => "m_subscription_pending_payment_message",
            { IsSubscriptionLinkedOtherPlayer: true } => "m_subscription_linked_other_player_message",
            { IsPurchaseEndPeriod: true } => "ui_View_Purchase_End_Period",
            { IsSubscriptionPurchaseEndPeriod: true } => "ui_View_Subscription_Purchase_End_Period",
            _ => "ui_View_Shop_ShopItem_2",
        });
    }

    public static string GetBillingQueryErrorTitle() => Text("ui_View_Shop_ShopItem_8");

    public static string GetBillingQueryErrorMessage(BillingQueryError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        // The other flags do not change the dialog; a failed request and an invalid operation both
        // end in the second text.
        return Text(error.IsMaintenanceAppServer ? "ui_View_Shop_ShopDialogItem_3" : "ui_View_Shop_ShopDialogItem_5");
    }

    /// <summary>A failed store price query.</summary>
    public sealed class BillingQueryError(bool isFailedOnQueryRequest, bool isMaintenanceAppServer, bool isFailedOnPlatformRequest, bool isInvalidOperation, string message, IReadOnlyList<string> failurProductIdList)
    {
        public bool IsFailedOnQueryRequest { get; } = isFailedOnQueryRequest;

        /// <summary>
        /// Decides the dialog message by itself but comes last in ToString, so an error that also
        /// has IsFailedOnQueryRequest set shows the maintenance dialog and is logged as
        /// FailedOnQueryRequest.
        /// </summary>
        public bool IsMaintenanceAppServer { get; } = isMaintenanceAppServer;

        public bool IsFailedOnPlatformRequest { get; } = isFailedOnPlatformRequest;

        public bool IsInvalidOperation { get; } = isInvalidOperation;

        public string Message { get; } = message;

        /// <summary>The product ids whose query failed.</summary>
        public IReadOnlyList<string> FailurProductIdList { get; } = failurProductIdList;

        /// <summary>The log line: the first failure that holds, with the message.</summary>
        public override string ToString() => this switch
        {
            { IsFailedOnQueryRequest: true } => Line("FailedOnQueryRequest: {0}"),
            { IsFailedOnPlatformRequest: true } => Line("FailedOnPlatformRequest: {0}"),
            { IsInvalidOperation: true } => Line("InvalidOperation: {0}"),
            { IsMaintenanceAppServer: true } => Line("IsMaintenaceAppServer: {0}"),
            _ => Message,
        };

        /// <summary>
        /// Message goes in as an argument, not as part of the pattern, so braces inside it are kept
        /// as they are and cannot break the formatting.
        /// </summary>
        private string Line(string pattern) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, Message);
    }
}
