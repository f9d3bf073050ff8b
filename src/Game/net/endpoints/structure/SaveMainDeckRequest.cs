namespace Wendrel.Structure;

public sealed class SaveMainDeckRequest(int deckId) : ISerializable
{
    public int DeckId { get; set; } = deckId;
}
