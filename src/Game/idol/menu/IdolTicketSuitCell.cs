using Tolvane.DM;

namespace Tolvane.View.Idol;

/// <summary>A closet cell of a suit item.</summary>
public sealed class IdolTicketSuitCell : IdolSuitCellBase<IdolSuitDM.TicketSuit>
{
    /// <inheritdoc/>
    protected override bool IsOwned(IdolSuitDM.TicketSuit item) => item.Owned;

    /// <inheritdoc/>
    protected override CardImage CardOf(IdolSuitDM.TicketSuit item) => item.Card;
}
