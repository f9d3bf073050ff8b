using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockStoryEventMap : Rule<StoryUnlockEventMapRequest, UserModelResponse>
{
    public override string Path => "/story/unlockEventMap";
}
