namespace Wendrel.Structure;

public sealed class CardPushCardGarageRequest(List<int>? userCardGarageIds) : ISerializable
{
    public List<int>? UserCardGarageIds { get; set; } = userCardGarageIds;
}
