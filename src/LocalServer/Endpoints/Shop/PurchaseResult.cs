using LocalServer.Protocol;

namespace LocalServer.Endpoints.Shop;

/// <summary>The result codes the billing paths refuse with, as the client's list numbers them.</summary>
internal static class PurchaseResult
{
    public const int InvalidParam = 10;
    public const int SubscriptionPendingPayment = 51;
    public const int SubscriptionDuplicateSubscribe = 53;
    public const int SubscriptionRestoreError = 54;
    public const int SubscriptionRestoreLinkedOtherPlayer = 55;
    public const int FailurePrePurchase = 101;
    public const int RejectPurchase = 102;
    public const int PurchaseEndPeriod = 110;
    public const int SubscriptionPurchaseEndPeriod = 111;

    /// <summary>The alternate answer of a refused billing request: its code and message.</summary>
    public static EndpointResult Refused(int code, string message) =>
        EndpointResult.Alternate(new System.Text.Json.Nodes.JsonObject { ["result_code"] = code, ["message"] = message });
}
