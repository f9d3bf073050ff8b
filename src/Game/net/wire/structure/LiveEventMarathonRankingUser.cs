namespace Wendrel.Structure;

/// <summary>One player in the ranking.</summary>
public sealed class LiveEventMarathonRankingUser : EventRankingUserBase, IDeserializable;
