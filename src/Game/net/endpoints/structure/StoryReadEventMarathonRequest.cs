/*
 * Reports a marathon event story as read, adding the marathon id to the shared episode members.
 */
namespace Wendrel.Structure;

public sealed class StoryReadEventMarathonRequest(int eventMarathonId, int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable)
{
    public int EventMarathonId { get; set; } = eventMarathonId;
}
