namespace Tolvane.DM.Dbapi;

/// <summary>The member cards of each card group (<c>m_card_group_content</c>).</summary>
public static class CardGroupContentMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT group_id, card_id FROM m_card_group_content ", "WHERE group_id = ? AND card_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_id, int card_id) => Table.Get(group_id, card_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_card_group_content</c>.</summary>
    public sealed class Row(int groupId, int cardId)
    {
        public int GroupId { get; } = groupId;

        public int CardId { get; } = cardId;
    }
}
