using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RemoveFriend : Rule<RemoveFriendRequest, FriendListResponse, FriendRecoverableExceptionResponse>
{
    public override string Path => "/friend/remove";
}
