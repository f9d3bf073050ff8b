using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Backstage stories that stop counting as playable once a live has been cleared (<c>m_event_countdown_backstage_story_auto_play_exclusion_condition</c>).</summary>
public static class EventCountdownBackstageStoryAutoPlayExclusionConditionMaster
{
    private const string Columns = "SELECT target_id, lock_trigger_live_id FROM m_event_countdown_backstage_story_auto_play_exclusion_condition ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int target_id) =>
        MasterQuery.Get(Columns + "WHERE target_id = ?", stmt => Sqlite.BindInt(stmt, 1, target_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_event_countdown_backstage_story_auto_play_exclusion_condition</c>.</summary>
    public sealed class Row(int targetId, int lockTriggerLiveId)
    {
        public int TargetId { get; } = targetId;

        public int LockTriggerLiveId { get; } = lockTriggerLiveId;
    }
}
