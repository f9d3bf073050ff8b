namespace Tolvane.DM.Dbapi;

/// <summary>The placement of the sign on the stills (<c>m_card_sign_image_still_trim_info</c>).</summary>
public static class CardSignImageStillTrimInfoMaster
{
    private static readonly MasterTable<Row> Table = CardImagePlacement.Table("m_card_sign_image_still_trim_info", Create);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, CardImageStep step) => Table.Get(card_id, (int)step);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Create(int cardId, CardImageStep step, int offsetX, int offsetY, int scale, int degree) => new(cardId, step, offsetX, offsetY, scale, degree);

    /// <summary>A row of <c>m_card_sign_image_still_trim_info</c>.</summary>
    public sealed class Row(int cardId, CardImageStep step, int offsetXToFixRate, int offsetYToFixRate, int scaleToFixRate, int degreeToFixRate)
        : CardImagePlacement(cardId, step, offsetXToFixRate, offsetYToFixRate, scaleToFixRate, degreeToFixRate);
}
