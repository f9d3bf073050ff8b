namespace Tolvane.DM.Dbapi;

/// <summary>Backstage stories that stop counting as playable once a live has been cleared (<c>m_event_countdown_backstage_story_auto_play_exclusion_condition</c>).</summary>
public static class EventCountdownBackstageStoryAutoPlayExclusionConditionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT target_id, lock_trigger_live_id FROM m_event_countdown_backstage_story_auto_play_exclusion_condition ", "WHERE target_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int target_id) => Table.Get(target_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_event_countdown_backstage_story_auto_play_exclusion_condition</c>.</summary>
    public sealed class Row(int targetId, int lockTriggerLiveId)
    {
        public int TargetId { get; } = targetId;

        public int LockTriggerLiveId { get; } = lockTriggerLiveId;
    }
}
