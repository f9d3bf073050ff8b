namespace Wendrel.Structure;

/// <summary>A validated App Store purchase.</summary>
public sealed class ApplePurchaseResponse : IDeserializable
{
    /// <summary>Processing result, a PurchasedResponseKind value.</summary>
    public int ResultCode { get; set; }

    /// <summary>Server message.</summary>
    public string? Message { get; set; }

    /// <summary>Store transaction ids that the server did not process.</summary>
    public List<string?>? SkippedTransactionIds { get; set; }

    /// <summary>The changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Presents now waiting in the gift box.</summary>
    public int PresentCount { get; set; }

    /// <summary>The heal status after the purchase.</summary>
    public SubscriptionLpStatus? SubscriptionLpStatus { get; set; }
}
