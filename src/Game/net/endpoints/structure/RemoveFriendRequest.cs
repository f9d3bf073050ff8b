namespace Wendrel.Structure;

public sealed class RemoveFriendRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
