using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The story episodes of the mission-story events; titles are text ids kept as stored (<c>m_story_event_mission_client</c>).</summary>
public static class StoryEventMissionClientMaster
{
    private const string Columns = "SELECT id, event_mission_story_setting_id, episode_no, title, file_name, story_event_point, is_debug_tool_active FROM m_story_event_mission_client ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_mission_story_setting_id, int episode_no) =>
        MasterQuery.Get(Columns + "WHERE event_mission_story_setting_id = ? AND episode_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_mission_story_setting_id);
            Sqlite.BindInt(stmt, 2, episode_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnNullableString(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnBool(stmt, 6));

    /// <summary>A row of <c>m_story_event_mission_client</c>.</summary>
    public sealed class Row(int id, int eventMissionStorySettingId, int episodeNo, string? title, string fileName, int storyEventPoint, bool isDebugToolActive)
    {
        public int Id { get; } = id;

        public int EventMissionStorySettingId { get; } = eventMissionStorySettingId;

        public int EpisodeNo { get; } = episodeNo;

        public string? Title { get; } = title;

        public string FileName { get; } = fileName;

        public int StoryEventPoint { get; } = storyEventPoint;

        public bool IsDebugToolActive { get; } = isDebugToolActive;
    }
}
