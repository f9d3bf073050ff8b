/*
 * Holds the columns that overlay tables of this shape share and builds the MasterTable that reads
 * them. A concrete row type derives from the class and hands Table its table name and a factory;
 * the name goes into the SELECT text, and the factory receives the fifteen column values in order
 * and returns the row. The constructor, the factory's parameters, the SELECT list and the reads
 * must therefore all keep the same order.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>A picture drawn over a card at one image step, with its unlock effect and its placements on the card picture and the still (values in units of 1/10000), as the sign and the comment tables both hold it.</summary>
public abstract class CardOverlayImage(int cardId, CardImageStep step, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger, int cardImageOffsetXToFixRate, int cardImageOffsetYToFixRate, int cardImageScaleToFixRate, int cardImageDegreeToFixRate, int stillImageOffsetXToFixRate, int stillImageOffsetYToFixRate, int stillImageScaleToFixRate, int stillImageDegreeToFixRate)
{
    public int CardId { get; } = cardId;

    /// <summary>
    /// Second part of the key after CardId, so a card can have a different overlay at each step.
    /// The cast from the stored int is unchecked: a number without a member is kept as it is.
    /// </summary>
    public CardImageStep Step { get; } = step;

    /// <summary>
    /// This path and the four texts after it are read as nullable, so a row may lack any of them.
    /// </summary>
    public string? CardImageAssetPath { get; } = cardImageAssetPath;

    public string? StillImageAssetPath { get; } = stillImageAssetPath;

    public string? EffectImageAssetPath { get; } = effectImageAssetPath;

    public string? EffectMaskAssetPath { get; } = effectMaskAssetPath;

    public string? EffectTrigger { get; } = effectTrigger;

    public int CardImageOffsetXToFixRate { get; } = cardImageOffsetXToFixRate;

    public int CardImageOffsetYToFixRate { get; } = cardImageOffsetYToFixRate;

    /// <summary>
    /// In units of 1/10000, so a stored 12500 means a scale of 1.25.
    /// </summary>
    public int CardImageScaleToFixRate { get; } = cardImageScaleToFixRate;

    public int CardImageDegreeToFixRate { get; } = cardImageDegreeToFixRate;

    /// <summary>
    /// The still has its own placement, in the same x, y, scale, degree order as the card
    /// picture's. All eight values are ints, so mixing up the two groups compiles and only
    /// misplaces the overlay.
    /// </summary>
    public int StillImageOffsetXToFixRate { get; } = stillImageOffsetXToFixRate;

    public int StillImageOffsetYToFixRate { get; } = stillImageOffsetYToFixRate;

    public int StillImageScaleToFixRate { get; } = stillImageScaleToFixRate;

    public int StillImageDegreeToFixRate { get; } = stillImageDegreeToFixRate;

    /// <summary>The reads of one table of this shape, whose rows <paramref name="row"/> makes.</summary>
    internal static MasterTable<T> Table<T>(string table, Func<int, CardImageStep, string?, string?, string?, string?, string?, int, int, int, int, int, int, int, int, T> row)
        where T : class =>
        new($"SELECT card_id, step, card_image_asset_path, still_image_asset_path, effect_image_asset_path, effect_mask_asset_path, effect_trigger, card_image_offset_x_to_fix_rate, card_image_offset_y_to_fix_rate, card_image_scale_to_fix_rate, card_image_degree_to_fix_rate, still_image_offset_x_to_fix_rate, still_image_offset_y_to_fix_rate, still_image_scale_to_fix_rate, still_image_degree_to_fix_rate FROM {table} ", "WHERE card_id = ? AND step = ?", (ref MasterColumns columns) => row(
            columns.Int(), (CardImageStep)columns.Int(), columns.NullableString(), columns.NullableString(),
            columns.NullableString(), columns.NullableString(), columns.NullableString(), columns.Int(), columns.Int(),
            columns.Int(), columns.Int(), columns.Int(), columns.Int(), columns.Int(), columns.Int()));
}
