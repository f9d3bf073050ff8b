using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The user's standing in a rally event.</summary>
public sealed class UserEventRally : BaseUserModelElement
{
    /// <summary>The rally event.</summary>
    public int EventRallyId { get; set; }

    /// <summary>Event points earned.</summary>
    public int Point { get; set; }

    /// <summary>Rally money held, spent with "/eventRally/purchaseByEventRallyMoney".</summary>
    public int Money { get; set; }

    /// <summary>Rally tickets held.</summary>
    public int Ticket { get; set; }

    /// <summary>Entrance while the user has entered the event, Exit after leaving it.</summary>
    public EventRallyStatus Status { get; set; }
}
