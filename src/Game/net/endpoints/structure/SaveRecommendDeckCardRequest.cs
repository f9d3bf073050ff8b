namespace Wendrel.Structure;

public sealed class SaveRecommendDeckCardRequest(int deckId, List<int>? userCardIds) : ISerializable
{
    public int DeckId { get; set; } = deckId;

    public List<int>? UserCardIds { get; set; } = userCardIds;
}
