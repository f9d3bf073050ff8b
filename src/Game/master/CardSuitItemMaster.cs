using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The suit items: suits an idol's model wears, named by ids in the card id space (<c>m_card_suit_item</c>).</summary>
public static class CardSuitItemMaster
{
    private const string Columns = "SELECT card_id, idol_id, suit_id, name, display_order, thumbnail_small_asset_path, card_small_asset_path, released_at FROM m_card_suit_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) =>
        MasterQuery.Get(Columns + "WHERE card_id = ?", stmt => Sqlite.BindInt(stmt, 1, card_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5),
        SqliteQuery.ColumnString(stmt, 6),
        SqliteQuery.ColumnLong(stmt, 7));

    /// <summary>A row of <c>m_card_suit_item</c>.</summary>
    public sealed class Row(int cardId, int idolId, int suitId, string? name, int displayOrder, string thumbnailSmallAssetPath, string cardSmallAssetPath, long releasedAt)
    {
        public int CardId { get; } = cardId;

        public int IdolId { get; } = idolId;

        public int SuitId { get; } = suitId;

        public string? Name { get; } = name;

        public int DisplayOrder { get; } = displayOrder;

        public string ThumbnailSmallAssetPath { get; } = thumbnailSmallAssetPath;

        public string CardSmallAssetPath { get; } = cardSmallAssetPath;

        public long ReleasedAt { get; } = releasedAt;
    }
}
