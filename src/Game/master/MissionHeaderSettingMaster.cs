using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The header text of each mission type (<c>m_mission_header_setting</c>).</summary>
public static class MissionHeaderSettingMaster
{
    private const string Columns = "SELECT mission_type, header_key FROM m_mission_header_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(MissionType mission_type) =>
        MasterQuery.Get(Columns + "WHERE mission_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)mission_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new((MissionType)SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnDicText(stmt, 1));

    /// <summary>A row of <c>m_mission_header_setting</c>.</summary>
    public sealed class Row(MissionType missionType, string? headerKey)
    {
        public MissionType MissionType { get; } = missionType;

        public string? HeaderKey { get; } = headerKey;
    }
}
