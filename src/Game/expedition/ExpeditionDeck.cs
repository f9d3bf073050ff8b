namespace Tolvane.DM;

/// <summary>The deck of one expedition, its positions in order.</summary>
/// <remarks>Immutable in use: a change builds a new deck that reuses the unchanged positions.</remarks>
public sealed class ExpeditionDeck(int expeditionId, IReadOnlyList<ExpeditionDeckCard> cards)
{
    public int ExpeditionId { get; } = expeditionId;

    public IReadOnlyList<ExpeditionDeckCard> Cards { get; } = cards ?? throw new ArgumentNullException(nameof(cards));
}
