using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockStoryEventMarathon : Rule<StoryUnlockEventMarathonRequest, UserModelResponse>
{
    public override string Path => "/story/unlockEventMarathon";
}
