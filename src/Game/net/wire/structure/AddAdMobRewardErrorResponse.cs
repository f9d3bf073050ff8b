namespace Wendrel.Structure;

/// <summary>The error body of a refused advertisement reward.</summary>
public sealed class AddAdMobRewardErrorResponse : IDeserializable;
