using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RefuseFriendApprovals : Rule<RefuseFriendApprovalRequest, FriendListResponse>
{
    public override string Path => "/friend/refuse";
}
