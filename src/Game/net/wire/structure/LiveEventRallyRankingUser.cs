namespace Wendrel.Structure;

/// <summary>One ranked player.</summary>
public sealed class LiveEventRallyRankingUser : EventRankingUserBase, IDeserializable;
