namespace Wendrel.Structure;

public sealed class StoryUnlockEventMarathonRequest(int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable);
