using SampleFacts;

namespace LocalServer.Content;

/// <summary>One marathon as the published master times it (by its overwrite once that has started), with the kind of its ranking rewards.</summary>
internal sealed record EventMarathonRule(int Id, long StartAt, long OpenAt, long CloseAt, long LimitAt, long EndAt)
{
    /// <summary>Whether its ranking pays by percentage tiers rather than by rank ranges.</summary>
    public bool PaysByPercent => Id != EventMarathonFacts.ByRankingMarathonId;

    /// <summary>Whether it has started and not ended: it can be fetched, its ranking read and left.</summary>
    public bool IsRunning(long now) => StartAt <= now && now < EndAt;

    /// <summary>Whether it can be entered and its lives played.</summary>
    public bool IsOpen(long now) => OpenAt <= now && now < CloseAt;

    /// <summary>Whether the final ranking has been counted: the aggregation delay after the close has passed.</summary>
    public bool IsFixed(long now) => now >= CloseAt + EventMarathonFacts.AggregationDelay;
}
