namespace LocalServer.Storage;

/// <summary>A player's subscription as far as its live-point heal goes: whether it runs and when the heal was last taken (0 never).</summary>
internal sealed record SubscriptionLp(bool Active, long LastReceivedAt);
