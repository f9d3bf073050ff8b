using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The cards whose draw animation the content board does not replay (<c>m_card_unplayable_special_voice</c>).</summary>
public static class CardUnplayableSpecialVoiceMaster
{
    private const string Columns = "SELECT card_id FROM m_card_unplayable_special_voice ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) =>
        MasterQuery.Get(Columns + "WHERE card_id = ?", stmt => Sqlite.BindInt(stmt, 1, card_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(SqliteQuery.ColumnInt(stmt, 0));

    /// <summary>A row of <c>m_card_unplayable_special_voice</c>.</summary>
    public sealed class Row(int cardId)
    {
        public int CardId { get; } = cardId;
    }
}
