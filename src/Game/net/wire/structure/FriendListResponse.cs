namespace Wendrel.Structure;

/// <summary>The three lists after the action.</summary>
public sealed class FriendListResponse : IDeserializable
{
    /// <summary>Friends.</summary>
    public List<OtherUser?>? FriendList { get; set; }

    /// <summary>Players whose requests await this user's approval.</summary>
    public List<OtherUser?>? FriendApprovalPendingList { get; set; }

    /// <summary>Players this user has sent requests to.</summary>
    public List<OtherUser?>? FriendApplicationList { get; set; }
}
