namespace Wendrel.Structure;

public sealed class ExchangeCardToMedalRequest(List<int>? userCardIds) : ISerializable
{
    public List<int>? UserCardIds { get; set; } = userCardIds;
}
