namespace Tolvane.DM.Dbapi;

/// <summary>A picture drawn over a card with its unlock effect, without step or placements, as the sign and the comment tables both hold it.</summary>
public abstract class CardOverlay(int cardId, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger)
{
    public int CardId { get; } = cardId;

    public string? CardImageAssetPath { get; } = cardImageAssetPath;

    public string? StillImageAssetPath { get; } = stillImageAssetPath;

    public string? EffectImageAssetPath { get; } = effectImageAssetPath;

    public string? EffectMaskAssetPath { get; } = effectMaskAssetPath;

    public string? EffectTrigger { get; } = effectTrigger;

    /// <summary>The reads of one table of this shape, whose rows <paramref name="row"/> makes.</summary>
    internal static MasterTable<T> Table<T>(string table, Func<int, string?, string?, string?, string?, string?, T> row)
        where T : class =>
        new($"SELECT card_id, card_image_asset_path, still_image_asset_path, effect_image_asset_path, effect_mask_asset_path, effect_trigger FROM {table} ", "WHERE card_id = ?", (ref MasterColumns columns) => row(
columns.Int(), columns.NullableString(), columns.NullableString(), columns.NullableString(), columns.NullableString(), columns.NullableString()));
}
