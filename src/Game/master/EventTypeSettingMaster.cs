namespace Tolvane.DM.Dbapi;

/// <summary>Settings per event type: the live select's banner and the story unlock text key (<c>m_event_type_setting</c>).</summary>
public static class EventTypeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_type, live_select_event_banner, story_unlock_text FROM m_event_type_setting ", "WHERE event_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(EventType event_type) => Table.Get((int)event_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((EventType)row.Int(), row.Bool(), row.String());

    /// <summary>A row of <c>m_event_type_setting</c>.</summary>
    public sealed class Row(EventType eventType, bool liveSelectEventBanner, string storyUnlockText)
    {
        public EventType EventType { get; } = eventType;

        public bool LiveSelectEventBanner { get; } = liveSelectEventBanner;

        public string StoryUnlockText { get; } = storyUnlockText;
    }
}
