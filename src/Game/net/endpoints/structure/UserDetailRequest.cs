/*
 * Asks for the details of the user with the given id.
 */
namespace Wendrel.Structure;

public sealed class UserDetailRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
