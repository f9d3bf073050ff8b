namespace LocalServer.Content;

/// <summary>
/// One event kind with stories: its client table, the column that closes it, and the home answer's list that may
/// deliver rows of it besides the table.
/// </summary>
/// <param name="Table">The master table of the kind's events.</param>
/// <param name="CloseColumn">When the event closes: a mission story has no close of its own and closes at its end.</param>
/// <param name="DeliveredList">The "event_structure" list of the kind's delivered rows.</param>
internal sealed record EventKindTable(string Table, string CloseColumn, string DeliveredList)
{
    public static readonly EventKindTable Marathon = new("m_event_marathon_client", "close_at", "event_marathon_master_rows");
    public static readonly EventKindTable Countdown = new("m_event_countdown_client", "close_at", "event_countdown_master_rows");
    public static readonly EventKindTable Mission = new("m_event_mission_story_setting_client", "end_at", "event_mission_story_setting_master_rows");
    public static readonly EventKindTable Rally = new("m_event_rally_client", "close_at", "event_rally_master_rows");
    public static readonly EventKindTable Map = new("m_event_map_client", "close_at", "event_map_master_rows");

    /// <summary>Every kind, in the order the client joins them.</summary>
    public static readonly IReadOnlyList<EventKindTable> All = [Marathon, Countdown, Mission, Rally, Map];
}
