using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The unlock condition of a backstage episode: a time window, or having played a live (<c>m_story_event_backstage_condition</c>).</summary>
public static class StoryEventBackstageConditionMaster
{
    private const string Columns = "SELECT target_id, open_at, close_at, unlock_trigger_live_id FROM m_story_event_backstage_condition ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int target_id) =>
        MasterQuery.Get(Columns + "WHERE target_id = ?", stmt => Sqlite.BindInt(stmt, 1, target_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnLong(stmt, 1),
        SqliteQuery.ColumnNullableLong(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3));

    /// <summary>A row of <c>m_story_event_backstage_condition</c>.</summary>
    public sealed class Row(int targetId, long openAt, long? closeAt, int? unlockTriggerLiveId)
    {
        public int TargetId { get; } = targetId;

        public long OpenAt { get; } = openAt;

        public long? CloseAt { get; } = closeAt;

        public int? UnlockTriggerLiveId { get; } = unlockTriggerLiveId;
    }
}
