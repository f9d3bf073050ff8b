namespace LocalServer.Content;

/// <summary>What the rules need of a live difficulty: the live points it costs, the clear reward and the player experience it pays.</summary>
internal sealed record LiveDifficultyRule(int Id, int LivePoint, int ClearRewardId, int RewardUserExp);
