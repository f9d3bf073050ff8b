using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class HasReadStorySide : Rule<StoryReadSideRequest, UserModelResponse>
{
    public override string Path => "/story/hasReadStorySide";
}
