/*
 * Unlocks a mission event episode by setting id, where the read request takes a story setting id.
 */
namespace Wendrel.Structure;

public sealed class StoryUnlockEventMissionRequest(int eventMissionSettingId, int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable)
{
    public int EventMissionSettingId { get; set; } = eventMissionSettingId;
}
