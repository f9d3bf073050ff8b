/*
 * Unlocks a backstage event episode, adding the event id to StoryUnlockEventRequestBase.
 */
namespace Wendrel.Structure;

public sealed class StoryUnlockEventBackstageRequest(int eventId, int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable)
{
    public int EventId { get; set; } = eventId;
}
