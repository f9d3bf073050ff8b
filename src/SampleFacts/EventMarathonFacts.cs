namespace SampleFacts;

/// <summary>
/// What the marathon's server rules and the content builder share beyond the master tables: the sequence of lives,
/// the points a clear earns by difficulty, the missions, the point and ranking rewards, the ranking's constants and
/// the refusals as "category.key" dictionary ids.
/// </summary>
public static class EventMarathonFacts
{
    /// <summary>The dictionary category of the refusals.</summary>
    public const string TextCategory = "event_marathon";

    /// <summary>How many rows of the ranking the top list looks at.</summary>
    public const int RankingTopLimitSize = 100;

    /// <summary>How many rows on each side of the user the surrounding list keeps.</summary>
    public const int RankingAroundLimitSize = 10;

    /// <summary>Seconds a fetched ranking is reused before the next request.</summary>
    public const int RankingUpdateInterval = 300;

    /// <summary>Seconds after the close the final ranking takes to count.</summary>
    public const int AggregationDelay = 3600;

    /// <summary>The marathon that pays ranking rewards by rank ranges; every other pays by percentage tiers.</summary>
    public const int ByRankingMarathonId = 102;

    /// <summary>The guide id of the first marathon's master row.</summary>
    public const int GuideSceneId = 1;

    /// <summary>The guide id of the later marathon's master row.</summary>
    public const int LaterGuideSceneId = 2;

    /// <summary>The marathons' guide pages, each under its marathon's guide id.</summary>
    public static readonly IReadOnlyList<EventGuidePageFact> GuidePages =
    [
        new(GuideSceneId, 1, "マラソンイベントとは", "イベントのライブを順にクリアして、イベントポイントを集めましょう", "次へ"),
        new(GuideSceneId, 2, "ランキング", "集めたポイントの順位に応じて、終了後に報酬がもらえます", "OK"),
        new(LaterGuideSceneId, 1, "マラソンイベントとは", "イベントのライブを順にクリアして、イベントポイントを集めましょう", "次へ"),
        new(LaterGuideSceneId, 2, "順位報酬", "最終順位の範囲ごとに、終了後に報酬がもらえます", "OK"),
    ];

    /// <summary>The lowest and highest difficulty a player may enter at (Easy to Pro).</summary>
    public const int LowestDifficulty = 1;

    public const int HighestDifficulty = 4;

    /// <summary>The master data has no marathon of the id that has started and not ended.</summary>
    public const string UnknownEventKey = "ui_event_marathon_error_unknown_event";

    /// <summary>The playing period is over (or not begun).</summary>
    public const string EventClosedKey = "ui_event_marathon_error_event_closed";

    /// <summary>The player already takes part.</summary>
    public const string AlreadyEnteredKey = "ui_event_marathon_error_already_entered";

    /// <summary>The player does not take part.</summary>
    public const string NotEnteredKey = "ui_event_marathon_error_not_entered";

    /// <summary>The lives of the sequence by number: the sample songs' lives in song order.</summary>
    public static IReadOnlyList<(int LiveNo, int LiveId)> Lives { get; } = [(1, 1001), (2, 1002), (3, 1003)];

    /// <summary>The event points a finished live earns at each difficulty.</summary>
    public static IReadOnlyList<(int Difficulty, int Point)> ClearBonuses { get; } = [(1, 50), (2, 80), (3, 120), (4, 160)];

    /// <summary>The missions in the order a player takes them on; a cleared one pays its item and the next follows.</summary>
    public static IReadOnlyList<Mission> Missions { get; } =
    [
        new(1, 1, 40, 1, new(1, null, 10)),
        new(2, 4, 1, 2, new(1, null, 20)),
        new(3, 2, null, 1, new(2, null, 10)),
        new(4, 3, null, 1, new(1, null, 30)),
    ];

    /// <summary>The items paid at point counts: items to the present box, one a card.</summary>
    public static IReadOnlyList<(int PointCount, Reward Item)> PointItems { get; } =
    [
        (50, new(1, null, 100)),
        (150, new(101, StarterFacts.FirstCardMasterId, 1)),
        (300, new(2, null, 50)),
    ];

    /// <summary>The story episodes unlocked at point counts.</summary>
    public static IReadOnlyList<(int PointCount, int EpisodeNo)> PointStories { get; } = [(100, 1), (200, 2)];

    /// <summary>The percentage tiers, best first: the share of ranked players each reaches down to, and its items.</summary>
    public static IReadOnlyList<(int RewardRange, IReadOnlyList<Reward> Items)> PercentTiers { get; } =
    [
        (10, [new(1, null, 3000)]),
        (50, [new(1, null, 1000)]),
        (100, [new(1, null, 300)]),
    ];

    /// <summary>The rank tiers, best first: grade, first and last rank (none for the open-ended last), and items.</summary>
    public static IReadOnlyList<(int Grade, int Top, int? Bottom, IReadOnlyList<Reward> Items)> RankTiers { get; } =
    [
        (1, 1, 1, [new(1, null, 3000)]),
        (2, 2, 10, [new(1, null, 1000)]),
        (3, 11, null, [new(1, null, 300)]),
    ];

    /// <summary>An item as the wire gives it: type, id where the type needs one, and amount.</summary>
    public sealed record Reward(int ItemType, int? ItemId, int Amount);

    /// <summary>A mission: id, type (score rank 1, full combo 2, just perfect 3, HP 4), condition, count and reward.</summary>
    public sealed record Mission(int Id, int Type, int? Condition, int Count, Reward Item);
}
