using System.Text.Json.Nodes;

namespace LocalServer.Store;

/// <summary>One purchase held by the store, in its current state; a voided one's sale was reversed and its money given back.</summary>
internal sealed record StorePurchase(
    string Token,
    long StoreAccount,
    string ProductId,
    string ItemType,
    string FirstOrderId,
    string PackageName,
    string? AccountId,
    string? ProfileId,
    long PurchaseTimeMilliseconds,
    bool IsPending,
    bool IsConsumed,
    bool IsAcknowledged,
    bool AutoRenewing,
    long ExpiresAt,
    int Renewals,
    bool IsVoided = false)
{
    /// <summary>The first order id, then "..0", "..1" for each renewal.</summary>
    public string OrderId => Renewals == 0 ? FirstOrderId : FirstOrderId + ".." + (Renewals - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool IsSubscription => ItemType == "subs";

    /// <summary>The JSON the store signs: the purchase's keys as the billing plug-in reports them.</summary>
    public string SignedData() => new JsonObject
    {
        ["orderId"] = OrderId,
        ["packageName"] = PackageName,
        ["productId"] = ProductId,
        ["purchaseTime"] = PurchaseTimeMilliseconds,
        ["purchaseToken"] = Token,
        ["itemType"] = ItemType,
        ["autoRenewing"] = AutoRenewing,
        ["acknowledged"] = IsAcknowledged,
        ["isPending"] = IsPending,
        ["accountId"] = AccountId,
        ["profileId"] = ProfileId,
    }.ToJsonString();
}
