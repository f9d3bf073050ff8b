/*
 * Reports a map event story as read, adding the map id to StoryReadEventRequestBase.
 */
namespace Wendrel.Structure;

public sealed class StoryReadEventMapRequest(int eventMapId, int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable)
{
    public int EventMapId { get; set; } = eventMapId;
}
