namespace Wendrel.Structure;

/// <summary>The heal was received.</summary>
public sealed class UpdateSubscriptionLpHealResponse : IDeserializable
{
    /// <summary>The changed parts of the user model with the healed live points.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>The heal status after receiving.</summary>
    public SubscriptionLpStatus? SubscriptionLpStatus { get; set; }
}
