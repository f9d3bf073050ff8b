namespace Wendrel.Structure;

public sealed class StoryUnlockEventCountdownRequest(int episodeNo, bool isUnlockSelectable) : StoryUnlockEventRequestBase(episodeNo, isUnlockSelectable);
