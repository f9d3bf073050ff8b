namespace Tolvane.DM.Dbapi;

/// <summary>The extra part objects attached to a suit's model (<c>m_suit_additional_parts</c>).</summary>
public static class SuitAdditionalPartsMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT suit_id, parts_id, parts_mark_id, parts_asset_path FROM m_suit_additional_parts ", "WHERE suit_id = ? AND parts_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int suit_id, int parts_id) => Table.Get(suit_id, parts_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.String(), row.String());

    /// <summary>A row of <c>m_suit_additional_parts</c>.</summary>
    public sealed class Row(int suitId, int partsId, string partsMarkId, string partsAssetPath)
    {
        public int SuitId { get; } = suitId;

        public int PartsId { get; } = partsId;

        public string PartsMarkId { get; } = partsMarkId;

        public string PartsAssetPath { get; } = partsAssetPath;
    }
}
