namespace Tolvane.DM.Dbapi;

/// <summary>The pictures carrying a card's comment, without step or placements (<c>m_card_comment</c>).</summary>
public static class CardCommentMaster
{
    private const string Table = "m_card_comment";

    /// <inheritdoc cref="CardOverlay.Get{T}"/>
    public static Row? Get(int card_id) => CardOverlay.Get(Table, card_id, Create);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => CardOverlay.Select(Table, cond, param, Create);

    private static Row Create(int cardId, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger) => new(cardId, cardImageAssetPath, stillImageAssetPath, effectImageAssetPath, effectMaskAssetPath, effectTrigger);

    /// <summary>A row of <c>m_card_comment</c>.</summary>
    public sealed class Row(int cardId, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger)
        : CardOverlay(cardId, cardImageAssetPath, stillImageAssetPath, effectImageAssetPath, effectMaskAssetPath, effectTrigger);
}
