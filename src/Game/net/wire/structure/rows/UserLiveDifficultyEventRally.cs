namespace Wendrel.Structure;

/// <summary>Results on one live difficulty of the rally event's lives.</summary>
public sealed class UserLiveDifficultyEventRally : UserLiveDifficulty;
