namespace Wendrel.Structure;

public sealed class StoryReadEventRallyRequest(int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable);
