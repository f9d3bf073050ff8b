using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The note-hit effects (<c>m_live_note_effect</c>).</summary>
public static class LiveNoteEffectMaster
{
    private const string Columns = "SELECT id, effect_asset_path, cue_name FROM m_live_note_effect ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2));

    /// <summary>A row of <c>m_live_note_effect</c>.</summary>
    public sealed class Row(int id, string effectAssetPath, string cueName)
    {
        public int Id { get; } = id;

        public string EffectAssetPath { get; } = effectAssetPath;

        public string CueName { get; } = cueName;
    }
}
