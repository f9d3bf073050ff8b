namespace Tolvane.DM.Dbapi;

/// <summary>The info triggers that are switched on (<c>m_info_trigger_setting</c>).</summary>
public static class InfoTriggerSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT info_trigger FROM m_info_trigger_setting ", "WHERE info_trigger = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(InfoTrigger info_trigger) => Table.Get((int)info_trigger);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((InfoTrigger)row.Int());

    /// <summary>A row of <c>m_info_trigger_setting</c>.</summary>
    public sealed class Row(InfoTrigger infoTrigger)
    {
        public InfoTrigger InfoTrigger { get; } = infoTrigger;
    }
}
