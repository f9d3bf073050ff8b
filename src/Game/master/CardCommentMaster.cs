using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The pictures carrying a card's comment, without step or trimming (<c>m_card_comment</c>).</summary>
public static class CardCommentMaster
{
    private const string Columns = "SELECT card_id, card_image_asset_path, still_image_asset_path, effect_image_asset_path, effect_mask_asset_path, effect_trigger FROM m_card_comment ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) =>
        MasterQuery.Get(Columns + "WHERE card_id = ?", stmt => Sqlite.BindInt(stmt, 1, card_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnNullableString(stmt, 1),
        SqliteQuery.ColumnNullableString(stmt, 2),
        SqliteQuery.ColumnNullableString(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5));

    /// <summary>A row of <c>m_card_comment</c>.</summary>
    public sealed class Row(int cardId, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger)
    {
        public int CardId { get; } = cardId;

        public string? CardImageAssetPath { get; } = cardImageAssetPath;

        public string? StillImageAssetPath { get; } = stillImageAssetPath;

        public string? EffectImageAssetPath { get; } = effectImageAssetPath;

        public string? EffectMaskAssetPath { get; } = effectMaskAssetPath;

        public string? EffectTrigger { get; } = effectTrigger;
    }
}
