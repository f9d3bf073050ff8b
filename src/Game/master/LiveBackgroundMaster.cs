using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The stage backgrounds of lives; live 0 serves the rest (<c>m_live_background</c>).</summary>
public static class LiveBackgroundMaster
{
    private const string Columns = "SELECT live_id, background_asset_path, night_background_asset_path FROM m_live_background ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id) =>
        MasterQuery.Get(Columns + "WHERE live_id = ?", stmt => Sqlite.BindInt(stmt, 1, live_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnNullableString(stmt, 2));

    /// <summary>A row of <c>m_live_background</c>.</summary>
    public sealed class Row(int liveId, string backgroundAssetPath, string? nightBackgroundAssetPath)
    {
        public int LiveId { get; } = liveId;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? NightBackgroundAssetPath { get; } = nightBackgroundAssetPath;
    }
}
