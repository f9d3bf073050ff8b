using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The cue sheets of voice cues (<c>m_asset_sound_sheet</c>).</summary>
public static class AssetSoundSheetMaster
{
    private const string Columns = "SELECT cue_name, sheet_name FROM m_asset_sound_sheet ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string cue_name) =>
        MasterQuery.Get(Columns + "WHERE cue_name = ?", stmt => Sqlite.BindString(stmt, 1, cue_name), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1));

    /// <summary>A row of <c>m_asset_sound_sheet</c>.</summary>
    public sealed class Row(string cueName, string sheetName)
    {
        public string CueName { get; } = cueName;

        public string SheetName { get; } = sheetName;
    }
}
