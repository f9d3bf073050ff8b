namespace Tolvane.DM.Dbapi;

/// <summary>The extra values of map missions, one per row of a condition group (<c>m_event_map_mission_clear_condition</c>).</summary>
public static class EventMapMissionClearConditionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT group_id, value FROM m_event_map_mission_clear_condition ", "WHERE group_id = ? AND value = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_id, int value) => Table.Get(group_id, value);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_event_map_mission_clear_condition</c>.</summary>
    public sealed class Row(int groupId, int value)
    {
        public int GroupId { get; } = groupId;

        public int Value { get; } = value;
    }
}
