/*
 * Ties friend search by user id to its path, sharing UserSearchResponse with name search.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SearchFriendUserId : Rule<UserSearchUserIdRequest, UserSearchResponse, FriendRecoverableExceptionResponse>
{
    public override string Path => "/friend/searchUserId";
}
