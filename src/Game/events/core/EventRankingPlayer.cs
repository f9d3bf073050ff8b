namespace Tolvane.DM;

/// <summary>A player of an event ranking as the ranking cell and the user panel show it; each event names its own kind.</summary>
public abstract class EventRankingPlayer(int userId, string name, int level, bool isFriend, CardThumbnailLite leaderCardThumbnail, RGBA leaderThemeColor, int leaderLoveLevel, Sticker? sticker) : IUserBasic
{
    public int UserId { get; } = userId;

    public string Name { get; } = name;

    public int Level { get; } = level;

    /// <summary>Always empty: a ranking does not tell it.</summary>
    public string LastLogin => string.Empty;

    /// <summary>Always empty: a ranking does not tell it.</summary>
    public string LeaderSkill => string.Empty;

    public bool IsFriend { get; } = isFriend;

    public CardThumbnailLite LeaderCardThumbnail { get; } = leaderCardThumbnail;

    public RGBA LeaderThemeColor { get; } = leaderThemeColor;

    public int LeaderLoveLevel { get; } = leaderLoveLevel;

    public Sticker? Sticker { get; } = sticker;
}
