namespace Wendrel.Structure;

public sealed class StoryReadEventMapRequest(int episodeNo, bool isFullVoice, bool isUserSelectable) : ISerializable
{
    public int EpisodeNo { get; set; } = episodeNo;

    public bool IsFullVoice { get; set; } = isFullVoice;

    public bool IsUserSelectable { get; set; } = isUserSelectable;
}
