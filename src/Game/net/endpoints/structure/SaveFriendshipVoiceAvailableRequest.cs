namespace Wendrel.Structure;

public sealed class SaveFriendshipVoiceAvailableRequest(int idolId, Dictionary<int, bool>? friendshipVoiceAvailableDict) : ISerializable
{
    public int IdolId { get; set; } = idolId;

    public Dictionary<int, bool>? FriendshipVoiceAvailableDict { get; set; } = friendshipVoiceAvailableDict;
}
