namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>The user's rank and card for the own-position marker of the reward tiers.</summary>
    public sealed record LiveEventRankingUserInfo(int CurrentRank, string CurrentRankUnit, CardThumbnailLite UserCardThumbnail) : IEventRankingUserInfo;
}
