namespace Tolvane.DM;

/// <summary>The user's rank with its unit text and the card that stands for the user; each event names its own kind.</summary>
public abstract class EventRankingUserInfoBase(int currentRank, string currentRankUnit, CardThumbnailLite userCardThumbnail) : IEventRankingUserInfo
{
    public int CurrentRank { get; } = currentRank;

    public string CurrentRankUnit { get; } = currentRankUnit;

    public CardThumbnailLite UserCardThumbnail { get; } = userCardThumbnail;
}
