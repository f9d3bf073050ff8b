using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The extra values of map missions, one per row of a condition group (<c>m_event_map_mission_clear_condition</c>).</summary>
public static class EventMapMissionClearConditionMaster
{
    private const string Columns = "SELECT group_id, value FROM m_event_map_mission_clear_condition ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_id, int value) =>
        MasterQuery.Get(Columns + "WHERE group_id = ? AND value = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, group_id);
            Sqlite.BindInt(stmt, 2, value);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_event_map_mission_clear_condition</c>.</summary>
    public sealed class Row(int groupId, int value)
    {
        public int GroupId { get; } = groupId;

        public int Value { get; } = value;
    }
}
