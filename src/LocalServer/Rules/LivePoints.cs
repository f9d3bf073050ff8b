namespace LocalServer.Rules;

/// <summary>
/// Live points as the status row keeps them: the moment they are full again. Below the maximum one point comes
/// back every recovery period.
/// </summary>
internal readonly record struct LivePoints(int Maximum, int RecoverySeconds)
{
    /// <summary>The points held at now by a player whose points are full at fullAt.</summary>
    public long HeldAt(long fullAt, long now) =>
        fullAt <= now ? Maximum : Math.Max(0, Maximum - ((fullAt - now + RecoverySeconds - 1) / RecoverySeconds));

    /// <summary>The moment the points are full again after spending cost at now.</summary>
    public long FullAtAfterSpending(long fullAt, long now, int cost) => Math.Max(fullAt, now) + ((long)cost * RecoverySeconds);

    /// <summary>
    /// Adds points on top of those the status row holds at now: points above the maximum are kept as a count, and the
    /// regeneration clock stands full from now.
    /// </summary>
    public void Add(System.Text.Json.Nodes.JsonObject status, long amount, long now)
    {
        var above = status["live_point_broken"]!.GetValue<long>();
        var held = above > Maximum ? above : HeldAt(status["live_point_full_at"]!.GetValue<long>(), now);
        status["live_point_broken"] = held + amount;
        status["live_point_full_at"] = now;
    }
}
