using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Events.Map;

/// <summary>The stored rows of a player on the sample map 801 that the map's tests seed.</summary>
internal static class EventMapSeeds
{
    public const int MapId = EventSample.MapId;

    /// <summary>A player past the tutorial whose login counted today, so lives start at the map's HP and no day change interrupts.</summary>
    public static Dictionary<string, JsonNode?> PastTutorial() => new()
    {
        ["tutorial_step"] = 100,
        ["tutorial_end_at"] = SampleMasterContent.Now.ToUnixTimeSeconds() - 86400,
        ["lastlogin_days_count_at"] = SampleMasterContent.Now.ToUnixTimeSeconds(),
    };

    public static StoredRow MapRow(int gauge, int points = 0, int playing = 0) => new("user_event_map_by_id", MapId, new JsonObject
    {
        ["event_map_id"] = MapId,
        ["event_point"] = points,
        ["playing_stage"] = playing,
        ["current_stage"] = playing,
        ["last_played_stage"] = 0,
        ["ex_gage"] = gauge,
        ["last_played_difficulty"] = (int)LiveDifficulty.Easy,
        ["mission_clear_count"] = 0,
    });

    public static StoredRow StageRow(int stageNo)
    {
        var key = (MapId * 1000L) + (stageNo * 10);
        return new("user_event_map_stage_by_id", key, new JsonObject
        {
            ["stage_id"] = key,
            ["event_map_id"] = MapId,
            ["stage_no"] = stageNo,
            ["is_new"] = false,
            ["is_cleared"] = false,
            ["remaining_hp"] = 400,
            ["live_no"] = 1,
            ["decrease_life_bonus"] = 0,
        });
    }
}
