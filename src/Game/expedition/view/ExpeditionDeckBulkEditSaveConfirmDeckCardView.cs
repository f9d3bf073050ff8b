using Engine;
using Tolvane.DM;
using Tolvane.View.Common.Card;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Expedition;

/// <summary>One position of the save question's deck: its card, greyed out outside the regulation, and the bonus mark.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionDeckBulkEditSaveConfirmDeckCardView : ViewBase
{
    public CardThumbnailView? CardThumbnail { get; set; }

    /// <summary>The bonus mark.</summary>
    public SceneObject? UpArrow { get; set; }

    public void Apply(ExpeditionDeckCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        CardThumbnail?.ApplyValueObject(CardThumbnailObject.Generate(card.CardThumbnail, CardThumbnailPattern.BulkDeckEdit)!, !card.IsRegulationPass, false, null, false);
        UpArrow?.SetActive(card.IsBonus);
    }
}
