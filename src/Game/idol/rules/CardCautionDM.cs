using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The cautions a card's suit carries.</summary>
public static class CardCautionDM
{
    /// <summary>Whether the card's suit is super-deformed, so screens show it through its alternate card.</summary>
    public static bool IsCardCautionSuperDeformationSuit(int cardId) => CardCautionSuperDeformationMaster.Get(cardId) is not null;
}
