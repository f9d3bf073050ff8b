using Engine;
using Tolvane.DM;

namespace Tolvane.View.Idol;

/// <summary>A closet cell of a card suit, with the icon of its alternate colour worn; the worn suit stays clickable while its alternate colour is owned.</summary>
public sealed class IdolSuitCell : IdolSuitCellBase<IdolSuitDM.CardSuit>
{
    public SceneObject? SelectedAnotherColorSuitIcon { get; set; }

    /// <inheritdoc/>
    protected override bool IsOwned(IdolSuitDM.CardSuit item) => item.Owned;

    /// <inheritdoc/>
    protected override CardImage CardOf(IdolSuitDM.CardSuit item) => item.Card;

    /// <inheritdoc/>
    protected override bool ClickableWhileMarked(IdolSuitDM.CardSuit item) => item.OwnedAnotherColor;

    /// <inheritdoc/>
    protected override void ShowMarks(Common.Scroll.CellAdaptor<IdolSuitDM.CardSuit> adaptor) =>
        SelectedAnotherColorSuitIcon?.SetActive(adaptor is IdolSuitSelectableAdaptor<IdolSuitDM.CardSuit> { SelectedAnotherColorSuit: true });
}
