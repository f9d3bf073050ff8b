namespace Wendrel.Structure;

/// <summary>The user's progress in one part of the main story.</summary>
public sealed class UserStoryMainPart : BaseUserModelElement
{
    /// <summary>Number of the newest episode unlocked in the part.</summary>
    public int NewEpisodeNo { get; set; }

    /// <summary>Number of the newest episode read; null while none is read. The part has an unread episode when this is null or differs from NewEpisodeNo.</summary>
    public int? ReadEpisodeNo { get; set; }
}
