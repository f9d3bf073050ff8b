namespace Wendrel.Structure;

public sealed class SetInitialFavoriteIdolRequest(int idolId) : ISerializable
{
    public int IdolId { get; set; } = idolId;
}
