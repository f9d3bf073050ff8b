using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CancelFriendApplies : Rule<CancelFriendApplyRequest, FriendListResponse, FriendRecoverableExceptionResponse>
{
    public override string Path => "/friend/cancel";
}
