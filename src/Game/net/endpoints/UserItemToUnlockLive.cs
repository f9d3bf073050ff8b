using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UserItemToUnlockLive : Rule<UserItemToUnlockLiveRequest, UserModelResponse, UserItemToUnlockLiveExceptionResponse>
{
    public override string Path => "/live/userItemToUnlockLive";
}
