using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The info triggers that are switched on (<c>m_info_trigger_setting</c>).</summary>
public static class InfoTriggerSettingMaster
{
    private const string Columns = "SELECT info_trigger FROM m_info_trigger_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(InfoTrigger info_trigger) =>
        MasterQuery.Get(Columns + "WHERE info_trigger = ?", stmt => Sqlite.BindInt(stmt, 1, (int)info_trigger), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new((InfoTrigger)SqliteQuery.ColumnInt(stmt, 0));

    /// <summary>A row of <c>m_info_trigger_setting</c>.</summary>
    public sealed class Row(InfoTrigger infoTrigger)
    {
        public InfoTrigger InfoTrigger { get; } = infoTrigger;
    }
}
