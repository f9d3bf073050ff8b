using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The suit a card dresses its idol in.</summary>
public static class Live2DDM
{
    /// <summary>The suit id of an ordinary card without a suit.</summary>
    public const int InvalidSuitId = 0;

    /// <summary>The suit of the card, looked up in the ordinary cards, the suit items and the extra cards, in that order.</summary>
    /// <exception cref="ArgumentException">No table has the card.</exception>
    public static int GetSuitId(int cardId) =>
        CardMaster.Get(cardId) is { } card ? card.SuitId ?? InvalidSuitId
        : CardSuitItemMaster.Get(cardId) is { } item ? item.SuitId
        : ExtraCardMaster.Get(cardId)?.SuitId ?? throw new ArgumentException("card id does not exist.", nameof(cardId));

    /// <summary>The suit of the card's alternate card when it has one, else of the card.</summary>
    /// <exception cref="ArgumentException">No table has the card.</exception>
    public static int GetSuitIdPrioritizeAlternate(int cardId) =>
        GetSuitId(CardCautionSuperDeformationMaster.Get(cardId)?.AlternateCardId ?? cardId);
}
