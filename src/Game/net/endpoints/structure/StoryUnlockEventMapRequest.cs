/*
 * Unlocks a map event episode, adding the map id to StoryUnlockEventRequestBase.
 */
namespace Wendrel.Structure;

public sealed class StoryUnlockEventMapRequest(int eventMapId, int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable)
{
    public int EventMapId { get; set; } = eventMapId;
}
