namespace Wendrel.Structure;

public sealed class SaveDeckCardRequest(int deckId, int cardIndexId, int? userCardId, int? swapCardIndexId) : ISerializable
{
    public int DeckId { get; set; } = deckId;

    public int CardIndexId { get; set; } = cardIndexId;

    public int? UserCardId { get; set; } = userCardId;

    public int? SwapCardIndexId { get; set; } = swapCardIndexId;
}
