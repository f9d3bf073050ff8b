namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The stage and mission key factors of the map rows, and the map's HP, gauge and bonus constants.</summary>
    public const int EventMapStageCoefficient = 141;

    public const int EventMapStageMissionCoefficient = 142;

    public const int EventMapExgageOne = 146;

    public const int EventMapExgageMax = 147;

    public const int EventMapLiveHp = 148;

    public const int EventMapExLiveHp = 149;

    public const int EventMapLifeBonusPoint = 152;

    /// <summary>The ids of the map events of the players' worlds open now, by start; none while no master data is published.</summary>
    public IReadOnlyList<int> OpenEventMaps(long now) =>
        content.MasterDatabasePath(DatabaseFileName) is null
            ? []
            : Query($"SELECT id FROM m_event_map_client WHERE open_at <= $now AND $now < close_at AND world IN ({PlayerWorlds}) ORDER BY start_at, id", reader => reader.GetInt32(0), ("$now", now));

    /// <summary>The map event of the id with everything its rules read; null when the master has none.</summary>
    /// <exception cref="Protocol.BadRequestException">No master data is published.</exception>
    public EventMapRule? EventMap(int id)
    {
        var phases = Query("SELECT open_at, close_at, limit_at, end_at FROM m_event_map_client WHERE id = $id", reader => (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3)), ("$id", id));
        if (phases.Count == 0)
            return null;
        var values = Query("SELECT group_id, value FROM m_event_map_mission_clear_condition ORDER BY rowid", reader => (Group: reader.GetInt32(0), Value: reader.GetInt32(1)))
            .ToLookup(row => row.Group, row => row.Value);
        var key = ("$id", (object)id);
        return new EventMapRule(
            id,
            phases[0],
            Query("SELECT stage_no, stage_type, unlock_key_stage_clear, unlock_key_mission_clear_count FROM m_event_map_stage WHERE event_map_id = $id ORDER BY stage_no",
                reader => new EventMapRule.Stage(reader.GetInt32(0), reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetInt32(2), reader.GetInt32(3)), key),
            Query("SELECT stage_no, live_no, live_id FROM m_event_map_live WHERE event_map_id = $id", reader => new EventMapRule.Live(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2)), key),
            Query("SELECT stage_no, mission_no, mission_type, condition, condition_group_id FROM m_event_map_mission WHERE event_map_id = $id ORDER BY stage_no, mission_no",
                reader => new EventMapRule.Mission(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.IsDBNull(4) ? [] : [.. values[reader.GetInt32(4)]]), key),
            Query("SELECT point_count, item_type, item_id, item_amount FROM m_event_map_point_reward_item WHERE event_map_id = $id ORDER BY point_count, id", MapReward, key),
            Query("SELECT point_count, episode_no FROM m_event_map_point_reward_story WHERE event_map_id = $id ORDER BY point_count", reader => (reader.GetInt32(0), reader.GetInt32(1)), key),
            Query("SELECT clear_count, item_type, item_id, item_amount FROM m_event_map_mission_reward_item WHERE event_map_id = $id ORDER BY clear_count, reward_no", MapReward, key),
            Query("SELECT clear_count, point_bonus FROM m_event_map_mission_bonus WHERE event_map_id = $id", reader => (reader.GetInt32(0), reader.GetInt32(1)), key));
    }

    /// <summary>The idol of each card and the idol's group; a card the master lacks is left out.</summary>
    /// <exception cref="Protocol.BadRequestException">No master data is published.</exception>
    public IReadOnlyDictionary<int, (int IdolId, int IdolGroup)> CardIdols() =>
        Query("SELECT c.id, c.idol_id, i.idol_group FROM m_card c JOIN m_idol i ON i.id = c.idol_id", reader => (Card: reader.GetInt32(0), Idol: (reader.GetInt32(1), reader.GetInt32(2))))
            .ToDictionary(row => row.Card, row => row.Idol);

    /// <summary>The notes of a live difficulty's chart; 0 when the master has no summary of it.</summary>
    /// <exception cref="Protocol.BadRequestException">No master data is published.</exception>
    public int NoteCount(int liveDifficultyId) =>
        Query("SELECT notes_count FROM m_live_difficulty_notes_summary WHERE live_difficulty_id = $id", reader => reader.GetInt32(0), ("$id", liveDifficultyId)).FirstOrDefault();

    private static EventMapRule.Reward MapReward(Microsoft.Data.Sqlite.SqliteDataReader reader) =>
        new(reader.GetInt32(0), new RewardItem(reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetInt32(2), reader.GetInt32(3)));
}
