using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The pictures carrying a card's comment, its unlock effect and their trimming (<c>m_card_comment_image</c>).</summary>
public static class CardCommentImageMaster
{
    private const string Columns = "SELECT card_id, step, card_image_asset_path, still_image_asset_path, effect_image_asset_path, effect_mask_asset_path, effect_trigger, card_image_offset_x_to_fix_rate, card_image_offset_y_to_fix_rate, card_image_scale_to_fix_rate, card_image_degree_to_fix_rate, still_image_offset_x_to_fix_rate, still_image_offset_y_to_fix_rate, still_image_scale_to_fix_rate, still_image_degree_to_fix_rate FROM m_card_comment_image ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, CardImageStep step) =>
        MasterQuery.Get(Columns + "WHERE card_id = ? AND step = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, (int)step);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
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

    /// <summary>A row of <c>m_card_comment_image</c>.</summary>
    public sealed class Row(int cardId, CardImageStep step, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger, int cardImageOffsetXToFixRate, int cardImageOffsetYToFixRate, int cardImageScaleToFixRate, int cardImageDegreeToFixRate, int stillImageOffsetXToFixRate, int stillImageOffsetYToFixRate, int stillImageScaleToFixRate, int stillImageDegreeToFixRate)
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
    }
}
