namespace Tolvane.DM.Dbapi;

/// <summary>The unlock condition of a backstage episode: a time window, or having played a live (<c>m_story_event_backstage_condition</c>).</summary>
public static class StoryEventBackstageConditionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT target_id, open_at, close_at, unlock_trigger_live_id FROM m_story_event_backstage_condition ", "WHERE target_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int target_id) => Table.Get(target_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Long(), row.NullableLong(), row.NullableInt());

    /// <summary>A row of <c>m_story_event_backstage_condition</c>.</summary>
    public sealed class Row(int targetId, long openAt, long? closeAt, int? unlockTriggerLiveId)
    {
        public int TargetId { get; } = targetId;

        public long OpenAt { get; } = openAt;

        public long? CloseAt { get; } = closeAt;

        public int? UnlockTriggerLiveId { get; } = unlockTriggerLiveId;
    }
}
