using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One rally event.</summary>
public sealed class LiveEventRally : IDeserializable
{
    /// <summary>Id of the rally event (rally event master row).</summary>
    public int Id { get; set; }

    /// <summary>Id of the rally's featured idol; the live list takes its point-up icon number from it (the id less one, at least 0).</summary>
    public int EventIdolId { get; set; }

    /// <summary>When the rally opens.</summary>
    public long OpenAt { get; set; }

    /// <summary>When the rally closes; before it the live information shows CardAbilityType as the favoured card ability.</summary>
    public long CloseAt { get; set; }

    /// <summary>The rally's limit time, as its event master row carries it.</summary>
    public long LimitAt { get; set; }

    /// <summary>The card ability that the rally favours; null for none.</summary>
    public CardAbilityType? CardAbilityType { get; set; }

    /// <summary>The lives of the rally.</summary>
    public List<LiveEventRallyLive?>? LiveList { get; set; }

    /// <summary>The reward tiers of the ranking.</summary>
    public List<LiveEventRallyRankingReward?>? RankingRewardList { get; set; }

    /// <summary>The ranked players shown, the user among them.</summary>
    public List<LiveEventRallyRankingUser?>? RankingUserList { get; set; }

    /// <summary>The ranking is final; the client then stops refreshing it.</summary>
    public bool IsFixedRanking { get; set; }
}
