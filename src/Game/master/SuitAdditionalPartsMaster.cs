using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The extra part objects attached to a suit's model (<c>m_suit_additional_parts</c>).</summary>
public static class SuitAdditionalPartsMaster
{
    private const string Columns = "SELECT suit_id, parts_id, parts_mark_id, parts_asset_path FROM m_suit_additional_parts ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int suit_id, int parts_id) =>
        MasterQuery.Get(Columns + "WHERE suit_id = ? AND parts_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, suit_id);
            Sqlite.BindInt(stmt, 2, parts_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3));

    /// <summary>A row of <c>m_suit_additional_parts</c>.</summary>
    public sealed class Row(int suitId, int partsId, string partsMarkId, string partsAssetPath)
    {
        public int SuitId { get; } = suitId;

        public int PartsId { get; } = partsId;

        public string PartsMarkId { get; } = partsMarkId;

        public string PartsAssetPath { get; } = partsAssetPath;
    }
}
