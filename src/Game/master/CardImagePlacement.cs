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

    /// <summary>The reads of one table of this shape, whose rows <paramref name="row"/> makes.</summary>
    internal static MasterTable<T> Table<T>(string table, Func<int, CardImageStep, int, int, int, int, T> row)
        where T : class =>
        new($"SELECT card_id, step, offset_x_to_fix_rate, offset_y_to_fix_rate, scale_to_fix_rate, degree_to_fix_rate FROM {table} ", "WHERE card_id = ? AND step = ?", (ref MasterColumns columns) => row(
            columns.Int(), (CardImageStep)columns.Int(), columns.Int(), columns.Int(), columns.Int(), columns.Int()));
}
