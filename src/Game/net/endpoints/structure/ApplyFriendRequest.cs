namespace Wendrel.Structure;

public sealed class ApplyFriendRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
