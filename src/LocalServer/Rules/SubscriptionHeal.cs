using System.Text.Json.Nodes;
using LocalServer.Storage;

namespace LocalServer.Rules;

/// <summary>The subscription's live-point heal: once per game day while the subscription runs.</summary>
/// <param name="DayOffsetSeconds">Seconds east of UTC at which the game's day changes.</param>
internal readonly record struct SubscriptionHeal(long DayOffsetSeconds)
{
    private const long SecondsPerDay = 86_400;

    /// <summary>Whether the subscription lets the heal be taken at now.</summary>
    public bool CanHeal(SubscriptionLp? subscription, long now) =>
        subscription is { Active: true } && (subscription.LastReceivedAt < 1 || Day(subscription.LastReceivedAt) != Day(now));

    /// <summary>The status the client reads: whether a heal can be taken now and when the last one was.</summary>
    public JsonObject Status(SubscriptionLp? subscription, long now) => new()
    {
        ["is_heal"] = CanHeal(subscription, now),
        ["last_received_at"] = subscription?.LastReceivedAt ?? 0,
    };

    private long Day(long unixSeconds) => (long)Math.Floor((unixSeconds + DayOffsetSeconds) / (double)SecondsPerDay);
}
