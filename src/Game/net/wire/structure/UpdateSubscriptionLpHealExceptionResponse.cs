namespace Wendrel.Structure;

/// <summary>The error body of "/user/updateSubscriptionLpHeal".</summary>
public sealed class UpdateSubscriptionLpHealExceptionResponse : IDeserializable
{
    /// <summary>Key of the message in the text dictionary to show the user.</summary>
    public string? ErrorKey { get; set; }

    /// <summary>The current heal status.</summary>
    public SubscriptionLpStatus? SubscriptionLpStatus { get; set; }
}
