using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>The user's place in the marathon: rank, points, the next point reward, the difficulty offered and the current mission.</summary>
    public sealed record LiveEventUserInfo(
        string CurrentRank,
        string RankBadgeText,
        string EventPoint,
        string NextRewardPoint,
        string NextRewardText,
        int NextRewardIndex,
        IItem? NextReward,
        LiveDifficulty SelectLiveDifficulty,
        List<LiveEventRewardInfo>? RewardList,
        string EventMissionText,
        string EventMissionProgress) : IEventUserInfo;
}
