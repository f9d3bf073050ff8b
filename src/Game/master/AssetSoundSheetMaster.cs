namespace Tolvane.DM.Dbapi;

/// <summary>The cue sheets of voice cues (<c>m_asset_sound_sheet</c>).</summary>
public static class AssetSoundSheetMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT cue_name, sheet_name FROM m_asset_sound_sheet ", "WHERE cue_name = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string cue_name) => Table.Get(cue_name);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.String());

    /// <summary>A row of <c>m_asset_sound_sheet</c>.</summary>
    public sealed class Row(string cueName, string sheetName)
    {
        public string CueName { get; } = cueName;

        public string SheetName { get; } = sheetName;
    }
}
