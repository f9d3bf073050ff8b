/*
 * Carries the reason a purchase, restore or subscription update failed, as one immutable value
 * that callers test flag by flag. Each source has its own constructor, and what a constructor
 * doesn't take keeps its default. The failure flags are stored, while the questions about the
 * server's verdict and the stop codes are worked out from PurchasedResponseKind and Message on
 * each read. ToString asks Pattern for a format and fills in the product id and message.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ShopDM
{
    /// <summary>Why a purchase failed: the shop's own checks, the store's failures, or the server's verdict.</summary>
    public sealed class PurchaseError
    {
        /// <summary>A failure of a shop's own checks.</summary>
        public PurchaseError(string productId, bool isSaleEnd, bool noRemainingAmount, bool isFailedOnPrePurchase, bool isMonthlyReset)
        {
            // SaleCheck calls this with one flag true, either the sale end or the missing amount.
            // The store flags stay false, Message and QueryError stay null, and the verdict keeps
            // its enum default.
            ProductId = productId;
            IsSaleEnd = isSaleEnd;
            NoRemainingAmount = noRemainingAmount;
            IsFailedOnPrePurchase = isFailedOnPrePurchase;
            IsMonthlyReset = isMonthlyReset;
        }

        /// <summary>A store failure as the billing facade converts it.</summary>
        public PurchaseError(
            bool isBillingNotSupported,
            bool isFailedOnPrePurchase,
            bool isDeferredOnPlatformPurchase,
            bool isFailedOnPlatformPurchase,
            bool isFailedOnPurchasedRequest,
            bool isFailedOnPlatformFinishPurchase,
            bool isFailedOnReQuery,
            bool isCancelled,
            bool isInvalidOperation,
            bool isMaintenanceAppServer,
            bool isFailedOnRefreshReceipt,
            bool isCanceledByAppPausing,
            string productId,
            string? message,
            PurchasedResponseKind purchasedResponseKind,
            BillingQueryError? queryError)
        {
            // Twelve bools come in a row, so two swapped arguments still compile and report the
            // wrong failure. The sale-end, sold-out and monthly-reset flags aren't taken here and
            // stay false.
            IsBillingNotSupported = isBillingNotSupported;
            IsFailedOnPrePurchase = isFailedOnPrePurchase;
            IsDeferredOnPlatformPurchase = isDeferredOnPlatformPurchase;
            IsFailedOnPlatformPurchase = isFailedOnPlatformPurchase;
            IsFailedOnPurchasedRequest = isFailedOnPurchasedRequest;
            IsFailedOnPlatformFinishPurchase = isFailedOnPlatformFinishPurchase;
            IsFailedOnReQuery = isFailedOnReQuery;
            IsCancelled = isCancelled;
            IsInvalidOperation = isInvalidOperation;
            IsMaintenanceAppServer = isMaintenanceAppServer;
            IsFailedOnRefreshReceipt = isFailedOnRefreshReceipt;
            IsCanceledByAppPausing = isCanceledByAppPausing;
            ProductId = productId;
            Message = message;
            PurchasedResponseKind = purchasedResponseKind;
            QueryError = queryError;
        }

        /// <summary>A refusal of a restore or subscription update: the server's verdict alone.</summary>
        public PurchaseError(PurchasedResponseKind purchasedResponseKind) => PurchasedResponseKind = purchasedResponseKind;

        /// <summary>
        /// SaleCheck sets this when now &gt;= end: with an end of 1000, a purchase at 1000 is
        /// already refused.
        /// </summary>
        public bool IsSaleEnd { get; }

        /// <summary>
        /// SaleCheck tests the amount before the end time, so a sale both sold out and over sets
        /// this flag and not IsSaleEnd. An unknown amount (null) isn't below 1 and doesn't refuse.
        /// </summary>
        public bool NoRemainingAmount { get; }

        public bool IsBillingNotSupported { get; }

        public bool IsFailedOnPrePurchase { get; }

        /// <summary>
        /// Pattern has no arm for this flag, so on its own it leaves the log line as the bare
        /// message.
        /// </summary>
        public bool IsDeferredOnPlatformPurchase { get; }

        public bool IsFailedOnPlatformPurchase { get; }

        public bool IsFailedOnPurchasedRequest { get; }

        public bool IsFailedOnPlatformFinishPurchase { get; }

        public bool IsFailedOnReQuery { get; }

        /// <summary>
        /// Decides the status BuyInMoney records: Cancel when true, PurchaseFailed otherwise,
        /// whatever other flags are set.
        /// </summary>
        public bool IsCancelled { get; }

        public bool IsInvalidOperation { get; }

        public bool IsMaintenanceAppServer { get; }

        public bool IsFailedOnRefreshReceipt { get; }

        public bool IsCanceledByAppPausing { get; }

        public bool IsMonthlyReset { get; }

        /// <summary>The store product id.</summary>
        public string? ProductId { get; }

        /// <summary>
        /// Filled by the store constructor alone. The two end-period properties compare it with
        /// exact, case-sensitive codes, so a translated or reworded message would turn both false.
        /// </summary>
        public string? Message { get; }

        /// <summary>The server's verdict on a store purchase.</summary>
        public PurchasedResponseKind PurchasedResponseKind { get; }

        public BillingQueryError? QueryError { get; }

        /// <summary>
        /// This and the verdict properties below compare the one stored PurchasedResponseKind, so
        /// they can't drift from it.
        /// </summary>
        public bool IsOldRecipe => PurchasedResponseKind == PurchasedResponseKind.ReceiptOutOfDate;

        public bool IsFailedToConnectToAppStore => PurchasedResponseKind == PurchasedResponseKind.FailedToConnectToAppStore;

        public bool IsUserDifferent => PurchasedResponseKind == PurchasedResponseKind.UserDifferent;

        public bool IsSubscriptionExpiredProduct => PurchasedResponseKind == PurchasedResponseKind.SubscriptionExpiredProduct;

        public bool IsSubscriptionPendingPayment => PurchasedResponseKind == PurchasedResponseKind.SubscriptionPendingPayment;

        public bool IsSubscriptionLinkedOtherPlayer => PurchasedResponseKind == PurchasedResponseKind.SubscriptionLinkedOtherPlayer;

        public bool IsDuplicateSubscribe => PurchasedResponseKind == PurchasedResponseKind.SubscriptionDuplicateSubscribe;

        /// <summary>
        /// Has no arm in Pattern: an error built from this verdict alone has no flag and no
        /// message, so ToString gives an empty string.
        /// </summary>
        public bool IsSubscriptionRestoreError => PurchasedResponseKind == PurchasedResponseKind.SubscriptionRestoreError;

        public bool IsSubscriptionRestoreLinkedOtherPlayer => PurchasedResponseKind == PurchasedResponseKind.SubscriptionRestoreLinkedOtherPlayer;

        /// <summary>Whether the server refused because paid purchases have stopped in this world.</summary>
        public bool IsPurchaseEndPeriod => Message == "BillingStopJp";

        /// <summary>Whether the server refused because subscription purchases have stopped in this world.</summary>
        public bool IsSubscriptionPurchaseEndPeriod => Message == "BillingSubscriptionStopJp";

        /// <summary>The log line: the first failure flag that holds, then the verdict, then the monthly reset, each with the product id and the message; else the message.</summary>
        public override string ToString() => Pattern() is { } pattern
            ? string.Format(CultureInfo.InvariantCulture, pattern, ProductId, Message)
            : Message ?? string.Empty;

        /// <summary>
        /// Arms are tried from top to bottom, so order decides when several flags hold: with
        /// IsFailedOnPlatformPurchase and IsCancelled both true, the line starts with
        /// FailedOnPlatformPurchase. A cancel of product p1 without a message gives "Cancelled(p1):
        /// ". Sale-end and sold-out errors match no arm and fall back to the message.
        /// </summary>
        private string? Pattern() => this switch
        {
            { IsBillingNotSupported: true } => "BillingNotSupported({0}): {1}",
            { IsFailedOnPrePurchase: true } => "FailedOnPrePurchase({0}): {1}",
            { IsFailedOnPlatformPurchase: true } => "FailedOnPlatformPurchase({0}): {1}",
            { IsFailedOnPurchasedRequest: true } => "FailedOnPurchasedRequest({0}): {1}",
            { IsFailedOnPlatformFinishPurchase: true } => "FailedOnPlatformConsume({0}): {1}",
            { IsFailedOnReQuery: true } => "FailedOnRequery({0}): {1}",
            { IsCancelled: true } => "Cancelled({0}): {1}",
            { IsInvalidOperation: true } => "InvalidOperation({0}): {1}",
            { IsMaintenanceAppServer: true } => "IsMaintenanceAppServer({0}): {1}",
            { IsFailedOnRefreshReceipt: true } => "IsFailedOnRefreshReceipt({0}): {1}",
            { IsCanceledByAppPausing: true } => "IsCanceledByAppPausing({0}): {1}",
            { IsFailedToConnectToAppStore: true } => "FailedToConnectToAppStore({0}): {1}",
            { IsUserDifferent: true } => "UserDifferent({0}): {1}",
            { IsOldRecipe: true } => "IsOldRecipe({0}): {1}",
            { IsMonthlyReset: true } => "MonthlyReset({0}): {1}",
            _ => null,
        };
    }
}
