namespace Wendrel.Structure;

public sealed class OpenAdditionalContentRequest(int cardId) : ISerializable
{
    public int CardId { get; set; } = cardId;
}
