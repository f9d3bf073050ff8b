namespace Tolvane.DM.Dbapi;

/// <summary>The pictures carrying a card's comment, without step or placements (<c>m_card_comment</c>).</summary>
public static class CardCommentMaster
{
    private static readonly MasterTable<Row> Table = CardOverlay.Table("m_card_comment", Create);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) => Table.Get(card_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Create(int cardId, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger) => new(cardId, cardImageAssetPath, stillImageAssetPath, effectImageAssetPath, effectMaskAssetPath, effectTrigger);

    /// <summary>A row of <c>m_card_comment</c>.</summary>
    public sealed class Row(int cardId, string? cardImageAssetPath, string? stillImageAssetPath, string? effectImageAssetPath, string? effectMaskAssetPath, string? effectTrigger)
        : CardOverlay(cardId, cardImageAssetPath, stillImageAssetPath, effectImageAssetPath, effectMaskAssetPath, effectTrigger);
}
