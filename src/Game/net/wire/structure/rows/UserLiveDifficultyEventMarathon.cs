namespace Wendrel.Structure;

/// <summary>Results on one live difficulty of the marathon event's lives.</summary>
public sealed class UserLiveDifficultyEventMarathon : UserLiveDifficulty;
