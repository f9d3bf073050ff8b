/*
 * Asks to unlock a live with an item, naming only the live.
 */
namespace Wendrel.Structure;

public sealed class UserItemToUnlockLiveRequest(int liveId) : ISerializable
{
    public int LiveId { get; set; } = liveId;
}
