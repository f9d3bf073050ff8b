namespace Wendrel.Structure;

/// <summary>Results on one live difficulty of the score battle's lives.</summary>
public sealed class UserLiveDifficultyEventScoreBattle : UserLiveDifficulty;
