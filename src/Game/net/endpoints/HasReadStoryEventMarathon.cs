using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class HasReadStoryEventMarathon : Rule<StoryReadEventMarathonRequest, UserModelResponse>
{
    public override string Path => "/story/hasReadStoryEventMarathon";
}
