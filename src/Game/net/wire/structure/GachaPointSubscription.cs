namespace Wendrel.Structure;

/// <summary>The user's gacha point subscription for one group.</summary>
public sealed class GachaPointSubscription : IDeserializable
{
    /// <summary>Id of the subscription's points; the PayId of SubscriptionContinue draws refers to it.</summary>
    public int GachaPointId { get; set; }

    /// <summary>When the points expire; null when no expiry is set.</summary>
    public long? ExpiredAt { get; set; }

    /// <summary>Points the user holds.</summary>
    public int Amount { get; set; }

    /// <summary>Number of times the subscription has been continued.</summary>
    public int ContinueCount { get; set; }

    /// <summary>The group drawn with these points.</summary>
    public int GachaGroupId { get; set; }

    /// <summary>Name of that gacha.</summary>
    public string? GachaName { get; set; }
}
