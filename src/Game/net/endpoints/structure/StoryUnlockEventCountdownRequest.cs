/*
 * Unlocks a countdown event episode, adding the countdown id to the shared unlock members.
 */
namespace Wendrel.Structure;

public sealed class StoryUnlockEventCountdownRequest(int eventCountdownId, int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable)
{
    public int EventCountdownId { get; set; } = eventCountdownId;
}
