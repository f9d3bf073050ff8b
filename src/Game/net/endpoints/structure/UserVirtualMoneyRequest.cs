/*
 * Asks for the virtual money of the user with the given id.
 */
namespace Wendrel.Structure;

public sealed class UserVirtualMoneyRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
