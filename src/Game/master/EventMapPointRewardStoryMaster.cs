using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The map story's episodes that event points unlock, one per point count (<c>m_event_map_point_reward_story</c>).</summary>
public static class EventMapPointRewardStoryMaster
{
    private const string Columns = "SELECT event_map_id, point_count, episode_no FROM m_event_map_point_reward_story ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int point_count) =>
        MasterQuery.Get(Columns + "WHERE event_map_id = ? AND point_count = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_map_id);
            Sqlite.BindInt(stmt, 2, point_count);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_event_map_point_reward_story</c>.</summary>
    public sealed class Row(int eventMapId, int pointCount, int episodeNo)
    {
        public int EventMapId { get; } = eventMapId;

        public int PointCount { get; } = pointCount;

        public int EpisodeNo { get; } = episodeNo;
    }
}
