namespace Tolvane.DM.Dbapi;

/// <summary>The title and explanation of each history screen (<c>m_settings_history</c>).</summary>
public static class SettingsHistoryMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT history_type, title, info, display_priority FROM m_settings_history ", "WHERE history_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(HistoryType history_type) => Table.Get((int)history_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((HistoryType)row.Int(), row.DicText(), row.DicText(), row.Int());

    /// <summary>A row of <c>m_settings_history</c>.</summary>
    public sealed class Row(HistoryType historyType, string? title, string? info, int displayPriority)
    {
        public HistoryType HistoryType { get; } = historyType;

        public string? Title { get; } = title;

        public string? Info { get; } = info;

        public int DisplayPriority { get; } = displayPriority;
    }
}
