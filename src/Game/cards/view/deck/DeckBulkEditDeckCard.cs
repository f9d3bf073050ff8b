using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common.Card;
using BulkEditDeckCard = Tolvane.DM.DeckCardDM.BulkEditDeckCard;

namespace Tolvane.View.Card;

/// <summary>One slot of the bulk edit's deck panel: the slot's card, its number and its selection mark.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class DeckBulkEditDeckCard : ViewBase
{
    public CardThumbnail? CardThumbnail { get; set; }

    public SceneObject? EditSelectedIcon { get; set; }

    public SceneObject? DeckNumberIcon { get; set; }

    public Label? DeckNumberText { get; set; }

    public SceneObject? UpArrow { get; set; }

    public SceneObject? DownArrow { get; set; }

    /// <summary>The slot shown last; none before the first.</summary>
    public BulkEditDeckCard? Item { get; private set; }

    /// <summary>Shows the slot's card, or the empty state, with its number; a tap and a long press go to the handlers with the slot.</summary>
    public void Apply(BulkEditDeckCard item, bool isSelectable, RenderTexture? particleTexture, Action<BulkEditDeckCard>? onClick, Action<BulkEditDeckCard>? onLongPress)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        if (CardThumbnail is { } thumbnail)
        {
            var shown = CardThumbnailObject.Generate(item.CardThumbnail, CardThumbnailPattern.BulkDeckEdit)!;
            shown.SetParticleTexture(particleTexture);
            thumbnail.ApplyValueObject(shown, false, false, null, false);
            thumbnail.SetupButtonEvent(onClick is null ? null : () => onClick(item), onLongPress is null ? null : () => onLongPress(item));
            thumbnail.EnableButton(isSelectable);
        }

        EditSelectedIcon?.SetActive(item.IsSelect);
        DeckNumberIcon?.SetActive(true);
        DeckNumberText?.Text = item.DeckCardIndex.ToString(CultureInfo.InvariantCulture);
        UpArrow?.SetActive(false);
        DownArrow?.SetActive(false);
    }
}
