namespace Tolvane.DM;

public static partial class EventSeasonalDM
{
    /// <summary>The seasonal event as the scene heads it.</summary>
    public sealed record EventSeasonalInfo(string Title, string Description, string EventBackgroundPath);

    /// <summary>The score board's texts that stay while the screen is open.</summary>
    public sealed record EventSeasonalScoreBoard(
        string OwnedEventPointLabel,
        string OwnedEventPoint,
        string OwnedEventPointUnit,
        string OwnedEventPointInlineImageTag,
        string NextRewardLabel,
        string NextRewardAt,
        string AllClearText,
        bool IsNextReward,
        string? NextRewardText,
        string NextRewardPointText,
        string NextRewardPointUnit,
        string EventDateLabel,
        string EventDate,
        string RuleButtonLabel,
        string StoryButtonLabel);

    /// <summary>The score board's texts refreshed each second.</summary>
    public sealed record PeriodicEventSeasonalScoreBoard(string LiveButtonLabel, string LiveButtonBalloon);
}
