/*
 * Copies the bridge's key-value record of a store transaction into a read-only object, with the
 * state as an enum and the error, if one came along, as a classified AppleStoreKitError.
 */
using System.Globalization;

namespace Mirrane.Billing;

/// <summary>A StoreKit transaction record as the bridge delivers it.</summary>
public sealed class AppleStoreKitTransaction
{
    public AppleStoreKitTransaction(IReadOnlyDictionary<string, object?> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        ProductIdentifier = StoreKitMap.Text(map, "productIdentifier");
        Quantity = StoreKitMap.Text(map, "quantity");
        ApplicationUsername = StoreKitMap.Text(map, "applicationUsername");
        // The cast does not check the range: a number outside 0 to 4 is kept as an unnamed enum
        // value, so a switch over the state needs a default case.
        TransactionState = (AppleStoreKitTransactionState)(int)StoreKitMap.Long(map, "transactionState");
        OriginalTransactionIdentifier = StoreKitMap.Text(map, "originalTransactionIdentifier");
        TransactionIdentifier = StoreKitMap.Text(map, "transactionIdentifier");
        TransactionDate = StoreKitMap.Long(map, "transactionDate");
        Base64EncodedReceipt = StoreKitMap.Text(map, "base64EncodedReceipt");
        // All three keys must be present, though their values may be null; with one of them
        // missing, Error stays null.
        if (map.ContainsKey("errorCode") && map.ContainsKey("errorDomain") && map.ContainsKey("errorDescription"))
        {
            Error = new AppleStoreKitError(StoreKitMap.Long(map, "errorCode"), StoreKitMap.Text(map, "errorDomain"), StoreKitMap.Text(map, "errorDescription"));
        }
    }

    public string? ProductIdentifier { get; }

    public string? Quantity { get; }

    public string? ApplicationUsername { get; }

    public AppleStoreKitTransactionState TransactionState { get; }

    public string? OriginalTransactionIdentifier { get; }

    public string? TransactionIdentifier { get; }

    public long TransactionDate { get; }

    public string? Base64EncodedReceipt { get; }

    public AppleStoreKitError? Error { get; }

    /// <summary>
    /// Error is not part of this text, so a caller that logs a failed transaction has to log the
    /// error beside it. The receipt is written out in full.
    /// </summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "ProductIdentifier:{0}\nQuantity:{1}\nApplicationUsername:{2}\nTransactionState:{3}\nOriginalTransactionIdentifier:{4}\nTransactionIdentifier:{5}\nTransactionDate:{6}\nBase64EncodedReceipt:{7}",
        ProductIdentifier,
        Quantity,
        ApplicationUsername,
        TransactionState,
        OriginalTransactionIdentifier,
        TransactionIdentifier,
        TransactionDate,
        Base64EncodedReceipt);
}
