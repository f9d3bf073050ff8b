using Wendrel;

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

    /// <summary>The row of the key in the table; null when there is none or no master database is open.</summary>
    internal static T? Get<T>(string table, int card_id, Func<int, string?, string?, string?, string?, string?, T> row)
        where T : class =>
        MasterQuery.Get(Columns(table) + "WHERE card_id = ?", stmt => Sqlite.BindInt(stmt, 1, card_id), stmt => Read(stmt, row));

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    internal static IEnumerable<T> Select<T>(string table, string cond, object?[] param, Func<int, string?, string?, string?, string?, string?, T> row)
        where T : class => MasterQuery.Select(Columns(table) + cond, param, stmt => Read(stmt, row));

    private static string Columns(string table) => $"SELECT card_id, card_image_asset_path, still_image_asset_path, effect_image_asset_path, effect_mask_asset_path, effect_trigger FROM {table} ";

    private static T Read<T>(IntPtr stmt, Func<int, string?, string?, string?, string?, string?, T> row) => row(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnNullableString(stmt, 1),
        SqliteQuery.ColumnNullableString(stmt, 2),
        SqliteQuery.ColumnNullableString(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5));
}
