namespace Wendrel.Structure;

/// <summary>Results on one live difficulty of the map event's lives, keyed per event.</summary>
public sealed class UserLiveDifficultyEventMap : UserLiveDifficulty;
