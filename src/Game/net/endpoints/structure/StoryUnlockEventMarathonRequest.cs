/*
 * Unlocks a marathon event episode, adding the marathon id to the shared unlock members.
 */
namespace Wendrel.Structure;

public sealed class StoryUnlockEventMarathonRequest(int eventMarathonId, int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable)
{
    public int EventMarathonId { get; set; } = eventMarathonId;
}
