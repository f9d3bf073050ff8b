namespace Tolvane.DM;

/// <summary>One position of an expedition deck with its card and the card's bonus and regulation marks; an empty one has no card and passes.</summary>
public sealed class ExpeditionDeckCard(int expeditionId, int deckCardIndexId, CardThumbnail? cardThumbnail, bool isBonus, bool isRegulationPass)
{
    public int ExpeditionId { get; } = expeditionId;

    /// <summary>The position, from 1.</summary>
    public int DeckCardIndexId { get; } = deckCardIndexId;

    public CardThumbnail? CardThumbnail { get; } = cardThumbnail;

    public bool IsBonus { get; } = isBonus;

    public bool IsRegulationPass { get; } = isRegulationPass;

    /// <summary>The card's user card id; 0 for an empty position.</summary>
    internal int UserCardId => CardThumbnail?.UserCardId ?? 0;

    internal static ExpeditionDeckCard Empty(int expeditionId, int deckCardIndexId) => new(expeditionId, deckCardIndexId, null, false, true);
}
