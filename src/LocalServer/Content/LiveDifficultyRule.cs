namespace LocalServer.Content;

/// <summary>
/// What the rules need of a live difficulty: the live points it costs, the clear reward and the player experience it
/// pays, the experience each card of the formation gains, its achievements' rewards and its live.
/// </summary>
internal sealed record LiveDifficultyRule(int Id, int LivePoint, int ClearRewardId, int RewardUserExp)
{
    public int RewardCardExp { get; init; }

    /// <summary>The reward set of its achievements; null when they pay nothing.</summary>
    public int? AchievementRewardId { get; init; }

    public int LiveId { get; init; }
}
