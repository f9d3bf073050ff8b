using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockStoryEventRally : Rule<StoryUnlockEventRallyRequest, UserModelResponse>
{
    public override string Path => "/story/unlockEventRally";
}
