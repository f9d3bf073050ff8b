using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockStoryEventCountdown : Rule<StoryUnlockEventCountdownRequest, UserModelResponse>
{
    public override string Path => "/story/unlockEventCountdown";
}
