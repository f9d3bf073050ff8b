namespace Tolvane.DM.Dbapi;

/// <summary>The card an idol shows on the home screen during a home style (<c>m_home_style_card</c>).</summary>
public static class HomeStyleCardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT home_style_id, idol_id, card_id FROM m_home_style_card ", "WHERE home_style_id = ? AND idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int home_style_id, int idol_id) => Table.Get(home_style_id, idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_home_style_card</c>.</summary>
    public sealed class Row(int homeStyleId, int idolId, int cardId)
    {
        public int HomeStyleId { get; } = homeStyleId;

        public int IdolId { get; } = idolId;

        public int CardId { get; } = cardId;
    }
}
