namespace Wendrel.Structure;

/// <summary>A store purchase the server refused.</summary>
internal interface IPurchaseFailure
{
    /// <summary>Why the server refused, a PurchasedResponseKind value (for example RejectPurchase (102)).</summary>
    int ResultCode { get; set; }

    /// <summary>Server message.</summary>
    string? Message { get; set; }
}
