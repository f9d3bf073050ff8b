namespace Tolvane.DM.Dbapi;

/// <summary>The note-hit effects (<c>m_live_note_effect</c>).</summary>
public static class LiveNoteEffectMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, effect_asset_path, cue_name FROM m_live_note_effect ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.String());

    /// <summary>A row of <c>m_live_note_effect</c>.</summary>
    public sealed class Row(int id, string effectAssetPath, string cueName)
    {
        public int Id { get; } = id;

        public string EffectAssetPath { get; } = effectAssetPath;

        public string CueName { get; } = cueName;
    }
}
