namespace Wendrel.Structure;

/// <summary>One ranked player of the map event ranking.</summary>
public sealed class LiveEventMapRankingUser : EventRankingUserBase, IDeserializable;
