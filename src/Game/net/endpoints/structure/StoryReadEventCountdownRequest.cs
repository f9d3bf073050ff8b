/*
 * Reports a countdown event story as read, adding the countdown id to the episode members of
 * StoryReadEventRequestBase.
 */
namespace Wendrel.Structure;

public sealed class StoryReadEventCountdownRequest(int eventCountdownId, int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable)
{
    public int EventCountdownId { get; set; } = eventCountdownId;
}
