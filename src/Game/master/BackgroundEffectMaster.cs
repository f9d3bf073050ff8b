using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The animated effects that can lie over a background (<c>m_background_effect</c>).</summary>
public static class BackgroundEffectMaster
{
    private const string Columns = "SELECT id, name, hint, effect_asset_path, thumbnail_asset_path, is_permanent, released_at FROM m_background_effect ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnNullableString(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnBool(stmt, 5),
        SqliteQuery.ColumnLong(stmt, 6));

    /// <summary>A row of <c>m_background_effect</c>.</summary>
    public sealed class Row(int id, string? name, string? hint, string? effectAssetPath, string? thumbnailAssetPath, bool isPermanent, long releasedAt)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public string? Hint { get; } = hint;

        public string? EffectAssetPath { get; } = effectAssetPath;

        public string? ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public bool IsPermanent { get; } = isPermanent;

        public long ReleasedAt { get; } = releasedAt;
    }
}
