namespace Wendrel.Structure;

public sealed class ResetCrownRequest(int userCardId) : ISerializable
{
    public int UserCardId { get; set; } = userCardId;
}
