namespace Wendrel.Structure;

public sealed class CardLevelUpCardRequest(int baseUserCardId, List<int>? consumedUserCardIds, List<CardExpItem?>? consumedCardExpItems) : ISerializable
{
    public int BaseUserCardId { get; set; } = baseUserCardId;

    public List<int>? ConsumedUserCardIds { get; set; } = consumedUserCardIds;

    public List<CardExpItem?>? ConsumedCardExpItems { get; set; } = consumedCardExpItems;
}
