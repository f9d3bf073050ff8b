namespace Wendrel.Structure;

/// <summary>A ranking reward tier of the rank-position kind.</summary>
/// <remarks>The user's tier is the first whose BorderRanking is at least the user's ranking.</remarks>
public sealed class LiveEventMarathonRankingRewardByRanking : EventRankingRewardBase, IDeserializable;
