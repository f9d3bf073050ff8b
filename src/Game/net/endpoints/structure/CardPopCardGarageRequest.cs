namespace Wendrel.Structure;

public sealed class CardPopCardGarageRequest(List<int>? userCardGarageIds) : ISerializable
{
    public List<int>? UserCardGarageIds { get; set; } = userCardGarageIds;
}
