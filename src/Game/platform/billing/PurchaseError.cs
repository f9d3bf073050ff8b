/*
 * Describes a failed purchase as an immutable stage flag plus details that a handler can read or
 * print. The constructor is private, so errors come from the static factories, and each factory
 * sets one flag through an object initialiser. A failed server request also carries the response
 * code, and a failed re-query can carry the query's own error. ToString turns the flag into a
 * label followed by the product id and the message.
 */
namespace Mirrane.Billing;

/// <summary>Why a purchase failed: one flag for the stage that failed, the product, a message and the server's code.</summary>
public sealed class PurchaseError
{
    private PurchaseError(string? productId, string? message)
    {
        ProductId = productId;
        Message = message;
    }

    /// <summary>
    /// The private init accessor, used for all the stage flags, lets only this class set them, and
    /// only during creation. A handler can therefore test the flags in any order and find at most
    /// one true.
    /// </summary>
    public bool IsBillingNotSupported { get; private init; }

    public bool IsFailedOnPrePurchase { get; private init; }

    public bool IsDeferredOnPlatformPurchase { get; private init; }

    public bool IsFailedOnPlatformPurchase { get; private init; }

    public bool IsFailedOnPurchasedRequest { get; private init; }

    public bool IsFailedOnPlatformFinishPurchase { get; private init; }

    public bool IsFailedOnReQuery { get; private init; }

    public bool IsCancelled { get; private init; }

    public bool IsInvalidOperation { get; private init; }

    public bool IsMaintenanceAppServer { get; private init; }

    public bool IsFailedOnRefreshReceipt { get; private init; }

    public bool IsCanceledByAppPausing { get; private init; }

    public bool IsFailedIAPPromoProduct { get; private init; }

    public string? ProductId { get; }

    public string? Message { get; }

    /// <summary>
    /// Read it only together with IsFailedOnPurchasedRequest. The other factories leave it at the
    /// enum's zero value, which is ProcessedSuccessfully.
    /// </summary>
    public PurchasedResponseKind PurchasedResponseKind { get; set; }

    /// <summary>
    /// Filled by the FailedOnReQuery overload that takes a QueryError; the other factories leave it
    /// null, so a re-query failure reported with a text has none.
    /// </summary>
    public QueryError? QueryError { get; set; }

    public static PurchaseError BillingNotSupported(string? productId, string? message) => new(productId, message) { IsBillingNotSupported = true };

    public static PurchaseError FailedOnPrePurchase(string? productId, string? message) => new(productId, message) { IsFailedOnPrePurchase = true };

    public static PurchaseError DeferredOnPlatformPurchase(string? productId, string? message) => new(productId, message) { IsDeferredOnPlatformPurchase = true };

    public static PurchaseError FailedOnPlatformPurchase(string? productId, string? message) => new(productId, message) { IsFailedOnPlatformPurchase = true };

    /// <summary>
    /// Passes Unknown (-1) explicitly, because leaving the code unset would give 0 and read as
    /// ProcessedSuccessfully.
    /// </summary>
    public static PurchaseError FailedOnPurchasedRequest(string? productId, string? message) =>
        FailedOnPurchasedRequest(productId, message, PurchasedResponseKind.Unknown);

    public static PurchaseError FailedOnPurchasedRequest(string? productId, string? message, PurchasedResponseKind purchasedResponseKind) =>
        new(productId, message) { IsFailedOnPurchasedRequest = true, PurchasedResponseKind = purchasedResponseKind };

    public static PurchaseError FailedOnPlatformFinishPurchase(string? productId, string? message) => new(productId, message) { IsFailedOnPlatformFinishPurchase = true };

    public static PurchaseError FailedOnReQuery(string? productId, string? message) => new(productId, message) { IsFailedOnReQuery = true };

    /// <summary>
    /// Copies the query error's message, so Message and ToString work without a look into
    /// QueryError. A literal null as second argument fits both overloads and does not compile
    /// without a cast.
    /// </summary>
    public static PurchaseError FailedOnReQuery(string? productId, QueryError queryError)
    {
        ArgumentNullException.ThrowIfNull(queryError);
        return new(productId, queryError.Message) { IsFailedOnReQuery = true, QueryError = queryError };
    }

    public static PurchaseError Cancelled(string? productId, string? message) => new(productId, message) { IsCancelled = true };

    public static PurchaseError InvalidOperation(string? productId, string? message) => new(productId, message) { IsInvalidOperation = true };

    public static PurchaseError MaintenaceAppServer(string? productId, string? message) => new(productId, message) { IsMaintenanceAppServer = true };

    public static PurchaseError FailedOnRefreshReceipt(string? productId, string? message) => new(productId, message) { IsFailedOnRefreshReceipt = true };

    public static PurchaseError CanceledByAppPausing(string? productId, string? message) => new(productId, message) { IsCanceledByAppPausing = true };

    public static PurchaseError FailedIAPPromoProduct(string? productId, string? message) => new(productId, message) { IsFailedIAPPromoProduct = true };

    /// <summary>
    /// Gives, for example, "Cancelled(gem): closed" for the product id "gem" and the message
    /// "closed". A null id or message prints as nothing, as in "Cancelled(): closed".
    /// </summary>
    public override string ToString()
    {
        // The labels are fixed texts and some differ from the property names, such as
        // FailedOnPlatformConsume for IsFailedOnPlatformFinishPurchase, so renaming a property
        // does not change the printed text.
        var format = IsBillingNotSupported ? "BillingNotSupported({0}): {1}"
            : IsFailedOnPrePurchase ? "FailedOnPrePurchase({0}): {1}"
            : IsFailedOnPlatformPurchase ? "FailedOnPlatformPurchase({0}): {1}"
            : IsFailedOnPurchasedRequest ? "FailedOnPurchasedRequest({0}): {1}"
            : IsFailedOnPlatformFinishPurchase ? "FailedOnPlatformConsume({0}): {1}"
            : IsFailedOnReQuery ? "FailedOnRequery({0}): {1}"
            : IsCancelled ? "Cancelled({0}): {1}"
            : IsInvalidOperation ? "InvalidOperation({0}): {1}"
            : IsMaintenanceAppServer ? "IsMaintenanceAppServer({0}): {1}"
            : IsFailedOnRefreshReceipt ? "IsFailedOnRefreshReceipt({0}): {1}"
            : IsCanceledByAppPausing ? "IsCanceledByAppPausing({0}): {1}"
            : IsFailedIAPPromoProduct ? "IsFailedIAPPromoProduct({0}): {1}"
            : null;
        // The id and message are passed as arguments, not joined into the format, so braces inside
        // them are printed as they are. Without a matching label the message stands alone, or an
        // empty string if it is null.
        return format is null ? Message ?? string.Empty : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, ProductId, Message);
    }
}
