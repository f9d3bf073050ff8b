using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The warnings of the dialog that asks before cards are used up.</summary>
public static class CardConsumeDialogDM
{
    private const string Tag = "card";

    /// <summary>
    /// The warnings for using up the cards, in this order: always that the cards are lost; then that a rare card, a
    /// graded card or, under the new medal rules, a trained card is among them. A list headed by a garage card warns of
    /// the loss only.
    /// </summary>
    /// <exception cref="KeyNotFoundException">A card of a card box list is not in the player's card box.</exception>
    public static string[] GetCardConsumeWarnings(IReadOnlyList<CardThumbnail> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var isNewMedalRules = MedalDM.IsOpenMedalLessonSpeciallesson;
        var warnings = new List<string> { Text(isNewMedalRules ? "card_consume_dialog_warning_lost_0" : "card_consume_dialog_warning_lost") };
        if (cards.Count == 0 || UserCardListDM.IsGarageCard(cards[0].UserCardId))
        {
            return [.. warnings];
        }

        var rows = cards.Select(card => CardStatusDM.Held(UserDM.UserCardById, card.UserCardId)).ToList();
        if (rows.Exists(row => CardStatusDM.Card(row.CardMasterId).Rarity >= CardRarity.SuperRare))
        {
            warnings.Add(Text("card_consume_dialog_warning_rarity"));
        }

        if (rows.Exists(row => row.Grade > 1))
        {
            warnings.Add(Text("card_consume_dialog_warning_stage"));
        }

        if (isNewMedalRules && rows.Exists(row => row.Exp > 0 || row.SkillExp > 0 || row.SubSkillExp > 0))
        {
            warnings.Add(LocaleDM.GetText(Tag, "card_levelup_warning_enhanced", MConstant.WarningStringColor) ?? string.Empty);
        }

        return [.. warnings];
    }

    private static string Text(string key) => LocaleDM.GetText(Tag, key) ?? string.Empty;
}
