namespace Wendrel.Structure;

public sealed class SaveDeckNameRequest(int deckId, string? name) : ISerializable
{
    public int DeckId { get; set; } = deckId;

    public string? Name { get; set; } = name;
}
