using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The background of a home style (<c>m_home_style_background</c>).</summary>
public static class HomeStyleBackgroundMaster
{
    private const string Columns = "SELECT home_style_id, type, background_asset_path, background_effect_id FROM m_home_style_background ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int home_style_id) =>
        MasterQuery.Get(Columns + "WHERE home_style_id = ?", stmt => Sqlite.BindInt(stmt, 1, home_style_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (BackgroundImageType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnNullableString(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3));

    /// <summary>A row of <c>m_home_style_background</c>.</summary>
    public sealed class Row(int homeStyleId, BackgroundImageType type, string? backgroundAssetPath, int? backgroundEffectId)
    {
        public int HomeStyleId { get; } = homeStyleId;

        public BackgroundImageType Type { get; } = type;

        public string? BackgroundAssetPath { get; } = backgroundAssetPath;

        public int? BackgroundEffectId { get; } = backgroundEffectId;
    }
}
