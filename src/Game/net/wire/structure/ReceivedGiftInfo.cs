namespace Wendrel.Structure;

/// <summary>The gifts one idol received.</summary>
public sealed class ReceivedGiftInfo : IDeserializable
{
    /// <summary>Number of gifts received; above 0 means the idol has received the user's gift.</summary>
    public int Amount { get; set; }

    /// <summary>When the gift was received; null when never (the client does not read it).</summary>
    public long? ReceivedAt { get; set; }
}
