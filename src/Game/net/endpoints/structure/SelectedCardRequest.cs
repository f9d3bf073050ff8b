namespace Wendrel.Structure;

public sealed class SelectedCardRequest(int idolId, int cardId) : ISerializable
{
    public int IdolId { get; set; } = idolId;

    public int CardId { get; set; } = cardId;
}
