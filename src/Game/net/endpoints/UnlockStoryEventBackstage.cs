using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockStoryEventBackstage : Rule<StoryUnlockEventBackstageRequest, UserModelResponse>
{
    public override string Path => "/story/unlockEventBackstage";
}
