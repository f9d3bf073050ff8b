namespace Tolvane.DM.Dbapi;

/// <summary>The fully voiced versions of event episodes (<c>m_story_event_full_voice</c>).</summary>
public static class StoryEventFullVoiceMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_id, episode_no, file_name, event_type FROM m_story_event_full_voice ", "WHERE event_id = ? AND episode_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id, int episode_no) => Table.Get(event_id, episode_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), (EventType)row.Int());

    /// <summary>A row of <c>m_story_event_full_voice</c>.</summary>
    public sealed class Row(int id, int eventId, int episodeNo, string fileName, EventType eventType)
    {
        public int Id { get; } = id;

        public int EventId { get; } = eventId;

        public int EpisodeNo { get; } = episodeNo;

        public string FileName { get; } = fileName;

        public EventType EventType { get; } = eventType;
    }
}
