namespace Wendrel.Structure;

public sealed class SaveBulkDeckCardsRequest(int deckId, int? saveCardIdDict) : ISerializable
{
    public int DeckId { get; set; } = deckId;

    public int? SaveCardIdDict { get; set; } = saveCardIdDict;
}
