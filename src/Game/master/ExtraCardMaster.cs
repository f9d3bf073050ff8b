namespace Tolvane.DM.Dbapi;

/// <summary>The card ids that exist only as an idol's suit, outside the card table (<c>m_extra_card</c>).</summary>
public static class ExtraCardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, suit_id, name FROM m_extra_card ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.DicText());

    /// <summary>A row of <c>m_extra_card</c>.</summary>
    public sealed class Row(int id, int idolId, int suitId, string? name)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public int SuitId { get; } = suitId;

        public string? Name { get; } = name;
    }
}
