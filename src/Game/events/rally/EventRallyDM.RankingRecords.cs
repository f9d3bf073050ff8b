using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventRallyDM
{
    /// <summary>A player of the rally ranking as the user panel shows it.</summary>
    public sealed class RankingUser(int userId, string name, int level, bool isFriend, CardThumbnailLite leaderCardThumbnail, RGBA leaderThemeColor, int leaderLoveLevel, Sticker? sticker)
        : EventRankingPlayer(userId, name, level, isFriend, leaderCardThumbnail, leaderThemeColor, leaderLoveLevel, sticker);

    /// <summary>A row of a rally ranking list.</summary>
    public sealed class EventRallyRankingUser(bool isUser, string eventRank, string eventPoint, RankingUser rankingUser)
        : EventRankingUserBase(isUser, eventRank, eventPoint, rankingUser);

    /// <summary>A reward range of the rally ranking.</summary>
    public sealed class EventRallyRankingRewardInfo(string rankText, int upperRank, int lowerRank, string borderText, bool inUser, IReadOnlyList<IEventReward> rewardList)
        : EventRankingRewardInfoBase(rankText, upperRank, lowerRank, borderText, inUser, rewardList);

    /// <summary>The user's rank and points as the rally's reward list heads them.</summary>
    public sealed class EventRallyUserInfo(string currentRank, string eventPoint) : EventUserInfoBase(currentRank, eventPoint);

    /// <summary>The user's rally rank with its unit and the favourite card.</summary>
    public sealed class EventRallyRankingUserInfo(int currentRank, string currentRankUnit, CardThumbnailLite userCardThumbnail)
        : EventRankingUserInfoBase(currentRank, currentRankUnit, userCardThumbnail);

    /// <summary>A ranking reward of the rally.</summary>
    public sealed class EventReward(Item item) : EventRewardBase(item);

    /// <summary>The ranking's time line and refresh button.</summary>
    public sealed record PeriodicEventRallyRanking(string TimeLeftText, string RefreshRankingButtonText, bool IsRankingFetchable);
}
