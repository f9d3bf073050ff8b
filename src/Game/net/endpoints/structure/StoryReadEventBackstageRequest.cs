/*
 * Reports a backstage event story as read; only the event id lives outside
 * StoryReadEventRequestBase.
 */
namespace Wendrel.Structure;

public sealed class StoryReadEventBackstageRequest(int eventId, int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable)
{
    public int EventId { get; set; } = eventId;
}
