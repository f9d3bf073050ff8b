namespace Tolvane.DM.Dbapi;

/// <summary>The story episodes of the map events (<c>m_story_event_map_client</c>).</summary>
public static class StoryEventMapClientMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_map_id, episode_no, file_name, event_point, is_debug_tool_active FROM m_story_event_map_client ", "WHERE event_map_id = ? AND episode_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int episode_no) => Table.Get(event_map_id, episode_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), row.Int(), row.Bool());

    /// <summary>A row of <c>m_story_event_map_client</c>.</summary>
    public sealed class Row(int id, int eventMapId, int episodeNo, string fileName, int eventPoint, bool isDebugToolActive)
    {
        public int Id { get; } = id;

        public int EventMapId { get; } = eventMapId;

        public int EpisodeNo { get; } = episodeNo;

        public string FileName { get; } = fileName;

        public int EventPoint { get; } = eventPoint;

        public bool IsDebugToolActive { get; } = isDebugToolActive;
    }
}
