/*
 * Builds event rows as JSON for tests: Row gives each key of a key list a default and then lays
 * the caller's values over it, so a test names only the fields it cares about.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Events;

/// <summary>Event rows as the server's test control delivers them.</summary>
internal static class EventWireRows
{
    public static readonly string[] MarathonKeys =
        ["id", "start_at", "open_at", "close_at", "limit_at", "end_at", "title", "background_asset_path", "banner_asset_path", "bgm_cue_name", "guide_scene_id"];

    public static readonly string[] FlowerStandKeys =
    [
        "event_id", "start_at", "open_at", "close_at", "limit_at", "end_at", "title", "abbreviated_title", "description", "background_asset_path", "banner_asset_path", "bgm_cue_name",
        "guide_scene_id", "entry_popup_image_path", "event_countdown_id", "collect_item_id", "accessory_path_1", "accessory_path_2", "accessory_path_3", "accessory_thumb_path_1",
        "accessory_thumb_path_2", "accessory_thumb_path_3", "accessory_unlock_effect_path", "cake_max_effect_path", "cake_event_home_image_asset_path", "entry_popup_title",
    ];

    /// <summary>A wire row with every key: the given values, 0 for the times and ids, empty texts for the rest.</summary>
    public static JsonObject Row(string[] keys, params (string Key, JsonNode Value)[] values)
    {
        var row = new JsonObject();
        foreach (var key in keys)
        {
            // The key's ending decides: end_at and guide_scene_id get the number 0, title an empty
            // text. The bare key id counts as well, since the ending is tested without an
            // underscore.
            row[key] = key.EndsWith("_at", StringComparison.Ordinal) || key.EndsWith("id", StringComparison.Ordinal) ? 0 : string.Empty;
        }

        foreach (var (key, value) in values)
        {
            // Given values win because they come second. A JsonNode has one parent at most, so a
            // node already placed in another row throws here.
            row[key] = value;
        }

        return row;
    }
}
