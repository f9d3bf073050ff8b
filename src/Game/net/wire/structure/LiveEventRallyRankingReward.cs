namespace Wendrel.Structure;

/// <summary>One reward tier of the ranking.</summary>
public sealed class LiveEventRallyRankingReward : EventRankingRewardBase, IDeserializable;
