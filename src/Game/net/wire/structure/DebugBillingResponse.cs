namespace Wendrel.Structure;

/// <summary>A validated purchase.</summary>
public sealed class DebugBillingResponse : IDeserializable, IValidatedPurchase
{
    /// <summary>The changed parts of the user model, merged into the client state.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Presents now waiting in the gift box.</summary>
    public int PresentCount { get; set; }

    /// <summary>The heal status after the purchase.</summary>
    public SubscriptionLpStatus? SubscriptionLpStatus { get; set; }
}
