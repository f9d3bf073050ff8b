using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class HasReadStoryEventRally : Rule<StoryReadEventRallyRequest, UserModelResponse>
{
    public override string Path => "/story/hasReadStoryEventRally";
}
