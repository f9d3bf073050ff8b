namespace Wendrel.Structure;

public sealed class FetchFriendshipRequest(int idolId) : ISerializable
{
    public int IdolId { get; set; } = idolId;
}
