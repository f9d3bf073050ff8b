/*
 * Reads marathon episodes straight through MasterQuery, with its own binding and column indexes
 * instead of a MasterTable. Get and Select share the Columns text and the Read method, so a row is
 * built the same way on both paths.
 */
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The story episodes of the marathon events (<c>m_story_event_marathon_client</c>).</summary>
public static class StoryEventMarathonClientMaster
{
    /// <summary>
    /// The trailing space keeps the table name apart from the WHERE or other condition joined to
    /// it.
    /// </summary>
    private const string Columns = "SELECT id, event_marathon_id, episode_no, file_name, story_event_point, is_debug_tool_active FROM m_story_event_marathon_client ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_marathon_id, int episode_no) =>
        MasterQuery.Get(Columns + "WHERE event_marathon_id = ? AND episode_no = ?", stmt =>
        {
            // SQLite numbers bound parameters from 1 but result columns from 0, as in Read.
            Sqlite.BindInt(stmt, 1, event_marathon_id);
            Sqlite.BindInt(stmt, 2, episode_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    /// <summary>
    /// Indexes 0 to 5 follow the order in Columns; inserting a column there shifts those after it.
    /// </summary>
    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnBool(stmt, 5));

    /// <summary>A row of <c>m_story_event_marathon_client</c>.</summary>
    public sealed class Row(int id, int eventMarathonId, int episodeNo, string fileName, int storyEventPoint, bool isDebugToolActive)
    {
        public int Id { get; } = id;

        public int EventMarathonId { get; } = eventMarathonId;

        public int EpisodeNo { get; } = episodeNo;

        public string FileName { get; } = fileName;

        public int StoryEventPoint { get; } = storyEventPoint;

        public bool IsDebugToolActive { get; } = isDebugToolActive;
    }
}
