namespace Wendrel.Structure;

public sealed class StoryReadEventMarathonRequest(int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable);
