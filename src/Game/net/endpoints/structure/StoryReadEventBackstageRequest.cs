namespace Wendrel.Structure;

public sealed class StoryReadEventBackstageRequest(int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable);
