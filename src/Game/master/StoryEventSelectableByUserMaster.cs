using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The alternative versions of event episodes that the user unlocks (<c>m_story_event_selectable_by_user</c>).</summary>
public static class StoryEventSelectableByUserMaster
{
    private const string Columns = "SELECT id, event_id, episode_no, file_name, event_type, story_event_point FROM m_story_event_selectable_by_user ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id, int episode_no) =>
        MasterQuery.Get(Columns + "WHERE event_id = ? AND episode_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_id);
            Sqlite.BindInt(stmt, 2, episode_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        (EventType)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));

    /// <summary>A row of <c>m_story_event_selectable_by_user</c>.</summary>
    public sealed class Row(int id, int eventId, int episodeNo, string fileName, EventType eventType, int storyEventPoint)
    {
        public int Id { get; } = id;

        public int EventId { get; } = eventId;

        public int EpisodeNo { get; } = episodeNo;

        public string FileName { get; } = fileName;

        public EventType EventType { get; } = eventType;

        public int StoryEventPoint { get; } = storyEventPoint;
    }
}
