namespace Wendrel.Structure;

public sealed class RefuseFriendApprovalRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
