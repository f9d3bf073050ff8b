using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class HasReadStoryEventMap : Rule<StoryReadEventMapRequest, UserModelResponse>
{
    public override string Path => "/story/hasReadStoryEventMap";
}
