namespace Wendrel.Structure;

/// <summary>The announcement movie of the White Day event.</summary>
public sealed class WhitedayGiftEventAnnouncement : IDeserializable
{
    /// <summary>Id of the announcement (the client does not read it).</summary>
    public int Id { get; set; }

    /// <summary>Id of the event it announces (the client does not read it).</summary>
    public int EventId { get; set; }

    /// <summary>Asset path of the movie.</summary>
    public string? MovieAssetPath { get; set; }

    /// <summary>Sound cue played with the movie.</summary>
    public string? MovieSoundCue { get; set; }

    /// <summary>Start of the announcement (the client does not read it).</summary>
    public long StartAt { get; set; }

    /// <summary>End of the announcement (the client does not read it).</summary>
    public long CloseAt { get; set; }
}
