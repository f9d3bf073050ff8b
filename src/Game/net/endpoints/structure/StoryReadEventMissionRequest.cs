namespace Wendrel.Structure;

public sealed class StoryReadEventMissionRequest(int episodeNo, bool isFullVoice, bool isUserSelectable) : StoryReadEventRequestBase(episodeNo, isFullVoice, isUserSelectable);
