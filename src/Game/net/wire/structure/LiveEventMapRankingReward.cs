namespace Wendrel.Structure;

/// <summary>One reward tier of the map event ranking.</summary>
public sealed class LiveEventMapRankingReward : EventRankingRewardBase, IDeserializable;
