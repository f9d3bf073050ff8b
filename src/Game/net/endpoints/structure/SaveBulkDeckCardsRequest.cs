namespace Wendrel.Structure;

public sealed class SaveBulkDeckCardsRequest(int deckId, Dictionary<int, int?>? saveCardIdDict) : ISerializable
{
    public int DeckId { get; set; } = deckId;

    /// <summary>Slot index id to the user card in that slot, or null for an empty slot, in the deck's slot order.</summary>
    public Dictionary<int, int?>? SaveCardIdDict { get; set; } = saveCardIdDict;
}
