namespace Tolvane.DM.Dbapi;

/// <summary>The pictures of each card group (<c>m_card_group_image</c>).</summary>
public static class CardGroupImageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT group_id, thumbnail_small_asset_path, thumbnail_small_background_asset_path, card_asset_path, card_mask_asset_path, card_small_asset_path FROM m_card_group_image ", "WHERE group_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_id) => Table.Get(group_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.String(), row.String(), row.NullableString(), row.String());

    /// <summary>A row of <c>m_card_group_image</c>.</summary>
    public sealed class Row(int groupId, string thumbnailSmallAssetPath, string thumbnailSmallBackgroundAssetPath, string cardAssetPath, string? cardMaskAssetPath, string cardSmallAssetPath)
    {
        public int GroupId { get; } = groupId;

        public string ThumbnailSmallAssetPath { get; } = thumbnailSmallAssetPath;

        public string ThumbnailSmallBackgroundAssetPath { get; } = thumbnailSmallBackgroundAssetPath;

        public string CardAssetPath { get; } = cardAssetPath;

        public string? CardMaskAssetPath { get; } = cardMaskAssetPath;

        public string CardSmallAssetPath { get; } = cardSmallAssetPath;
    }
}
