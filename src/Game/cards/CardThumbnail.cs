using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>One card as its thumbnail shows it: who owns it, its picture, rarity, attribute and level.</summary>
/// <remarks>Values are copied when it is made; later changes of the user's cards do not reach it.</remarks>
public class CardThumbnail : ICardThumbnail
{
    /// <summary>A placeholder for a card at level 1, made without reading the user's cards.</summary>
    public CardThumbnail(int userCardId, int cardId)
    {
        UserCardId = userCardId;
        CardId = cardId;
        Level = 1;
        Image = new CardImage(cardId, CardImageStep.Step1);
    }

    /// <summary>One of the user's cards, at the image step it shows.</summary>
    /// <exception cref="InvalidOperationException">The user has no such card, or its card has no master row.</exception>
    public CardThumbnail(int userCardId)
    {
        var card = UserDM.UserCardById.GetValueOrDefault(userCardId)
            ?? throw new InvalidOperationException($"The user has no card {userCardId}.");
        var row = CardMaster.Get(card.CardMasterId)
            ?? throw new InvalidOperationException($"The card table m_card has no row for card {card.CardMasterId} of user card {userCardId}.");
        UserCardId = card.Id;
        CardId = card.CardMasterId;
        Level = card.Level;
        IsLocked = card.IsLock;
        Rarity = row.Rarity;
        Attribute = row.LiveAttribute;
        IsExpendable = row.CanExpend;
        Image = new CardImage(card.CardMasterId, card.CurrentCardImageStep);
    }

    /// <summary>The user card id; 0 for a card nobody owns.</summary>
    public int UserCardId { get; set; }

    public int CardId { get; set; }

    public CardRarity Rarity { get; set; }

    public LiveAttribute Attribute { get; set; }

    public int Level { get; set; }

    public CardImage Image { get; set; }

    public bool IsLocked { get; set; }

    public bool IsExpendable { get; set; }
}
