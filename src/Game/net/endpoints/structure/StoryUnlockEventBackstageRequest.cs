namespace Wendrel.Structure;

public sealed class StoryUnlockEventBackstageRequest(int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable);
