using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.Endpoints;

/// <summary>
/// The event rows the home answer delivers beside the client tables: every list of its two event structures, empty
/// unless it has rows; the seasonal list holds the sample's seasonal event and the flower-stand list the sample's
/// flower-stand event. A test may set the rows of any list for later answers.
/// </summary>
/// <remarks>Thread-safe: tests set rows while requests are served.</remarks>
internal sealed class EventRows
{
    /// <summary>The sub-records of "event_structure", each with its lists in answer order.</summary>
    private static readonly (string Record, string[] Lists)[] EventStructure =
    [
        ("event_marathon", ["event_marathon_master_rows", "story_event_marathon_master_rows", "story_event_marathon_summary_master_rows", "live_event_marathon_guide_scene_master_rows"]),
        ("event_countdown", ["event_countdown_master_rows", "story_event_countdown_master_rows", "story_event_countdown_summary_master_rows", "live_event_countdown_guide_scene_master_rows"]),
        ("event_mission", ["event_mission_story_setting_master_rows", "story_event_mission_master_rows", "story_event_mission_summary_master_rows"]),
        ("event_score_battle", ["event_score_battle_master_rows", "event_score_battle_reward_item_master_rows", "user_event_score_battle_round_rows"]),
        ("event_rally", ["event_rally_master_rows", "story_event_rally_master_rows", "story_event_rally_summary_master_rows", "live_event_rally_guide_scene_master_rows"]),
        ("event_seasonal", ["event_seasonal_master_rows", "live_event_seasonal_guide_scene_master_rows"]),
        ("event_map", ["event_map_master_rows", "story_event_map_master_rows", "story_event_map_summary_master_rows", "live_event_map_guide_scene_master_rows"]),
    ];

    private static readonly string[] FlowerStandLists = ["event_flower_stand_master_rows", "live_event_flower_stand_guide_scene_master_rows", "event_birthday_image_path_rows"];

    /// <summary>Every list name the two structures carry.</summary>
    public static readonly IReadOnlySet<string> ListNames = EventStructure.SelectMany(record => record.Lists).Concat(FlowerStandLists).ToHashSet();

    private readonly Lock _gate = new();
    private readonly Dictionary<string, JsonArray> _set = [];

    /// <summary>Makes later answers carry these rows in the list, in place of what it held.</summary>
    /// <exception cref="ArgumentException">Neither structure has a list of that name.</exception>
    public void Set(string list, IEnumerable<JsonObject> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (!ListNames.Contains(list))
            throw new ArgumentException($"Neither event structure has a list \"{list}\".", nameof(list));
        var array = new JsonArray([.. rows.Select(row => row.DeepClone())]);
        lock (_gate)
            _set[list] = array;
    }

    /// <summary>The first row of the id that a test set in the list, or null.</summary>
    public JsonObject? Delivered(string list, int id)
    {
        lock (_gate)
        {
            return _set.TryGetValue(list, out var rows)
                ? rows.OfType<JsonObject>().FirstOrDefault(row => row["id"]?.GetValue<int>() == id)?.DeepClone().AsObject()
                : null;
        }
    }

    /// <summary>The flower-stand event the home answers deliver under the id; null when they deliver none.</summary>
    public JsonObject? FlowerStandEvent(int eventId) =>
        Rows("event_flower_stand_master_rows").OfType<JsonObject>().FirstOrDefault(row => row["event_id"]?.GetValue<int>() == eventId);

    /// <summary>Every flower-stand event the home answers deliver.</summary>
    public IEnumerable<JsonObject> FlowerStandEvents() => Rows("event_flower_stand_master_rows").OfType<JsonObject>();

    /// <summary>The first birthday idol the home answers deliver for the flower-stand event; null for an event open to every idol.</summary>
    public int? FlowerStandBirthdayIdol(int eventId) =>
        Rows("event_birthday_image_path_rows").OfType<JsonObject>()
            .Where(row => row["event_id"]?.GetValue<int>() == eventId)
            .OrderBy(row => row["id"]?.GetValue<int>())
            .Select(row => row["idol_id"]?.GetValue<int>())
            .FirstOrDefault();

    /// <summary>The "event_structure" of a home answer.</summary>
    public JsonObject Structure()
    {
        var structure = new JsonObject();
        foreach (var (record, lists) in EventStructure)
            structure[record] = Record(lists);
        return structure;
    }

    /// <summary>The "event_flower_stand_set_structure" of a home answer.</summary>
    public JsonObject FlowerStandSet() => new() { ["event_flower_stand"] = Record(FlowerStandLists) };

    private JsonObject Record(string[] lists)
    {
        var record = new JsonObject();
        foreach (var list in lists)
            record[list] = Rows(list);
        return record;
    }

    private JsonArray Rows(string list)
    {
        lock (_gate)
        {
            if (_set.TryGetValue(list, out var rows))
                return (JsonArray)rows.DeepClone();
        }

        return list switch
        {
            "event_seasonal_master_rows" => new JsonArray(Seasonal()),
            "event_flower_stand_master_rows" => new JsonArray(FlowerStand()),
            "live_event_rally_guide_scene_master_rows" => GuidePages(EventRallyFacts.GuidePages),
            "live_event_flower_stand_guide_scene_master_rows" => GuidePages(FlowerStandEventFacts.GuidePages),
            "live_event_map_guide_scene_master_rows" => GuidePages(EventMapFacts.GuidePages),
            "live_event_marathon_guide_scene_master_rows" => GuidePages(EventMarathonFacts.GuidePages),
            "live_event_seasonal_guide_scene_master_rows" => GuidePages(SeasonalEventFacts.GuidePages),
            _ => [],
        };
    }

    /// <summary>The sample's flower-stand event, open for entry until two days before its end; no client table holds it.</summary>
    private static JsonObject FlowerStand() => new()
    {
        ["event_id"] = FlowerStandEventFacts.Id,
        ["start_at"] = FlowerStandEventFacts.StartAt,
        ["open_at"] = FlowerStandEventFacts.StartAt,
        ["close_at"] = FlowerStandEventFacts.CloseAt,
        ["limit_at"] = FlowerStandEventFacts.EndAt,
        ["end_at"] = FlowerStandEventFacts.EndAt,
        ["title"] = "誕生日フラワースタンド",
        ["abbreviated_title"] = "フラスタ",
        ["description"] = "お誕生日をお花で祝おう",
        ["background_asset_path"] = FlowerStandEventFacts.BackgroundAssetPath,
        ["banner_asset_path"] = "event/flower_stand_701_banner",
        ["bgm_cue_name"] = FlowerStandEventFacts.BgmCueName,
        ["guide_scene_id"] = FlowerStandEventFacts.GuideSceneId,
        ["entry_popup_title"] = "フラワースタンドに参加しよう",
        ["entry_popup_image_path"] = FlowerStandEventFacts.EntryPopupImagePath,
        ["event_countdown_id"] = null,
        ["collect_item_id"] = FlowerStandEventFacts.CollectItemId,
        ["accessory_path_1"] = FlowerStandEventFacts.AccessoryPaths[0],
        ["accessory_path_2"] = FlowerStandEventFacts.AccessoryPaths[1],
        ["accessory_path_3"] = FlowerStandEventFacts.AccessoryPaths[2],
        ["accessory_thumb_path_1"] = FlowerStandEventFacts.AccessoryThumbPaths[0],
        ["accessory_thumb_path_2"] = FlowerStandEventFacts.AccessoryThumbPaths[1],
        ["accessory_thumb_path_3"] = FlowerStandEventFacts.AccessoryThumbPaths[2],
        ["cake_max_effect_path"] = FlowerStandEventFacts.CakeMaxEffectPath,
        ["cake_event_home_image_asset_path"] = FlowerStandEventFacts.HomeImageAssetPath,
    };

    /// <summary>Text pages of a guide: no picture or movie, one button.</summary>
    private static JsonArray GuidePages(IEnumerable<EventGuidePageFact> pages) => new([.. pages.Select(page => (JsonNode)new JsonObject
    {
        ["id"] = page.GuideSceneId,
        ["display_priority"] = page.DisplayPriority,
        ["asset_path"] = null,
        ["movie_asset_path"] = null,
        ["title"] = page.Title,
        ["caption"] = page.Caption,
        ["is_confirmation_button"] = false,
        ["yes_label"] = page.YesLabel,
        ["no_label"] = null,
    })]);

    /// <summary>The sample's seasonal event, which no client table holds.</summary>
    private static JsonObject Seasonal() => new()
    {
        ["id"] = SeasonalEventFacts.Id,
        ["start_at"] = SeasonalEventFacts.StartAt,
        ["end_at"] = SeasonalEventFacts.EndAt,
        ["title"] = "季節のミッション",
        ["description"] = "期間中のミッションをクリアして報酬を受け取ろう",
        ["mission_group_id"] = SeasonalEventFacts.MissionGroupId,
        ["banner_asset_path"] = "event/seasonal_501_banner",
        ["background_asset_path"] = SeasonalEventFacts.BackgroundAssetPath,
        ["bgm_cue_name"] = SeasonalEventFacts.BgmCueName,
        ["guide_scene_id"] = SeasonalEventFacts.GuideSceneId,
    };
}
