namespace Wendrel.Structure;

public sealed class SelectedStickerRequest(int userStickerId) : ISerializable
{
    public int UserStickerId { get; set; } = userStickerId;
}
