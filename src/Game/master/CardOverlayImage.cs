using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>A picture drawn over a card at one image step, with its unlock effect and its placements on the card picture and the still (values in units of 1/10000), as the sign and the comment tables both hold it.</summary>
public abstract class CardOverlayImage(int cardId, CardImageStep step, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger, int cardImageOffsetXToFixRate, int cardImageOffsetYToFixRate, int cardImageScaleToFixRate, int cardImageDegreeToFixRate, int stillImageOffsetXToFixRate, int stillImageOffsetYToFixRate, int stillImageScaleToFixRate, int stillImageDegreeToFixRate)
{
    public int CardId { get; } = cardId;

    public CardImageStep Step { get; } = step;

    public string? CardImageAssetPath { get; } = cardImageAssetPath;

    public string? StillImageAssetPath { get; } = stillImageAssetPath;

    public string? EffectImageAssetPath { get; } = effectImageAssetPath;

    public string? EffectMaskAssetPath { get; } = effectMaskAssetPath;

    public string? EffectTrigger { get; } = effectTrigger;

    public int CardImageOffsetXToFixRate { get; } = cardImageOffsetXToFixRate;

    public int CardImageOffsetYToFixRate { get; } = cardImageOffsetYToFixRate;

    public int CardImageScaleToFixRate { get; } = cardImageScaleToFixRate;

    public int CardImageDegreeToFixRate { get; } = cardImageDegreeToFixRate;

    public int StillImageOffsetXToFixRate { get; } = stillImageOffsetXToFixRate;

    public int StillImageOffsetYToFixRate { get; } = stillImageOffsetYToFixRate;

    public int StillImageScaleToFixRate { get; } = stillImageScaleToFixRate;

    public int StillImageDegreeToFixRate { get; } = stillImageDegreeToFixRate;

    /// <summary>The row of the key in the table; null when there is none or no master database is open.</summary>
    internal static T? Get<T>(string table, int card_id, CardImageStep step, Func<int, CardImageStep, string?, string?, string?, string?, string?, int, int, int, int, int, int, int, int, T> row)
        where T : class =>
        MasterQuery.Get(Columns(table) + "WHERE card_id = ? AND step = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, (int)step);
        }, stmt => Read(stmt, row));

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    internal static IEnumerable<T> Select<T>(string table, string cond, object?[] param, Func<int, CardImageStep, string?, string?, string?, string?, string?, int, int, int, int, int, int, int, int, T> row)
        where T : class => MasterQuery.Select(Columns(table) + cond, param, stmt => Read(stmt, row));

    private static string Columns(string table) => $"SELECT card_id, step, card_image_asset_path, still_image_asset_path, effect_image_asset_path, effect_mask_asset_path, effect_trigger, card_image_offset_x_to_fix_rate, card_image_offset_y_to_fix_rate, card_image_scale_to_fix_rate, card_image_degree_to_fix_rate, still_image_offset_x_to_fix_rate, still_image_offset_y_to_fix_rate, still_image_scale_to_fix_rate, still_image_degree_to_fix_rate FROM {table} ";

    private static T Read<T>(IntPtr stmt, Func<int, CardImageStep, string?, string?, string?, string?, string?, int, int, int, int, int, int, int, int, T> row) => row(
        SqliteQuery.ColumnInt(stmt, 0),
        (CardImageStep)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnNullableString(stmt, 2),
        SqliteQuery.ColumnNullableString(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5),
        SqliteQuery.ColumnNullableString(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7),
        SqliteQuery.ColumnInt(stmt, 8),
        SqliteQuery.ColumnInt(stmt, 9),
        SqliteQuery.ColumnInt(stmt, 10),
        SqliteQuery.ColumnInt(stmt, 11),
        SqliteQuery.ColumnInt(stmt, 12),
        SqliteQuery.ColumnInt(stmt, 13),
        SqliteQuery.ColumnInt(stmt, 14));
}
