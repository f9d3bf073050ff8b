/*
 * Ties the friendship voice save to a path under idol, not friendship.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveFriendshipVoiceAvailable : Rule<SaveFriendshipVoiceAvailableRequest, UserModelResponse>
{
    public override string Path => "/idol/saveFriendshipVoiceAvailable";
}
