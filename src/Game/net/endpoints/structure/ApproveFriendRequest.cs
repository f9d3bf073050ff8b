namespace Wendrel.Structure;

public sealed class ApproveFriendRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
