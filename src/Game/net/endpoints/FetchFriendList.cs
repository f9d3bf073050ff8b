using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchFriendList : EmptyRule<FriendListResponse>
{
    public override string Path => "/friend/fetchFriendList";
}
