/*
 * Reads the sign overlay of a card at an image step, keyed by card id and step. CardOverlayImage
 * builds the table object from the table name and Create, and also serves as the base class of
 * Row, which adds no members of its own. Get and Select both use that one static table object.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The pictures carrying a card's sign, its unlock effect and their placements (<c>m_card_sign_image</c>).</summary>
public static class CardSignImageMaster
{
    /// <summary>
    /// Only the table name and the row factory are given here; the columns and the key condition
    /// are not in this class, so Get must pass its two key values in the order the table expects.
    /// </summary>
    private static readonly MasterTable<Row> Table = CardOverlayImage.Table("m_card_sign_image", Create);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, CardImageStep step) => Table.Get(card_id, (int)step);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The signature has to fit the delegate that CardOverlayImage.Table takes. The last eight
    /// integers are two groups of offset X, offset Y, scale and degree: arguments 8 to 11 for the
    /// card image, 12 to 15 for the still. As they share one type, a swapped pair compiles and
    /// misplaces the picture.
    /// </summary>
    private static Row Create(int cardId, CardImageStep step, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger, int cardImageOffsetXToFixRate, int cardImageOffsetYToFixRate, int cardImageScaleToFixRate, int cardImageDegreeToFixRate, int stillImageOffsetXToFixRate, int stillImageOffsetYToFixRate, int stillImageScaleToFixRate, int stillImageDegreeToFixRate) => new(cardId, step, cardImageAssetPath, stillImageAssetPath, effectImageAssetPath, effectMaskAssetPath, effectTrigger, cardImageOffsetXToFixRate, cardImageOffsetYToFixRate, cardImageScaleToFixRate, cardImageDegreeToFixRate, stillImageOffsetXToFixRate, stillImageOffsetYToFixRate, stillImageScaleToFixRate, stillImageDegreeToFixRate);

    /// <summary>A row of <c>m_card_sign_image</c>.</summary>
    public sealed class Row(int cardId, CardImageStep step, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger, int cardImageOffsetXToFixRate, int cardImageOffsetYToFixRate, int cardImageScaleToFixRate, int cardImageDegreeToFixRate, int stillImageOffsetXToFixRate, int stillImageOffsetYToFixRate, int stillImageScaleToFixRate, int stillImageDegreeToFixRate)
        : CardOverlayImage(cardId, step, cardImageAssetPath, stillImageAssetPath, effectImageAssetPath, effectMaskAssetPath, effectTrigger, cardImageOffsetXToFixRate, cardImageOffsetYToFixRate, cardImageScaleToFixRate, cardImageDegreeToFixRate, stillImageOffsetXToFixRate, stillImageOffsetYToFixRate, stillImageScaleToFixRate, stillImageDegreeToFixRate);
}
