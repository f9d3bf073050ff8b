namespace LocalServer.Content;

/// <summary>One event kind's story table in the master data and the player's table of its episodes.</summary>
/// <param name="Table">The master table of the kind's episodes.</param>
/// <param name="EventColumn">The table's event id column, which is also the read request's key.</param>
/// <param name="UserTable">The user model's table of the player's rows of them.</param>
/// <param name="PointColumn">The column of the story event points an episode costs; the map table names it differently.</param>
internal sealed record EventStoryTable(string Table, string EventColumn, string UserTable, string PointColumn = "story_event_point")
{
    public static readonly EventStoryTable Backstage = new("m_story_event_backstage", "event_id", "user_story_event_backstage_by_id");
    public static readonly EventStoryTable Marathon = new("m_story_event_marathon_client", "event_marathon_id", "user_story_event_marathon_by_id");
    public static readonly EventStoryTable Countdown = new("m_story_event_countdown_client", "event_countdown_id", "user_story_event_countdown_by_id");
    public static readonly EventStoryTable Mission = new("m_story_event_mission_client", "event_mission_story_setting_id", "user_story_event_mission_by_id");
    public static readonly EventStoryTable Rally = new("m_story_event_rally_client", "event_rally_id", "user_story_event_rally_by_id");
    public static readonly EventStoryTable Map = new("m_story_event_map_client", "event_map_id", "user_story_event_map_by_id", "event_point");
}
