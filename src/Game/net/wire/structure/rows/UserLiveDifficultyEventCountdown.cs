namespace Wendrel.Structure;

/// <summary>Results on one live difficulty of the countdown event's lives.</summary>
public sealed class UserLiveDifficultyEventCountdown : UserLiveDifficulty;
