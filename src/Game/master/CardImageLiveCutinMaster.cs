using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The placement of the idol picture in a live's skill cut-in (<c>m_card_image_live_cutin</c>).</summary>
public static class CardImageLiveCutinMaster
{
    private const string Columns = "SELECT card_id, step, offset_x_to_fix_rate, offset_y_to_fix_rate, scale_to_fix_rate, degree_to_fix_rate FROM m_card_image_live_cutin ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, CardImageStep step) =>
        MasterQuery.Get(Columns + "WHERE card_id = ? AND step = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, (int)step);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (CardImageStep)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));

    /// <summary>A row of <c>m_card_image_live_cutin</c>; the values are in units of 1/10000, as stored.</summary>
    public sealed class Row(int cardId, CardImageStep step, int offsetXToFixRate, int offsetYToFixRate, int scaleToFixRate, int degreeToFixRate)
    {
        public int CardId { get; } = cardId;

        public CardImageStep Step { get; } = step;

        public int OffsetXToFixRate { get; } = offsetXToFixRate;

        public int OffsetYToFixRate { get; } = offsetYToFixRate;

        public int ScaleToFixRate { get; } = scaleToFixRate;

        public int DegreeToFixRate { get; } = degreeToFixRate;
    }
}
