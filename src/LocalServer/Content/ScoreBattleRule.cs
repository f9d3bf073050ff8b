namespace LocalServer.Content;

/// <summary>
/// A score battle's rules: its id, the Unix seconds from which it runs, until which battles are fought and at which it
/// ends, its deck bonus (none, or 7 idol match, 8 attribute match, 9 partial idol match) and its regulation (1 none,
/// 2 cards of super rare or lower).
/// </summary>
internal sealed record ScoreBattleRule(int Id, long StartAt, long CloseAt, long EndAt, int? BonusType, int RegulationType)
{
    public const int IdolMatch = 7;
    public const int AttributeMatch = 8;
    public const int IdolPartialMatch = 9;
    public const int SuperRareOrLower = 2;

    /// <summary>The highest card rarity the rarity regulation admits.</summary>
    public const int HighestAdmittedRarity = 30;

    public bool IsOpenAt(long now) => StartAt <= now && now < CloseAt;

    public bool IsRunningAt(long now) => StartAt <= now && now < EndAt;
}
