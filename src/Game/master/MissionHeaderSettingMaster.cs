namespace Tolvane.DM.Dbapi;

/// <summary>The header text of each mission type (<c>m_mission_header_setting</c>).</summary>
public static class MissionHeaderSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT mission_type, header_key FROM m_mission_header_setting ", "WHERE mission_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(MissionType mission_type) => Table.Get((int)mission_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((MissionType)row.Int(), row.DicText());

    /// <summary>A row of <c>m_mission_header_setting</c>.</summary>
    public sealed class Row(MissionType missionType, string? headerKey)
    {
        public MissionType MissionType { get; } = missionType;

        public string? HeaderKey { get; } = headerKey;
    }
}
