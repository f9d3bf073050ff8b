using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class HasReadStoryEventCountdown : Rule<StoryReadEventCountdownRequest, UserModelResponse>
{
    public override string Path => "/story/hasReadStoryEventCountdown";
}
