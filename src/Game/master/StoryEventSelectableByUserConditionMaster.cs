namespace Tolvane.DM.Dbapi;

/// <summary>Which event episodes have an alternative version, and the item that unlocks it (<c>m_story_event_selectable_by_user_condition</c>).</summary>
public static class StoryEventSelectableByUserConditionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_id, episode_no, event_type, collect_item_id, unlock_point, default_story_id, unlocked_story_id FROM m_story_event_selectable_by_user_condition ", "WHERE event_id = ? AND episode_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id, int episode_no) => Table.Get(event_id, episode_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), (EventType)row.Int(), row.NullableInt(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_story_event_selectable_by_user_condition</c>.</summary>
    public sealed class Row(int eventId, int episodeNo, EventType eventType, int? collectItemId, int unlockPoint, int defaultStoryId, int unlockedStoryId)
    {
        public int EventId { get; } = eventId;

        public int EpisodeNo { get; } = episodeNo;

        public EventType EventType { get; } = eventType;

        public int? CollectItemId { get; } = collectItemId;

        public int UnlockPoint { get; } = unlockPoint;

        public int DefaultStoryId { get; } = defaultStoryId;

        public int UnlockedStoryId { get; } = unlockedStoryId;
    }
}
