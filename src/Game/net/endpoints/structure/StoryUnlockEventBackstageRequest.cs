namespace Wendrel.Structure;

public sealed class StoryUnlockEventBackstageRequest(int episodeNo, bool isUnlockSelectable) : ISerializable
{
    public int EpisodeNo { get; set; } = episodeNo;

    public bool IsUnlockSelectable { get; set; } = isUnlockSelectable;
}
