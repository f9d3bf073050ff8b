namespace Wendrel.Structure;

public sealed class ChangeFavoriteIdolRequest(int idolId) : ISerializable
{
    public int IdolId { get; set; } = idolId;
}
