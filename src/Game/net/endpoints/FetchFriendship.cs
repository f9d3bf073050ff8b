using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchFriendship : Rule<FetchFriendshipRequest, UserModelResponse>
{
    public override string Path => "/idol/fetchFriendship";
}
