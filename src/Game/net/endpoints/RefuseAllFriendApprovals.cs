using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RefuseAllFriendApprovals : EmptyRule<FriendListResponse>
{
    public override string Path => "/friend/refuseAll";
}
