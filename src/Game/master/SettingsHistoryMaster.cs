using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The title and explanation of each history screen (<c>m_settings_history</c>).</summary>
public static class SettingsHistoryMaster
{
    private const string Columns = "SELECT history_type, title, info, display_priority FROM m_settings_history ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(HistoryType history_type) =>
        MasterQuery.Get(Columns + "WHERE history_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)history_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (HistoryType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_settings_history</c>.</summary>
    public sealed class Row(HistoryType historyType, string? title, string? info, int displayPriority)
    {
        public HistoryType HistoryType { get; } = historyType;

        public string? Title { get; } = title;

        public string? Info { get; } = info;

        public int DisplayPriority { get; } = displayPriority;
    }
}
