namespace Wendrel.Structure;

public sealed class StoryUnlockEventMissionRequest(int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable);
