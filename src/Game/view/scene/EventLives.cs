using Tolvane.DM;
using Wendrel.Structure;

namespace Tolvane.View;

/// <summary>
/// What the live's deck select and result take from the marathon, countdown and rally events, held by the feature
/// that holds them, so the live's start and its way back need not name them.
/// </summary>
public sealed class EventLives
{
    /// <summary>The title of the dialog of a marathon or map live the server no longer starts.</summary>
    public required Func<string> MarathonExpiredTitle { get; init; }

    /// <summary>The title of the dialog of a countdown live the server no longer starts.</summary>
    public required Func<string> CountdownExpiredTitle { get; init; }

    /// <summary>Shows the rally's dialog of a rally live the server refused to start, given the server's answer.</summary>
    public required Action<EventRallyRecoverableExceptionResponse> OpenRallyRefusal { get; init; }

    /// <summary>
    /// The movie due as a countdown live's result closes: the encore's mission-clear movie, else the encore's
    /// announcement when its production is due now (recording it as given); none when neither is due.
    /// </summary>
    public required Func<(string MoviePath, SoundCueInfo? Sound)?> CountdownResultMovie { get; init; }
}
