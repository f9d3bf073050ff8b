namespace Wendrel.Structure;

/// <summary>One episode of the story of a marathon event.</summary>
public sealed class StoryEventMarathonMasterRow : IDeserializable, IStoryEpisodeRow
{
    /// <summary>Story id; unique across the story rows of all event kinds, since the client keeps the player's read and unlock state of all of them in one table keyed by story id (the user model's story maps).</summary>
    public int Id { get; set; }

    /// <summary>The event whose chapter holds the episode.</summary>
    public int EventMarathonId { get; set; }

    /// <summary>Number of the episode within its chapter; the unlock and read requests name an episode by event id and episode number.</summary>
    public int EpisodeNo { get; set; }

    /// <summary>File name of the episode's scenario script; the client joins it to its scenario folder.</summary>
    public string? FileName { get; set; }

    /// <summary>Story event points the player needs to unlock the episode.</summary>
    public int StoryEventPoint { get; set; }
}
