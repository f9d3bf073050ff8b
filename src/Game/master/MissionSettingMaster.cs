namespace Tolvane.DM.Dbapi;

/// <summary>The idol of each mission kind (<c>m_mission_setting</c>).</summary>
public static class MissionSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT mission, idol_id FROM m_mission_setting ", "WHERE mission = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(Mission mission) => Table.Get((int)mission);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((Mission)row.Int(), row.NullableInt());

    /// <summary>A row of <c>m_mission_setting</c>.</summary>
    public sealed class Row(Mission mission, int? idolId)
    {
        public Mission Mission { get; } = mission;

        public int? IdolId { get; } = idolId;
    }
}
