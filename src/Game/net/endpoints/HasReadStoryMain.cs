using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class HasReadStoryMain : Rule<StoryReadMainRequest, UserModelResponse>
{
    public override string Path => "/story/hasReadStoryMain";
}
