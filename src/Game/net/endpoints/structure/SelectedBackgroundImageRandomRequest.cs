namespace Wendrel.Structure;

public sealed class SelectedBackgroundImageRandomRequest(int idolId, List<int>? selectedBackgroundImageList) : ISerializable
{
    public int IdolId { get; set; } = idolId;

    public List<int>? SelectedBackgroundImageList { get; set; } = selectedBackgroundImageList;
}
