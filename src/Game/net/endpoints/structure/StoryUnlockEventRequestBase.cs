namespace Wendrel.Structure;

/// <summary>The members every event-story unlock sends after its event's id, whose key each kind names.</summary>
/// <remarks>Not a wire record of its own: only the sealed kinds have encoders.</remarks>
public abstract class StoryUnlockEventRequestBase(int episodeNo, bool isUnlockSelectable) : ISerializable
{
    public int EpisodeNo { get; set; } = episodeNo;

    public bool IsUnlockSelectable { get; set; } = isUnlockSelectable;
}
