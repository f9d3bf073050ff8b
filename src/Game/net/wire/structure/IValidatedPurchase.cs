namespace Wendrel.Structure;

/// <summary>A validated store purchase.</summary>
internal interface IValidatedPurchase
{
    /// <summary>The changed parts of the user model, merged into the client state.</summary>
    UserModel? UserModel { get; set; }

    /// <summary>Presents now waiting in the gift box.</summary>
    int PresentCount { get; set; }

    /// <summary>The heal status after the purchase.</summary>
    SubscriptionLpStatus? SubscriptionLpStatus { get; set; }
}
