namespace Wendrel.Structure;

public sealed class SelectedBackgroundImageRandomListRequest(int idolId) : ISerializable
{
    public int IdolId { get; set; } = idolId;
}
