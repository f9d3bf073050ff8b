namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The release condition of an expedition that every player may start at once.</summary>
    public const int ExpeditionReleasedFromStart = 1;

    /// <summary>The seconds of remaining time one live point buys.</summary>
    public const int ExpeditionLpExchangeSec = 138;

    /// <summary>The most expeditions away at once.</summary>
    public const int ExpeditionActiveDeckAmount = 139;

    /// <summary>The event tables whose points open a limited expedition of the same window, with the player's table and point field.</summary>
    private static readonly (string Master, string UserTable, string PointField)[] PointEvents =
    [
        ("m_event_marathon_client", "user_event_marathon_by_id", "point"),
        ("m_event_rally_client", "user_event_rally_by_id", "point"),
        ("m_event_map_client", "user_event_map_by_id", "event_point"),
    ];

    /// <summary>The expeditions of the player's worlds with their release conditions, by id; none while no master data is published.</summary>
    public IReadOnlyList<(int Id, int ReleaseConditionType)> Expeditions() =>
        content.MasterDatabasePath(DatabaseFileName) is null
            ? []
            : Query($"SELECT id, release_condition_type FROM m_expedition WHERE world IN ({PlayerWorlds}) ORDER BY id", reader => (reader.GetInt32(0), reader.GetInt32(1)));

    /// <summary>The expedition of the player's worlds, or null when the master data has none of the id.</summary>
    public ExpeditionRule? Expedition(int id) =>
        Query(
            $"SELECT id, required_time, required_card_amount, release_condition_type, user_level, open_at, close_at FROM m_expedition WHERE id = $id AND world IN ({PlayerWorlds})",
            reader => new ExpeditionRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), NullableInt(reader, 4), NullableLong(reader, 5), NullableLong(reader, 6)),
            ("$id", id)).SingleOrDefault();

    /// <summary>The bonus rows of the expedition's windows open at the moment: an idol, and the card when only that card earns it.</summary>
    public IReadOnlyList<(int IdolId, int? CardId)> ExpeditionBonuses(int expeditionId, long at) =>
        Query(
            "SELECT b.idol_id, b.card_id FROM m_event_expedition_bonus b JOIN m_event_expedition e ON e.id = b.event_id "
                + "WHERE e.expedition_id = $id AND e.open_at <= $at AND $at < e.close_at ORDER BY b.id",
            reader => (reader.GetInt32(0), NullableInt(reader, 1)),
            ("$id", expeditionId), ("$at", at));

    /// <summary>The idols the expedition's windows open at the moment admit; none means every idol.</summary>
    public IReadOnlySet<int> ExpeditionRegulationIdols(int expeditionId, long at) =>
        Query(
            "SELECT r.idol_id FROM m_event_expedition_regulation r JOIN m_event_expedition e ON e.id = r.event_id "
                + "WHERE e.expedition_id = $id AND e.open_at <= $at AND $at < e.close_at",
            reader => reader.GetInt32(0),
            ("$id", expeditionId), ("$at", at)).ToHashSet();

    /// <summary>The expedition's possible rewards in display order, each with its rarity.</summary>
    public IReadOnlyList<(int ItemType, int? ItemId, int Rarity)> ExpeditionRewardItems(int expeditionId) =>
        Query(
            "SELECT item_type, item_id, item_rarity FROM m_expedition_reward_item WHERE expedition_id = $id ORDER BY display_priority",
            reader => (reader.GetInt32(0), NullableInt(reader, 1), reader.GetInt32(2)),
            ("$id", expeditionId));

    /// <summary>The events of exactly the window that keep points: the player's table, the point field and the event id.</summary>
    public IReadOnlyList<(string UserTable, string PointField, int EventId)> PointEventsOfWindow(long openAt, long closeAt) =>
    [
        .. PointEvents.SelectMany(kind => Query(
            $"SELECT id FROM {kind.Master} WHERE open_at = $open AND close_at = $close",
            reader => (kind.UserTable, kind.PointField, reader.GetInt32(0)),
            ("$open", openAt), ("$close", closeAt))),
    ];

    /// <summary>The effect value of a support item's kind, or null when the master data has no such item.</summary>
    public int? SupportItemEffectValue(int id) =>
        Query(
            "SELECT d.effect_value FROM m_support_item i JOIN m_support_item_info d ON d.id = i.item_info_id WHERE i.id = $id",
            reader => reader.GetInt32(0),
            ("$id", id)).Cast<int?>().SingleOrDefault();
}
