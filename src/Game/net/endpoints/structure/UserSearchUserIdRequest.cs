/*
 * Searches for a user by numeric id rather than by name.
 */
namespace Wendrel.Structure;

public sealed class UserSearchUserIdRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
