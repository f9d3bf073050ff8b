using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One marathon event.</summary>
public sealed class LiveEventMarathon : IDeserializable
{
    /// <summary>The marathon event; key of the user's UserEventMarathon row and the id sent by the entry, ranking and live-start requests.</summary>
    public int Id { get; set; }

    /// <summary>Time the event opens.</summary>
    public long OpenAt { get; set; }

    /// <summary>Time the event closes.</summary>
    public long CloseAt { get; set; }

    /// <summary>The event counts as expired once the server time reaches this.</summary>
    public long LimitAt { get; set; }

    /// <summary>Event points for clearing the run, by difficulty.</summary>
    public List<LiveEventMarathonClearBonus?>? ClearBonusList { get; set; }

    /// <summary>The lives of the run in order.</summary>
    public List<LiveEventMarathonLive?>? LiveList { get; set; }

    /// <summary>The missions that can be set for a run.</summary>
    public List<LiveEventMarathonMission?>? MissionList { get; set; }

    /// <summary>Story episodes unlocked by event points.</summary>
    public List<LiveEventMarathonPointRewardStory?>? PointRewardStoryList { get; set; }

    /// <summary>Items given at event-point thresholds.</summary>
    public List<LiveEventMarathonPointRewardItem?>? PointRewardItemList { get; set; }

    /// <summary>Ranking reward tiers when RewardRangeType is not Ranking.</summary>
    public List<LiveEventMarathonRankingReward?>? RankingRewardList { get; set; }

    /// <summary>The ranking entries sent to this user, including the user's own entry.</summary>
    public List<LiveEventMarathonRankingUser?>? RankingUserList { get; set; }

    /// <summary>Ranking reward tiers when RewardRangeType is Ranking.</summary>
    public List<LiveEventMarathonRankingRewardByRanking?>? RankingRewardByRankingList { get; set; }

    /// <summary>Which kind of ranking reward applies.</summary>
    public EventRankingRewardRangeType RewardRangeType { get; set; }

    /// <summary>The ranking is final.</summary>
    public bool IsFixedRanking { get; set; }
}
