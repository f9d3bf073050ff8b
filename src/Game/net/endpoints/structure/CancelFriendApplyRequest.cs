namespace Wendrel.Structure;

public sealed class CancelFriendApplyRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
