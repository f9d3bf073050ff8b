using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The idol of each mission kind (<c>m_mission_setting</c>).</summary>
public static class MissionSettingMaster
{
    private const string Columns = "SELECT mission, idol_id FROM m_mission_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(Mission mission) => MasterQuery.Get(Columns + "WHERE mission = ?", stmt => Sqlite.BindInt(stmt, 1, (int)mission), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new((Mission)SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnNullableInt(stmt, 1));

    /// <summary>A row of <c>m_mission_setting</c>.</summary>
    public sealed class Row(Mission mission, int? idolId)
    {
        public Mission Mission { get; } = mission;

        public int? IdolId { get; } = idolId;
    }
}
