namespace Tolvane.DM.Dbapi;

/// <summary>The alternative versions of event episodes that the user unlocks (<c>m_story_event_selectable_by_user</c>).</summary>
public static class StoryEventSelectableByUserMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_id, episode_no, file_name, event_type, story_event_point FROM m_story_event_selectable_by_user ", "WHERE event_id = ? AND episode_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id, int episode_no) => Table.Get(event_id, episode_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), (EventType)row.Int(), row.Int());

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
