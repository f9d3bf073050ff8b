using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The user's state of one expedition and the cards sent on it.</summary>
public sealed class UserExpeditionDeck : BaseUserModelElement
{
    /// <summary>Expedition master id; the map key.</summary>
    public int ExpeditionId { get; set; }

    /// <summary>Lock 1, NotAvailable 2, Standby 3, Running 4, Finish 5, ReduceTime 6. The client reads the seven slots only while the status is 3, 4 or 5, and counts their cards as out on the expedition while it is 4 or 5.</summary>
    public ExpeditionStatus Status { get; set; }

    /// <summary>Time the expedition started (Unix seconds held in 32 bits); null when not started.</summary>
    public int? StartAt { get; set; }

    /// <summary>Time the expedition ends before any shortening (Unix seconds in 32 bits); null when not started.</summary>
    public int? FinishAt { get; set; }

    /// <summary>Seconds by which the end is brought forward; the expedition is complete once the current time reaches FinishAt minus AdjustSec.</summary>
    public int AdjustSec { get; set; }

    /// <summary>User card id sent in slot 1; null for an empty slot.</summary>
    public int? UserCardId1 { get; set; }

    /// <summary>Slot 2.</summary>
    public int? UserCardId2 { get; set; }

    /// <summary>Slot 3.</summary>
    public int? UserCardId3 { get; set; }

    /// <summary>Slot 4.</summary>
    public int? UserCardId4 { get; set; }

    /// <summary>Slot 5.</summary>
    public int? UserCardId5 { get; set; }

    /// <summary>Slot 6.</summary>
    public int? UserCardId6 { get; set; }

    /// <summary>Slot 7.</summary>
    public int? UserCardId7 { get; set; }

    /// <summary>The expedition is shown as new in the expedition list.</summary>
    public bool IsNew { get; set; }

    /// <summary>Number of starts left; null for no limit; below 1 the expedition cannot be started.</summary>
    public int? RemainingCount { get; set; }
}
