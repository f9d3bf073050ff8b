namespace Wendrel.Structure;

/// <summary>The subscription a product sells.</summary>
public sealed class SubscriptionInfo : IDeserializable
{
    /// <summary>The subscription can be bought now.</summary>
    public bool IsPurchasable { get; set; }

    /// <summary>Expiry of the subscription, shown with the product in local time; null when there is none.</summary>
    public long? ExpiredAt { get; set; }

    /// <summary>Notice with the subscription's details; null when none.</summary>
    public NoticeItem? DetailNoticeItem { get; set; }
}
