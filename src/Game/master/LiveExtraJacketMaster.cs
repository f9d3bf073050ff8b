using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The jackets of lives that replace their song's (<c>m_live_extra_jacket</c>).</summary>
public static class LiveExtraJacketMaster
{
    private const string Columns = "SELECT live_id, jacket_image_asset_path FROM m_live_extra_jacket ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id) =>
        MasterQuery.Get(Columns + "WHERE live_id = ?", stmt => Sqlite.BindInt(stmt, 1, live_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1));

    /// <summary>A row of <c>m_live_extra_jacket</c>.</summary>
    public sealed class Row(int liveId, string jacketImageAssetPath)
    {
        public int LiveId { get; } = liveId;

        public string JacketImageAssetPath { get; } = jacketImageAssetPath;
    }
}
