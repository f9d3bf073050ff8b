namespace Wendrel.Structure;

public sealed class StoryReadEventCountdownRequest(int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable);
