namespace Wendrel.Structure;

public sealed class StoryReadEventMapRequest(int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable);
