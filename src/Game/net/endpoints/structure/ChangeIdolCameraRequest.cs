namespace Wendrel.Structure;

public sealed class ChangeIdolCameraRequest(int primaryIdolId, int? secondaryIdolId) : ISerializable
{
    public int PrimaryIdolId { get; set; } = primaryIdolId;

    public int? SecondaryIdolId { get; set; } = secondaryIdolId;
}
