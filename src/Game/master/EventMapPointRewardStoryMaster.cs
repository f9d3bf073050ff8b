namespace Tolvane.DM.Dbapi;

/// <summary>The map story's episodes that event points unlock, one per point count (<c>m_event_map_point_reward_story</c>).</summary>
public static class EventMapPointRewardStoryMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_map_id, point_count, episode_no FROM m_event_map_point_reward_story ", "WHERE event_map_id = ? AND point_count = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int point_count) => Table.Get(event_map_id, point_count);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_event_map_point_reward_story</c>.</summary>
    public sealed class Row(int eventMapId, int pointCount, int episodeNo)
    {
        public int EventMapId { get; } = eventMapId;

        public int PointCount { get; } = pointCount;

        public int EpisodeNo { get; } = episodeNo;
    }
}
