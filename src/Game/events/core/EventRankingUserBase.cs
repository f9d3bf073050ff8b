namespace Tolvane.DM;

/// <summary>A row of an event's ranking list; each event names its own kind.</summary>
public abstract class EventRankingUserBase(bool isUser, string eventRank, string eventPoint, EventRankingPlayer rankingUser) : IEventRankingUser
{
    public bool IsUser { get; } = isUser;

    public string EventRank { get; } = eventRank;

    public string EventPoint { get; } = eventPoint;

    public IUserBasic RankingUser { get; } = rankingUser;

    public Sticker? Sticker { get; } = rankingUser?.Sticker;
}
