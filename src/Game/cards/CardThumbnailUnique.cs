using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>One card kind at the image step the player unlocked, for screens that list kinds rather than copies.</summary>
public sealed class CardThumbnailUnique : ICardThumbnail
{
    /// <summary>The kind; a kind the player never held shows its first step.</summary>
    /// <exception cref="KeyNotFoundException">The card has no row.</exception>
    public CardThumbnailUnique(int cardId)
    {
        var card = CardStatusDM.Card(cardId);
        CardId = cardId;
        Image = new CardImage(cardId, UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardId)?.UnlockedCardImageStep ?? CardImageStep.Step1);
        Rarity = card.Rarity;
        Attribute = card.LiveAttribute;
    }

    public int CardId { get; }

    public CardRarity Rarity { get; }

    public LiveAttribute Attribute { get; }

    public CardImage Image { get; }
}
