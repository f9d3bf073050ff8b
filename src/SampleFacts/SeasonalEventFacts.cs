namespace SampleFacts;

/// <summary>
/// The sample's one seasonal event. Seasonal events have no client table: the local server delivers this one with
/// every home answer, and the content builder writes its missions under the mission group it names.
/// </summary>
public static class SeasonalEventFacts
{
    /// <summary>The event's id, unique across event kinds like every sample event id.</summary>
    public const int Id = 501;

    /// <summary>The start of the sample's time window (2024-01-01 UTC), when the sample's current events start.</summary>
    public const long StartAt = 1704067200;

    /// <summary>The end of the sample's time window (2038-01-01 UTC).</summary>
    public const long EndAt = 2145830400;

    /// <summary>The group of the event's missions in the seasonal mission group table.</summary>
    public const int MissionGroupId = 501;

    /// <summary>The event's background picture.</summary>
    public const string BackgroundAssetPath = "event/seasonal_501_bg";

    /// <summary>The event's music, played on its top screen.</summary>
    public const string BgmCueName = "bgm_event_seasonal";

    /// <summary>The collect item the event's missions count.</summary>
    public const int CollectItemId = 1;

    /// <summary>The event's missions in its group, the first asking for the least.</summary>
    public static readonly IReadOnlyList<int> MissionIds = [11, 12, 13];

    /// <summary>The event's pages among the seasonal guide pages.</summary>
    public const int GuideSceneId = 9;

    /// <summary>The event's guide pages.</summary>
    public static readonly IReadOnlyList<EventGuidePageFact> GuidePages =
    [
        new(GuideSceneId, 1, "季節のイベントとは", "期間中のミッションをクリアして、季節のアイテムを集めましょう", "次へ"),
        new(GuideSceneId, 2, "報酬", "集めたアイテムの数に応じて、報酬やストーリーがもらえます", "OK"),
    ];
}
