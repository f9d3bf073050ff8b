/*
 * Ties friend search by name to a path that says searchUserName.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SearchFriendName : Rule<UserSearchNameRequest, UserSearchResponse, FriendRecoverableExceptionResponse>
{
    public override string Path => "/friend/searchUserName";
}
