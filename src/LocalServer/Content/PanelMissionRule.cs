namespace LocalServer.Content;

/// <summary>A panel mission of the master: its world, when it runs, when its squares stop and its rewards lapse, and its steps.</summary>
internal sealed record PanelMissionRule(int Id, int World, long? StartAt, long? MissionEndAt, long? RewardEndAt, int TotalStep)
{
    /// <summary>The worlds whose players this server holds: the home world and every world.</summary>
    private static readonly int[] PlayerWorlds = [0, 9];

    /// <summary>Whether the panel mission belongs to the players' worlds and runs now.</summary>
    public bool IsOffered(long now) => PlayerWorlds.Contains(World) && IsRunning(now);

    /// <summary>Whether the panel mission has begun and its rewards have not lapsed.</summary>
    public bool IsRunning(long now) => (StartAt is not { } start || start <= now) && (RewardEndAt is not { } end || now < end);

    /// <summary>Whether its squares still progress.</summary>
    public bool IsChallengeable(long now) => (StartAt is not { } start || start <= now) && (MissionEndAt is not { } end || now < end);
}
