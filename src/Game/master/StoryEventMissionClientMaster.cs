namespace Tolvane.DM.Dbapi;

/// <summary>The story episodes of the mission-story events; titles are text ids kept as stored (<c>m_story_event_mission_client</c>).</summary>
public static class StoryEventMissionClientMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_mission_story_setting_id, episode_no, title, file_name, story_event_point, is_debug_tool_active FROM m_story_event_mission_client ", "WHERE event_mission_story_setting_id = ? AND episode_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_mission_story_setting_id, int episode_no) => Table.Get(event_mission_story_setting_id, episode_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.NullableString(), row.String(), row.Int(), row.Bool());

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
