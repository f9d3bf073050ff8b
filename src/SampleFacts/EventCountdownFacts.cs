namespace SampleFacts;

/// <summary>
/// What the countdown event's server rules and the content builder share beyond the master tables: its six lives
/// released a day apart around the server's present day (the last the encore live), the story episodes some of
/// them open, the encore's mission, live number and movies, the guide notices, its announcement and its collect
/// item, the rewards for its clear, and the refusals as "category.key" dictionary ids.
/// </summary>
public static class EventCountdownFacts
{
    /// <summary>The countdown event of the sample master.</summary>
    public const int Id = 201;

    /// <summary>The dictionary category of the countdown's texts and refusals.</summary>
    public const string TextCategory = "event_countdown";

    /// <summary>The lives are not open for play (not yet open, or closed).</summary>
    public const string EventClosedKey = "ui_event_countdown_error_event_closed";

    /// <summary>The live is not one of the countdown's, or not yet released.</summary>
    public const string NotReleasedKey = "ui_event_countdown_error_not_released";

    /// <summary>The live before it is not cleared yet.</summary>
    public const string PreviousUnclearedKey = "ui_event_countdown_error_previous_uncleared";

    /// <summary>The collect item the countdown's lives gather, first in the fetch's list.</summary>
    public const int CollectItemId = 2;

    /// <summary>The harvest period of the collect item's reward steps.</summary>
    public const int HarvestPeriodId = 1;

    /// <summary>How many of the collect item a finished countdown live adds.</summary>
    public const int CollectPerLive = 10;

    /// <summary>The event mission that opens the encore: collecting the item (counted by the countdown's finishes).</summary>
    public const int EncoreMissionId = 8;

    /// <summary>The live number whose release starts the encore production.</summary>
    public const int EncoreOccurLiveNo = 5;

    public const string EncoreAnnouncementMoviePath = "Movie/countdown_encore_announcement.usm";

    public const string EncoreAnnouncementMovieSoundCue = "movie_countdown_encore_announcement";

    public const string EncoreMissionClearMoviePath = "Movie/countdown_encore_mission_clear.usm";

    public const string EncoreMissionClearMovieSoundCue = "movie_countdown_encore_mission_clear";

    /// <summary>The appeal movie of the countdown's announcement.</summary>
    public const string AppealMoviePath = "Movie/countdown_appeal.usm";

    public const string AppealMovieSoundCue = "movie_countdown_appeal";

    /// <summary>The countdown's movies, which the demo content holds.</summary>
    public static IReadOnlyList<string> MoviePaths { get; } = [AppealMoviePath, EncoreAnnouncementMoviePath, EncoreMissionClearMoviePath];

    /// <summary>The noise that stands in for a secret live's preview music.</summary>
    public const string NoiseBgmCue = "bgm_countdown_secret";

    /// <summary>What clearing the countdown rewards, in display order: coins and gacha points of the sample's second gacha point.</summary>
    public static IReadOnlyList<CompleteReward> CompleteRewards { get; } = [new(1, 1, null, null, 300), new(2, 104, 2, null, 10)];

    /// <summary>One reward for clearing the countdown: its display order, item kind, id, grade and amount.</summary>
    public sealed record CompleteReward(int DisplayPriority, int ItemType, int? ItemId, int? ItemGrade, int Amount);

    /// <summary>The id of the countdown's live-event announcement.</summary>
    public const int AnnouncementId = 1;

    /// <summary>The event guide's notices, shown one after another.</summary>
    public static IReadOnlyList<int> GuideNoticeIds { get; } = [1401, 1402];

    /// <summary>The notice that explains the encore mission.</summary>
    public static IReadOnlyList<int> EncoreMissionGuideNoticeIds { get; } = [1403];

    /// <summary>
    /// The lives in release order: each released <see cref="CountdownLive.ReleaseDay"/> days from the start of the
    /// server's present day (UTC), so the demo shows released, counting and later lives whenever it runs.
    /// </summary>
    public static IReadOnlyList<CountdownLive> Lives { get; } =
    [
        new(1, 1501, 1, -2, null, false),
        new(2, 1502, 2, -1, 1, false),
        new(3, 1503, 3, 0, null, false),
        new(4, 1504, 1, 1, 2, false),
        new(5, 1505, 2, 2, null, false),
        new(6, 1506, 3, 3, null, true),
    ];

    /// <summary>One countdown live: its number, live, song, release day from today, the story episode it opens and whether it is the encore.</summary>
    public sealed record CountdownLive(int LiveNo, int LiveId, int SongId, int ReleaseDay, int? EpisodeNo, bool IsEncore)
    {
        /// <summary>The release time for a server whose present is <paramref name="now"/>.</summary>
        public long StartAt(long now) => (now / Day * Day) + (ReleaseDay * Day);
    }

    private const long Day = 86_400;
}
