using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The still illustrations, each earned by reading a side story (<c>m_still_image</c>).</summary>
public static class StillImageMaster
{
    private const string Columns = "SELECT id, idol_id, number, still_asset_path, thumbnail_asset_path, story_side_id FROM m_still_image ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));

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
