/*
 * Carries the user id, its sole member, for a caution update.
 */
namespace Wendrel.Structure;

public sealed class UpdateCautionRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
