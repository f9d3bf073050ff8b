using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ApplyFriend : Rule<ApplyFriendRequest, FriendListResponse, FriendRecoverableExceptionResponse>
{
    public override string Path => "/friend/apply";
}
