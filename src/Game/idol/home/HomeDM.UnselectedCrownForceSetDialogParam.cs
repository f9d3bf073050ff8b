using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>The dialog that makes the player take a crown not chosen yet: its texts and the crown's ability.</summary>
    public sealed class UnselectedCrownForceSetDialogParam
    {
        /// <param name="userCardCrownId">The key of the crown in the user's crowns.</param>
        /// <param name="crown">The crown.</param>
        /// <exception cref="InvalidDataException">The card or its idol has no row, or the crown is not on the card.</exception>
        /// <exception cref="InvalidOperationException">No crown type has the crown's step.</exception>
        public UnselectedCrownForceSetDialogParam(int userCardCrownId, UserCardCrown crown)
        {
            ArgumentNullException.ThrowIfNull(crown);
            var userCardId = CrownDM.GetUserCardId(userCardCrownId);
            var cardId = UserDM.UserCardById.GetValueOrDefault(userCardId)?.CardMasterId ?? throw MissingRow.Of("user_card", "id", userCardId);
            var card = CardMaster.Get(cardId) ?? throw MissingRow.Of("m_card", "id", cardId);
            var idolName = IdolMaster.Get(card.IdolId)?.Name ?? throw MissingRow.Of("m_idol", "id", card.IdolId);
            var cardTitle = ItemDM.GetCardItemNameWithoutRarity(idolName, card.Name ?? string.Empty);
            CrownType = CrownDM.ToCrownType(CrownDM.GetCrownStep(crown.CardCrownId))!.Value;
            var crownName = LocaleDM.GetText("crown", CrownType switch
            {
                CrownType.Premier => "crown_premier",
                CrownType.Gold => "crown_gold",
                _ => "crown_silver",
            });
            var ability = CrownDM.GetCrownAbility(userCardId, CrownType) ?? throw MissingRow.Of("m_crown_ability", "id", crown.CrownAbilityId);
            AbilityType = ability.AbilityType;
            AbilityText = ability.AbilityText;
            var abilityName = CardAbilityTypeSettingMaster.Get(AbilityType)?.Name;
            Title = Text("ui_View_Home_UnselectedCronwForceset_Title");
            YesButtonText = Text("ui_View_Home_UnselectedCronwForceset_YesButton");
            Message = Format("ui_View_Home_UnselectedCronwForceset_Message", abilityName, AbilityText, crownName, cardTitle);
        }

        public string? Title { get; set; }

        public string? Message { get; set; }

        public string? YesButtonText { get; set; }

        public CardAbilityType AbilityType { get; set; }

        public CrownType CrownType { get; set; }

        /// <summary>The ability's bonus as shown, "+" and the value.</summary>
        public string AbilityText { get; set; }
    }
}
