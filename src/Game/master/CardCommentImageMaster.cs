/*
 * Gives typed access to one table whose row shape and queries live in CardOverlayImage. Get and
 * Select pass that base the table name and Create, and the base's shared reading code calls Create
 * to build this class's own Row, so no SQL or column order appears here.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The pictures carrying a card's comment, its unlock effect and their placements (<c>m_card_comment_image</c>).</summary>
public static class CardCommentImageMaster
{
    /// <summary>
    /// Holds only the table's name, unlike the MasterTable objects that other readers call Table.
    /// </summary>
    private const string Table = "m_card_comment_image";

    /// <inheritdoc cref="CardOverlayImage.Get{T}"/>
    public static Row? Get(int card_id, CardImageStep step) => CardOverlayImage.Get(Table, card_id, step, Create);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => CardOverlayImage.Select(Table, cond, param, Create);

    /// <summary>
    /// Arguments are passed on by position. Five neighbouring strings and eight neighbouring ints
    /// share their types, so swapping two, such as the card and still image offsets, would still
    /// compile and put values in the wrong properties. Keep this order equal to Row's and the base
    /// constructor's.
    /// </summary>
    private static Row Create(int cardId, CardImageStep step, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger, int cardImageOffsetXToFixRate, int cardImageOffsetYToFixRate, int cardImageScaleToFixRate, int cardImageDegreeToFixRate, int stillImageOffsetXToFixRate, int stillImageOffsetYToFixRate, int stillImageScaleToFixRate, int stillImageDegreeToFixRate) => new(cardId, step, cardImageAssetPath, stillImageAssetPath, effectImageAssetPath, effectMaskAssetPath, effectTrigger, cardImageOffsetXToFixRate, cardImageOffsetYToFixRate, cardImageScaleToFixRate, cardImageDegreeToFixRate, stillImageOffsetXToFixRate, stillImageOffsetYToFixRate, stillImageScaleToFixRate, stillImageDegreeToFixRate);

    /// <summary>A row of <c>m_card_comment_image</c>.</summary>
    public sealed class Row(int cardId, CardImageStep step, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger, int cardImageOffsetXToFixRate, int cardImageOffsetYToFixRate, int cardImageScaleToFixRate, int cardImageDegreeToFixRate, int stillImageOffsetXToFixRate, int stillImageOffsetYToFixRate, int stillImageScaleToFixRate, int stillImageDegreeToFixRate)
        : CardOverlayImage(cardId, step, cardImageAssetPath, stillImageAssetPath, effectImageAssetPath, effectMaskAssetPath, effectTrigger, cardImageOffsetXToFixRate, cardImageOffsetYToFixRate, cardImageScaleToFixRate, cardImageDegreeToFixRate, stillImageOffsetXToFixRate, stillImageOffsetYToFixRate, stillImageScaleToFixRate, stillImageDegreeToFixRate);
}
