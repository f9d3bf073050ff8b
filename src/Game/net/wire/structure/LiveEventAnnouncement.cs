using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>An announcement of an event by a movie on the home screen.</summary>
public sealed class LiveEventAnnouncement : IDeserializable
{
    /// <summary>Announcement id.</summary>
    public int Id { get; set; }

    /// <summary>Kind of the announced event; the home screen plays announcements of countdown events only.</summary>
    public EventType EventType { get; set; }

    /// <summary>Id of the announced event (the event row's Id).</summary>
    public int EventId { get; set; }

    /// <summary>The announcement movie.</summary>
    public string? MovieAssetPath { get; set; }

    /// <summary>Sound cue of the movie.</summary>
    public string? MovieSoundCue { get; set; }

    /// <summary>Among the announcements due, the home screen plays the one with the lowest value.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>The announcement is due once when StartAt is later than the last time the client showed announcements.</summary>
    public long StartAt { get; set; }

    /// <summary>End of the announcement period.</summary>
    public long CloseAt { get; set; }
}
