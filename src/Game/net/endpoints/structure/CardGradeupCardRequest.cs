namespace Wendrel.Structure;

public sealed class CardGradeupCardRequest(int baseUserCardId, List<int>? consumedUserCardIds) : ISerializable
{
    public int BaseUserCardId { get; set; } = baseUserCardId;

    public List<int>? ConsumedUserCardIds { get; set; } = consumedUserCardIds;
}
