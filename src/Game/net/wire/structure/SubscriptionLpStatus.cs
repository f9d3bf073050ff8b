namespace Wendrel.Structure;

/// <summary>The subscription's live-point heal.</summary>
public sealed class SubscriptionLpStatus : IDeserializable
{
    /// <summary>The user's subscription grants the live-point heal.</summary>
    public bool IsHeal { get; set; }

    /// <summary>When the user last received the heal; a value below 1 means never.</summary>
    public long LastReceivedAt { get; set; }
}
