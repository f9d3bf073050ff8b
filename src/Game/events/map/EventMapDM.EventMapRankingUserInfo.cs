namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The user's rank with its unit text and the card that stands for the user.</summary>
    public sealed class EventMapRankingUserInfo(int currentRank, string currentRankUnit, CardThumbnailLite userCardThumbnail) : IEventRankingUserInfo
    {
        public int CurrentRank { get; } = currentRank;

        public string CurrentRankUnit { get; } = currentRankUnit;

        public CardThumbnailLite UserCardThumbnail { get; } = userCardThumbnail;
    }
}
