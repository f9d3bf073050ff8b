namespace Wendrel.Structure;

public sealed class SelectedBackgroundImageRequest(int idolId, int backgroundImageId) : ISerializable
{
    public int IdolId { get; set; } = idolId;

    public int BackgroundImageId { get; set; } = backgroundImageId;
}
