using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ApproveFriend : Rule<ApproveFriendRequest, FriendListResponse, FriendRecoverableExceptionResponse>
{
    public override string Path => "/friend/approve";
}
