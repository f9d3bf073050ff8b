namespace Wendrel.Structure;

public sealed class RefundTokenRequest(int userId) : ISerializable
{
    public int UserId { get; set; } = userId;
}
