namespace Tolvane.DM.Dbapi;

/// <summary>The banners at the top of each shop, by region and period (<c>m_shop_top_banner</c>).</summary>
public static class ShopTopBannerMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, shop_type, banner_asset_path, display_priority, start_at, end_at FROM m_shop_top_banner ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), (ShopType)row.Int(), row.String(), row.Int(), row.Long(), row.Long());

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
