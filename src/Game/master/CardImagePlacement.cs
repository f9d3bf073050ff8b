using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Where a card picture sits in one context, as every placement and trim table of the card pictures holds it.</summary>
/// <remarks>The values are fixed-point numbers in units of 1/10000, kept as stored; their consumers divide them.</remarks>
public abstract class CardImagePlacement(int cardId, CardImageStep step, int offsetXToFixRate, int offsetYToFixRate, int scaleToFixRate, int degreeToFixRate)
{
    public int CardId { get; } = cardId;

    public CardImageStep Step { get; } = step;

    public int OffsetXToFixRate { get; } = offsetXToFixRate;

    public int OffsetYToFixRate { get; } = offsetYToFixRate;

    public int ScaleToFixRate { get; } = scaleToFixRate;

    public int DegreeToFixRate { get; } = degreeToFixRate;

    /// <summary>The row of the key in the placement table; null when there is none or no master database is open.</summary>
    internal static T? Get<T>(string table, int card_id, CardImageStep step, Func<int, CardImageStep, int, int, int, int, T> row)
        where T : class =>
        MasterQuery.Get(Columns(table) + "WHERE card_id = ? AND step = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, (int)step);
        }, stmt => Read(stmt, row));

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    internal static IEnumerable<T> Select<T>(string table, string cond, object?[] param, Func<int, CardImageStep, int, int, int, int, T> row)
        where T : class => MasterQuery.Select(Columns(table) + cond, param, stmt => Read(stmt, row));

    private static string Columns(string table) => $"SELECT card_id, step, offset_x_to_fix_rate, offset_y_to_fix_rate, scale_to_fix_rate, degree_to_fix_rate FROM {table} ";

    private static T Read<T>(IntPtr stmt, Func<int, CardImageStep, int, int, int, int, T> row) => row(
        SqliteQuery.ColumnInt(stmt, 0),
        (CardImageStep)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));
}
