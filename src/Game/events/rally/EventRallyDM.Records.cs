using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class EventRallyDM
{
    /// <summary>The top screen's heading and picture.</summary>
    public sealed record EventRallyInfo(string Title, string Description, string EventBackgroundPath);

    /// <summary>The score board's fixed texts.</summary>
    public sealed record EventRallyScoreBoard(
        string RankingLabel,
        string Ranking,
        string RankingUnit,
        string RankingBadge,
        string OwnedEventPointLabel,
        string OwnedEventPoint,
        string OwnedEventPointUnit,
        string EventDateLabel,
        string EventDate,
        string OwnedEventMoney,
        string ShopEventDate,
        string RankingButtonLabel,
        string RuleButtonLabel,
        string ShopButtonLabel,
        string StoryButtonLabel);

    /// <summary>The score board's texts that follow the clock.</summary>
    public sealed record PeriodicEventRallyScoreBoard(string LiveButtonLabel, string LiveButtonBalloon, string ShopButtonBalloon);

    /// <summary>A home banner that always leads to the rally's top.</summary>
    public sealed class EventRallyBanner(string? imagePath, object? transitionParameter) : HomeDM.IBanner
    {
        public string? ImagePath { get; } = imagePath;

        public BannerTransitionType TransitionType => BannerTransitionType.RallyTop;

        public object? TransitionParameter { get; } = transitionParameter;
    }
}
