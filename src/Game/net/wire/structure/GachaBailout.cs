namespace Wendrel.Structure;

/// <summary>Exchange tickets earned by a draw.</summary>
public sealed class GachaBailout : IDeserializable
{
    /// <summary>Item id of the exchange ticket earned, for the item kind GachaBailoutTicket (its ids as); null when the draw earned none.</summary>
    public int? TicketItemId { get; set; }

    /// <summary>Number of tickets earned, shown as the amount of the ticket reward.</summary>
    public int DrawCount { get; set; }
}
