/*
 * Holds one purchase decoded from a JSON object. The constructor reads each field once through
 * GoogleIabJson, and the properties have no setters, so a record does not change after it is
 * built. The listener of GoogleInAppBilling creates it from the root of a purchase, consume or
 * acknowledge answer and from the entries of a "Purchases" array. ToPurchasedProduct then hands a
 * subset of the fields to the engine's record.
 */
using System.Globalization;
using System.Text.Json;

namespace Mirrane.Billing;

/// <summary>One store purchase as the billing plug-in reports it.</summary>
public sealed class GoogleIabPurchase
{
    /// <exception cref="FormatException">A number or boolean field holds a value that converts to none.</exception>
    public GoogleIabPurchase(JsonElement item)
    {
        // A text that is absent or not a JSON string becomes null without an error, so "orderId":
        // 5 gives a null OrderId.
        OrderId = GoogleIabJson.Text(item, "orderId");
        PackageName = GoogleIabJson.Text(item, "packageName");
        ProductId = GoogleIabJson.Text(item, "productId");
        // An absent key or a JSON null gives 0, and the string "1700" gives 1700; text that is no
        // number throws.
        PurchaseTime = GoogleIabJson.Long(item, "purchaseTime");
        DeveloperPayload = GoogleIabJson.Text(item, "developerPayload");
        PurchaseToken = GoogleIabJson.Text(item, "purchaseToken");
        ItemType = GoogleIabJson.Text(item, "itemType");
        Signature = GoogleIabJson.Text(item, "signature");
        AutoRenewing = GoogleIabJson.Bool(item, "autoRenewing");
        Acknowledged = GoogleIabJson.Bool(item, "acknowledged");
        OriginalJson = GoogleIabJson.Text(item, "originalJson");
        // An absent key reads as false. ToPurchasedProduct does not carry this flag, so it has to
        // be read from this record.
        IsPending = GoogleIabJson.Bool(item, "isPending");
        AccountId = GoogleIabJson.Text(item, "accountId");
        ProfileId = GoogleIabJson.Text(item, "profileId");
    }

    public string? ItemType { get; }

    public string? OrderId { get; }

    public string? PackageName { get; }

    public string? ProductId { get; }

    public string? AccountId { get; }

    public string? ProfileId { get; }

    public long PurchaseTime { get; }

    public string? DeveloperPayload { get; }

    public string? PurchaseToken { get; }

    public string? OriginalJson { get; }

    public string? Signature { get; }

    public bool AutoRenewing { get; }

    public bool Acknowledged { get; }

    public bool IsPending { get; }

    /// <summary>The engine's record of this purchase.</summary>
    public PurchasedProduct ToPurchasedProduct() =>
        new(ProductId ?? string.Empty, ItemType, OriginalJson, Signature, OrderId, PackageName, PurchaseTime, PurchaseToken, AutoRenewing, Acknowledged);

    /// <summary>
    /// The placeholders {0} to {13} follow the argument order below, so a new field needs both. A
    /// null text prints as nothing.
    /// </summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "ItemType:{0}\nOrderId:{1}\nPackageName:{2}\nProductId:{3}\nAccountId:{4}\nProfileId:{5}\nPurchaseTime:{6}\nDeveloperPayload:{7}\nPurchaseToken:{8}\nSignature:{9}\nAutoRenewing:{10}\nAcknowledged:{11}\nOriginalJson:{12}\nIsPending:{13}",
        ItemType,
        OrderId,
        PackageName,
        ProductId,
        AccountId,
        ProfileId,
        PurchaseTime,
        DeveloperPayload,
        PurchaseToken,
        Signature,
        AutoRenewing,
        Acknowledged,
        OriginalJson,
        IsPending);
}
