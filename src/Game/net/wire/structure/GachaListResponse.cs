namespace Wendrel.Structure;

/// <summary>The whole gacha catalogue.</summary>
public sealed class GachaListResponse : IDeserializable
{
    /// <summary>Every group on offer; it replaces the client's stored list, in the order received.</summary>
    public List<GachaGroup?>? GachaGroupList { get; set; }

    /// <summary>The user's gacha point subscriptions; it replaces the stored list.</summary>
    public List<GachaPointSubscription?>? GachaPointSubscriptionList { get; set; }

    /// <summary>The changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }
}
