namespace Wendrel.Structure;

public sealed class CancelToDeleteAccountRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
