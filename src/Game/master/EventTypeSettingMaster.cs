using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Settings per event type: the live select's banner and the story unlock text key (<c>m_event_type_setting</c>).</summary>
public static class EventTypeSettingMaster
{
    private const string Columns = "SELECT event_type, live_select_event_banner, story_unlock_text FROM m_event_type_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(EventType event_type) =>
        MasterQuery.Get(Columns + "WHERE event_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)event_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (EventType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnBool(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2));

    /// <summary>A row of <c>m_event_type_setting</c>.</summary>
    public sealed class Row(EventType eventType, bool liveSelectEventBanner, string storyUnlockText)
    {
        public EventType EventType { get; } = eventType;

        public bool LiveSelectEventBanner { get; } = liveSelectEventBanner;

        public string StoryUnlockText { get; } = storyUnlockText;
    }
}
