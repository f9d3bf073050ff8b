using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The idol, suit and base card a card stands for, from the ordinary cards, the suit items and the extra cards.</summary>
public static partial class Live2DDM
{
    /// <summary>The suit id of an ordinary card without a suit.</summary>
    public const int InvalidSuitId = 0;

    private const string UnknownCard = "card id does not exist.";

    /// <summary>The idol of the card, looked up in the ordinary cards, the suit items and the extra cards, in that order.</summary>
    /// <exception cref="ArgumentException">No table has the card.</exception>
    public static int GetIdolId(int cardId) =>
        CardMaster.Get(cardId) is { } card ? card.IdolId
        : CardSuitItemMaster.Get(cardId) is { } item ? item.IdolId
        : ExtraCardMaster.Get(cardId)?.IdolId ?? throw new ArgumentException(UnknownCard, nameof(cardId));

    /// <summary>The suit of the card, looked up in the ordinary cards, the suit items and the extra cards, in that order.</summary>
    /// <exception cref="ArgumentException">No table has the card.</exception>
    public static int GetSuitId(int cardId) =>
        CardMaster.Get(cardId) is { } card ? card.SuitId ?? InvalidSuitId
        : CardSuitItemMaster.Get(cardId) is { } item ? item.SuitId
        : ExtraCardMaster.Get(cardId)?.SuitId ?? throw new ArgumentException(UnknownCard, nameof(cardId));

    /// <summary>The suit of the card's alternate card when it has one, else of the card.</summary>
    /// <exception cref="ArgumentException">No table has the card.</exception>
    public static int GetSuitIdPrioritizeAlternate(int cardId) => GetSuitId(GetAlternateCardId(cardId));

    /// <summary>A new suit of the card; a newly shown idol may say every line again, so the used lines are forgotten.</summary>
    /// <exception cref="ArgumentException">No table has the card.</exception>
    /// <exception cref="InvalidDataException">The card's suit has no row.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static Suit GetSuit(int cardId, bool isPrioritizeAlternate)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A suit is built for a logged-in user.");
        state.UsedVoiceMotionId = [];
        return new Suit(isPrioritizeAlternate ? GetSuitIdPrioritizeAlternate(cardId) : GetSuitId(cardId));
    }

    /// <summary>The base card whose premium variant the card is, else the card itself.</summary>
    public static int GetBaseCardId(int cardId) =>
        CardPremiumContentFlowSuitMaster.Select("WHERE another_card_id = ?", cardId).FirstOrDefault()?.CardId ?? cardId;

    /// <summary>The card shown instead of the card, else the card itself.</summary>
    public static int GetAlternateCardId(int cardId) => CardCautionSuperDeformationMaster.Get(cardId)?.AlternateCardId ?? cardId;
}
