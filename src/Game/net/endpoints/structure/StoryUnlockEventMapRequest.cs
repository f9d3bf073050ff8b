namespace Wendrel.Structure;

public sealed class StoryUnlockEventMapRequest(int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable);
