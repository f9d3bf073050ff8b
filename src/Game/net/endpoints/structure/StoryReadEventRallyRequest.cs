/*
 * Reports a rally event story as read, adding the rally id to the shared episode members.
 */
namespace Wendrel.Structure;

public sealed class StoryReadEventRallyRequest(int eventRallyId, int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable)
{
    public int EventRallyId { get; set; } = eventRallyId;
}
