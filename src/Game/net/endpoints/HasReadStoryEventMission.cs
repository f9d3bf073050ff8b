using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class HasReadStoryEventMission : Rule<StoryReadEventMissionRequest, UserModelResponse>
{
    public override string Path => "/story/hasReadStoryEventMission";
}
