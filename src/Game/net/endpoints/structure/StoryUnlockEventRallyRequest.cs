/*
 * Unlocks a rally event episode, adding the rally id to the shared unlock members.
 */
namespace Wendrel.Structure;

public sealed class StoryUnlockEventRallyRequest(int eventRallyId, int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable)
{
    public int EventRallyId { get; set; } = eventRallyId;
}
