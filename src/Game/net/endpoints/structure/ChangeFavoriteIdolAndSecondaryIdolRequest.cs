namespace Wendrel.Structure;

public sealed class ChangeFavoriteIdolAndSecondaryIdolRequest(int favoriteIdolId, int? secondaryIdolId) : ISerializable
{
    public int FavoriteIdolId { get; set; } = favoriteIdolId;

    public int? SecondaryIdolId { get; set; } = secondaryIdolId;
}
