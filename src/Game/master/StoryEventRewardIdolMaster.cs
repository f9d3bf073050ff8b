namespace Tolvane.DM.Dbapi;

/// <summary>The idols an event rewards (<c>m_story_event_reward_idol</c>).</summary>
public static class StoryEventRewardIdolMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, event_id, event_type FROM m_story_event_reward_idol ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), (EventType)row.Int());

    /// <summary>A row of <c>m_story_event_reward_idol</c>.</summary>
    public sealed class Row(int id, int idolId, int eventId, EventType eventType)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public int EventId { get; } = eventId;

        public EventType EventType { get; } = eventType;
    }
}
