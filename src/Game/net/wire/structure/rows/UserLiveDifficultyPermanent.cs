namespace Wendrel.Structure;

/// <summary>Results on one live difficulty of the permanent lives.</summary>
public sealed class UserLiveDifficultyPermanent : UserLiveDifficulty;
