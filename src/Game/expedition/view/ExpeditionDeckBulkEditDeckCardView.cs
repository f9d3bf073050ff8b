using System.Globalization;
using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Card;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Expedition;

/// <summary>One position of the expedition deck edit: its card, its number, the selection and bonus marks.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionDeckBulkEditDeckCardView : ViewBase
{
    public CardThumbnailView? CardThumbnail { get; set; }

    public SceneObject? EditSelectedIcon { get; set; }

    public SceneObject? DeckNumberIcon { get; set; }

    public Label? DeckNumberText { get; set; }

    /// <summary>The bonus mark.</summary>
    public SceneObject? UpArrow { get; set; }

    /// <summary>Shows the position; a tap and a long press go to the handlers with it.</summary>
    public void Apply(ExpeditionDM.BulkEditExpeditionDeckCard card, Action<ExpeditionDM.BulkEditExpeditionDeckCard>? onClickCard, Action<ExpeditionDM.BulkEditExpeditionDeckCard>? onLongPressCard)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (CardThumbnail is { } thumbnail)
        {
            thumbnail.ApplyValueObject(CardThumbnailObject.Generate(card.CardThumbnail, CardThumbnailPattern.BulkDeckEdit)!, !card.IsRegulationPass, false, null, false);
            thumbnail.SetupButtonEvent(onClickCard is null ? null : () => onClickCard(card), onLongPressCard is null ? null : () => onLongPressCard(card));
        }

        EditSelectedIcon?.SetActive(card.IsSelect);
        DeckNumberIcon?.SetActive(true);
        DeckNumberText?.Text = card.DeckCardIndex.ToString(CultureInfo.InvariantCulture);
        UpArrow?.SetActive(card.IsBonus);
    }
}
