namespace Tolvane.DM.Dbapi;

/// <summary>The placement of the sign on the stills (<c>m_card_sign_image_still_trim_info</c>).</summary>
public static class CardSignImageStillTrimInfoMaster
{
    private const string Table = "m_card_sign_image_still_trim_info";

    /// <inheritdoc cref="CardImagePlacement.Get{T}"/>
    public static Row? Get(int card_id, CardImageStep step) => CardImagePlacement.Get(Table, card_id, step, Create);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => CardImagePlacement.Select(Table, cond, param, Create);

    private static Row Create(int cardId, CardImageStep step, int offsetX, int offsetY, int scale, int degree) => new(cardId, step, offsetX, offsetY, scale, degree);

    /// <summary>A row of <c>m_card_sign_image_still_trim_info</c>.</summary>
    public sealed class Row(int cardId, CardImageStep step, int offsetXToFixRate, int offsetYToFixRate, int scaleToFixRate, int degreeToFixRate)
        : CardImagePlacement(cardId, step, offsetXToFixRate, offsetYToFixRate, scaleToFixRate, degreeToFixRate);
}
