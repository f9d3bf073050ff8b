namespace Tolvane.DM;

/// <summary>One row of an event ranking list as the ranking cell draws it.</summary>
public interface IEventRankingUser
{
    /// <summary>Whether the row is the user's own.</summary>
    bool IsUser { get; }

    string EventRank { get; }

    string EventPoint { get; }

    IUserBasic RankingUser { get; }

    Sticker? Sticker { get; }
}
