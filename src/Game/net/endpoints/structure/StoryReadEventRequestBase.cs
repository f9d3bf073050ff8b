namespace Wendrel.Structure;

/// <summary>The members every event-story read sends after its event's id, whose key each kind names.</summary>
/// <remarks>Not a wire record of its own: only the sealed kinds have encoders.</remarks>
public abstract class StoryReadEventRequestBase(int episodeNo, bool isFullVoice, bool isUserSelectable) : ISerializable
{
    public int EpisodeNo { get; set; } = episodeNo;

    public bool IsFullVoice { get; set; } = isFullVoice;

    public bool IsUserSelectable { get; set; } = isUserSelectable;
}
