using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockStoryMain : Rule<StoryUnlockMainRequest, UserModelResponse>
{
    public override string Path => "/story/unlockMain";
}
