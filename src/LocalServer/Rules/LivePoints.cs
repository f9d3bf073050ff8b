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
}
