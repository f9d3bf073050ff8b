using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The banners at the top of each shop, by region and period (<c>m_shop_top_banner</c>).</summary>
public static class ShopTopBannerMaster
{
    private const string Columns = "SELECT id, world, shop_type, banner_asset_path, display_priority, start_at, end_at FROM m_shop_top_banner ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        (ShopType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnLong(stmt, 5),
        SqliteQuery.ColumnLong(stmt, 6));

    /// <summary>A row of <c>m_shop_top_banner</c>.</summary>
    public sealed class Row(int id, World world, ShopType shopType, string bannerAssetPath, int displayPriority, long startAt, long endAt)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public ShopType ShopType { get; } = shopType;

        public string BannerAssetPath { get; } = bannerAssetPath;

        public int DisplayPriority { get; } = displayPriority;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;
    }
}
