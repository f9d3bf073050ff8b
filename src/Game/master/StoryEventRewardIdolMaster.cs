using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The idols an event rewards (<c>m_story_event_reward_idol</c>).</summary>
public static class StoryEventRewardIdolMaster
{
    private const string Columns = "SELECT id, idol_id, event_id, event_type FROM m_story_event_reward_idol ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (EventType)SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_story_event_reward_idol</c>.</summary>
    public sealed class Row(int id, int idolId, int eventId, EventType eventType)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public int EventId { get; } = eventId;

        public EventType EventType { get; } = eventType;
    }
}
