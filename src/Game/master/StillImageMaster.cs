namespace Tolvane.DM.Dbapi;

/// <summary>The still illustrations, each earned by reading a side story (<c>m_still_image</c>).</summary>
public static class StillImageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, number, still_asset_path, thumbnail_asset_path, story_side_id FROM m_still_image ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), row.String(), row.Int());

    /// <summary>A row of <c>m_still_image</c>.</summary>
    public sealed class Row(int id, int idolId, int number, string stillAssetPath, string thumbnailAssetPath, int storySideId)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public int Number { get; } = number;

        public string StillAssetPath { get; } = stillAssetPath;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public int StorySideId { get; } = storySideId;
    }
}
