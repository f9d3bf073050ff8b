using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockStoryEventMission : Rule<StoryUnlockEventMissionRequest, UserModelResponse>
{
    public override string Path => "/story/unlockEventMission";
}
