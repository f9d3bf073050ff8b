namespace Tolvane.DM.Dbapi;

/// <summary>The crop of the card picture in its large thumbnail (<c>m_card_image_thumbnail_large</c>).</summary>
public static class CardImageThumbnailLargeMaster
{
    private static readonly MasterTable<Row> Table = CardImagePlacement.Table("m_card_image_thumbnail_large", Create);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, CardImageStep step) => Table.Get(card_id, (int)step);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Create(int cardId, CardImageStep step, int offsetX, int offsetY, int scale, int degree) => new(cardId, step, offsetX, offsetY, scale, degree);

    /// <summary>A row of <c>m_card_image_thumbnail_large</c>.</summary>
    public sealed class Row(int cardId, CardImageStep step, int offsetXToFixRate, int offsetYToFixRate, int scaleToFixRate, int degreeToFixRate)
        : CardImagePlacement(cardId, step, offsetXToFixRate, offsetYToFixRate, scaleToFixRate, degreeToFixRate);
}
