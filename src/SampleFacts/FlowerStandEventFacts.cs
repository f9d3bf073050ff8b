namespace SampleFacts;

/// <summary>
/// The sample's one flower-stand event. Flower-stand events have no client table: the local server delivers this one
/// with every home answer, and the content builder writes its home picture and its stand's flowers under its id.
/// </summary>
public static class FlowerStandEventFacts
{
    /// <summary>The event's id, unique across event kinds like every sample event id.</summary>
    public const int Id = 701;

    /// <summary>The start of the sample's time window, when the event starts and its entry opens.</summary>
    public const long StartAt = SeasonalEventFacts.StartAt;

    /// <summary>The end of the sample's time window.</summary>
    public const long EndAt = SeasonalEventFacts.EndAt;

    /// <summary>The end of the entry, two days before the end: the event runs on after it without offering its entry.</summary>
    public const long CloseAt = EndAt - (2 * 86400);

    /// <summary>The scene's music.</summary>
    public const string BgmCueName = "bgm_event_flower_stand";

    /// <summary>The scene's background.</summary>
    public const string BackgroundAssetPath = "Textures/Event/FlowerStand/flower_stand_bg_0701";

    /// <summary>The picture of the home's entry offer.</summary>
    public const string EntryPopupImagePath = "Textures/Event/FlowerStand/flower_stand_entry_0701";

    /// <summary>The accessory textures on the stand, by slot 1 to 3.</summary>
    public static readonly IReadOnlyList<string> AccessoryPaths = [.. Enumerable.Range(1, 3).Select(slot => $"Textures/Event/FlowerStand/flower_stand_accessory_0701_{slot}")];

    /// <summary>The accessory thumbnails of the choice, by slot 1 to 3.</summary>
    public static readonly IReadOnlyList<string> AccessoryThumbPaths = [.. Enumerable.Range(1, 3).Select(slot => $"Textures/Event/FlowerStand/flower_stand_accessory_thumb_0701_{slot}")];

    /// <summary>The guide the event's row names.</summary>
    public const int GuideSceneId = 7;

    /// <summary>The pages of the event's guide, shown on the first visit of its screen and by its rule button.</summary>
    public static readonly IReadOnlyList<EventGuidePageFact> GuidePages =
    [
        new(GuideSceneId, 1, "フラワースタンドとは", "好きなアイドルのカラーを選んで、誕生日を祝うフラワースタンドを作りましょう", "次へ"),
        new(GuideSceneId, 2, "お花を集めよう", "キャンペーンのライブをクリアするとお花が集まり、スタンドが大きくなります", "次へ"),
        new(GuideSceneId, 3, "アクセサリー", "最後の段階まで育てると、スタンドにアクセサリーを飾れます", "OK"),
    ];

    /// <summary>The collect item the stand's flowers count as, its own among the sample's collect items.</summary>
    public const int CollectItemId = 701;

    /// <summary>The collect items a finished live of a running campaign adds to the item and to each entered stand.</summary>
    public const int CollectItemsPerLive = 120;

    /// <summary>The effect behind a finished stand: the demo's background effect.</summary>
    public const string CakeMaxEffectPath = "Effects/Background/Prefabs/Demo";

    /// <summary>The colour the seeded showcase player entered the event with, as main and sub colour.</summary>
    public const int ShowcaseColor = 1;

    /// <summary>The picture of the event's button on the home top.</summary>
    public const string HomeImageAssetPath = "Textures/Event/FlowerStand/flower_stand_home_0701";
}
