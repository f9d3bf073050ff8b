using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class HasReadStoryEventBackstage : Rule<StoryReadEventBackstageRequest, UserModelResponse>
{
    public override string Path => "/story/hasReadStoryEventBackstage";
}
