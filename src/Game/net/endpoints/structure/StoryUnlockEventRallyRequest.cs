namespace Wendrel.Structure;

public sealed class StoryUnlockEventRallyRequest(int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable);
