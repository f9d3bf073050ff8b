namespace Tolvane.DM.Mutable;

/// <summary>A player found by the friend search.</summary>
public sealed class SearchResultUser(Wendrel.Structure.OtherUser otherUser) : OtherUser(otherUser)
{
    /// <summary>Whether a friend request can go to this player: not while already friends or a request is open either way.</summary>
    public bool EnableFriendRequest { get; set; } =
        !(otherUser.IsFriend || otherUser.IsFriendApplication || otherUser.IsApprovalPending);
}
