using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The cautions a card's suit carries.</summary>
public static class CardCautionDM
{
    /// <summary>Whether the card's suit is too wide to stand beside another idol.</summary>
    public static bool IsCardCautionWideSuit(int cardId) => CardCautionCombinationWideMaster.Get(cardId) is not null;

    /// <summary>Whether the card's suit is super-deformed, so screens show it through its alternate card.</summary>
    public static bool IsCardCautionSuperDeformationSuit(int cardId) => CardCautionSuperDeformationMaster.Get(cardId) is not null;

    /// <summary>Whether the card's suit plays pair voices: some pair row names it whose two cards the player owns, both with their suits.</summary>
    public static bool IsCardCautionCombinationVoiceSuit(int cardId)
    {
        var owned = UserDM.UserCardUniqueByCardId;
        return VoiceMotionConditionCombinationCardMaster.Select("WHERE from_idol_card_id = ? OR to_idol_card_id = ?", cardId, cardId)
            .Any(pair => owned.GetValueOrDefault(pair.FromIdolCardId) is { HasSuit: true } && owned.GetValueOrDefault(pair.ToIdolCardId) is { HasSuit: true });
    }
}
