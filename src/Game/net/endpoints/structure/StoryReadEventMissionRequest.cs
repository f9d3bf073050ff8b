/*
 * Reports a mission event story as read, identified by a story setting id rather than an event id.
 */
namespace Wendrel.Structure;

public sealed class StoryReadEventMissionRequest(int eventMissionStorySettingId, int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable)
{
    public int EventMissionStorySettingId { get; set; } = eventMissionStorySettingId;
}
