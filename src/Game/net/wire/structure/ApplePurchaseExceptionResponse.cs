namespace Wendrel.Structure;

/// <summary>The error body of "/billing/applePurchase".</summary>
public sealed class ApplePurchaseExceptionResponse : IDeserializable, IPurchaseFailure
{
    /// <summary>Why the server refused, a PurchasedResponseKind value (for example RejectPurchase (102)).</summary>
    public int ResultCode { get; set; }

    /// <summary>Server message.</summary>
    public string? Message { get; set; }
}
