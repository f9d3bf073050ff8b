using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>The pictures the item icons load: the default frame background and every item table's thumbnail.</summary>
public static class ItemPictures
{
    /// <summary>The tables of items shown by an icon; each names its thumbnail in one column.</summary>
    private static readonly string[] ItemTables =
    [
        "m_support_item_info", "m_content_unlock_item", "m_card_exp_item", "m_crown_item", "m_gacha_point", "m_collect_item",
        "m_live_unlock_item_info", "m_medal_type_setting", "m_sticker",
    ];

    // The card experience table spells its column so.
    private static readonly string[] ThumbnailColumns = ["thumbnail_asset_path", "thumnail_asset_path"];

    /// <summary>The background, the thumbnails the content's item tables name, the constants' item thumbnails, the shop's product pictures and the shop hub's banners, each once.</summary>
    public static IEnumerable<string> Paths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var thumbnails = content.Tables.Where(table => ItemTables.Contains(table.Name)).SelectMany(table =>
        {
            var column = Columns(table.Create).FindIndex(ThumbnailColumns.Contains);
            return column < 0 ? [] : table.Rows.Select(row => row[column] as string);
        });
        var constants = content.ConstantStrings.Where(entry => entry.Key.ToString().EndsWith("ThumbnailAssetPath", StringComparison.Ordinal)).Select(entry => entry.Value);
        return new[] { Tolvane.DM.Dbapi.Constant.ItemDefaultThumbnailBackgroundAssetPath }.Concat(thumbnails.OfType<string>()).Concat(constants)
            .Concat(SampleFacts.ShopFacts.Products.Select(product => product.ThumbnailAssetPath))
            .Concat(SampleFacts.MedalShopFacts.Products.Select(product => product.ThumbnailAssetPath))
            .Concat(SampleFacts.EventRallyFacts.Products.Select(product => product.ThumbnailAssetPath))
            .Concat(content.Tables.Where(table => table.Name == "m_shop_top_banner").SelectMany(table => table.Rows.Select(row => row[3] as string)).OfType<string>())
            .Where(path => path.Length > 0).Distinct();
    }

    /// <summary>The column names of a CREATE TABLE statement, in order.</summary>
    internal static List<string> Columns(string create)
    {
        var body = create[(create.IndexOf('(', StringComparison.Ordinal) + 1)..create.LastIndexOf(')')];
        return [.. body.Split(',').Select(part => part.Trim().Split(' ')[0]).Where(name => name.Length > 0 && name != "PRIMARY")];
    }
}
