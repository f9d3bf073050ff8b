namespace Wendrel.Structure;

public sealed class CardSetLockStatusRequest(int userCardId, bool locked) : ISerializable
{
    public int UserCardId { get; set; } = userCardId;

    public bool Locked { get; set; } = locked;
}
