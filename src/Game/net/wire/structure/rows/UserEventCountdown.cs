using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The user's standing in a countdown event.</summary>
public sealed class UserEventCountdown : BaseUserModelElement
{
    /// <summary>The countdown event.</summary>
    public int EventCountdownId { get; set; }

    /// <summary>Entrance while the user has entered the event, Exit after leaving it.</summary>
    public EventCountdownStatus Status { get; set; }

    /// <summary>Total score of the user's lives in the event.</summary>
    public int LiveTotalScore { get; set; }

    /// <summary>Number of lives the user has cleared in the event.</summary>
    public int LiveClearNumber { get; set; }
}
