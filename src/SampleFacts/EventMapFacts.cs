namespace SampleFacts;

/// <summary>
/// What the map event's server rules and the content builder share beyond the master tables: the gauge a live
/// fills, the ranking's reward ranges, and the refusals as "category.key" dictionary ids.
/// </summary>
public static class EventMapFacts
{
    /// <summary>Gauge points a finished live of a normal stage adds, up to the gauge's maximum.</summary>
    public const int ExGageGainPerLive = 50;

    /// <summary>The music of the sample map's screens.</summary>
    public const string BgmCue = "bgm_event_map";

    /// <summary>The guide the sample map's row names.</summary>
    public const int GuideSceneId = 8;

    /// <summary>The pages of the map's guide, shown on the first visit of its top and by its rule button.</summary>
    public static readonly IReadOnlyList<EventGuidePageFact> GuidePages =
    [
        new(GuideSceneId, 1, "マップイベントとは", "マップのステージを順に進み、ステージのライブをクリアするとポイントが集まります", "次へ"),
        new(GuideSceneId, 2, "ステージとHP", "ステージごとにHPがあり、ライブのスコアが足りないとHPが減ります。HPが残るうちにクリアしましょう", "次へ"),
        new(GuideSceneId, 3, "ミッションとEXステージ", "マップミッションを達成すると新しいステージが開き、ゲージが満ちるとEXステージに挑戦できます", "次へ"),
        new(GuideSceneId, 4, "報酬とランキング", "集めたポイントとミッション達成数に応じて報酬がもらえ、終了後は順位に応じた報酬も届きます", "OK"),
    ];

    /// <summary>The dictionary category of the refusals.</summary>
    public const string TextCategory = "event_map";

    /// <summary>The event is not open for play (not yet open, or closed).</summary>
    public const string EventClosedKey = "ui_event_map_error_event_closed";

    /// <summary>The stage is not open to the player.</summary>
    public const string StageLockedKey = "ui_event_map_error_stage_locked";

    /// <summary>Another stage's set list is in play.</summary>
    public const string OtherStagePlayingKey = "ui_event_map_error_other_stage_playing";

    /// <summary>The gauge holds fewer points than an EX play costs.</summary>
    public const string ExGageShortKey = "ui_event_map_error_ex_gage_short";

    /// <summary>The stage named is not the one in play.</summary>
    public const string NotPlayingKey = "ui_event_map_error_not_playing";

    /// <summary>The event has ended; its ranking is no longer shown.</summary>
    public const string EventEndedKey = "ui_event_map_error_event_ended";

    /// <summary>
    /// The ranking's reward ranges, best first: bounded ranges, then an open-ended last one; the second shows its
    /// border at its lowest rank.
    /// </summary>
    public static IReadOnlyList<RankingRange> RankingRanges { get; } =
    [
        new(1, 1, 1, false, [(1, null, 3000)]),
        new(2, 2, 10, true, [(1, null, 1000)]),
        new(3, 11, null, false, [(1, null, 300)]),
    ];

    /// <summary>A reward range: its grade, best and worst rank (none for open-ended), whether it shows its border, and its items.</summary>
    public sealed record RankingRange(int Grade, int Top, int? Bottom, bool ShowsBorder, IReadOnlyList<(int ItemType, int? ItemId, int Amount)> Items);
}
