/*
 * Checks which warnings a list of cards gives before it is used up, and in which order. Each case
 * sets the clock to one side of the medal rules' opening, logs in the showcase player, and picks
 * one owned card per rarity. Those rows are levelled to a plain state, the last gets the case's
 * grade and experience, and only then are the cards built and passed to GetCardConsumeWarnings.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Detail;

/// <summary>The warnings before the showcase player's cards are used up, under the old and the new medal rules.</summary>
public sealed class CardConsumeWarningTests : SampleMasterServerTest
{
    public CardConsumeWarningTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
    }

    /// <summary>
    /// Whether the new medal rules are open, the rarities of the cards, the grade and experience of the last, whether a
    /// garage card heads the list, and the warnings in their order.
    /// </summary>
    public static TheoryData<bool, CardRarity[], int, int, bool, string[]> Cases => new()
    {
        { false, [CardRarity.Normal, CardRarity.Rare], 1, 0, false, ["card_consume_dialog_warning_lost"] },
        { false, [CardRarity.Normal, CardRarity.SuperRare], 1, 0, false, ["card_consume_dialog_warning_lost", "card_consume_dialog_warning_rarity"] },
        { false, [CardRarity.Normal], 2, 0, false, ["card_consume_dialog_warning_lost", "card_consume_dialog_warning_stage"] },
        { false, [CardRarity.UltraRare], 3, 10, false, ["card_consume_dialog_warning_lost", "card_consume_dialog_warning_rarity", "card_consume_dialog_warning_stage"] },
        { true, [CardRarity.Normal], 1, 0, false, ["card_consume_dialog_warning_lost_0"] },
        { true, [CardRarity.Normal], 1, 5, false, ["card_consume_dialog_warning_lost_0", "card_levelup_warning_enhanced"] },
        { true, [CardRarity.UltraRare], 2, 5, true, ["card_consume_dialog_warning_lost_0"] },
        { false, [], 1, 0, false, ["card_consume_dialog_warning_lost"] },
    };

    /// <summary>
    /// In the old-rule cases, a super-rare or ultra-rare card adds the rarity warning and a grade
    /// above 1 the stage warning, while experience 10 adds nothing. Under the new rules experience
    /// 5 adds the enhanced warning. A garage card at the head leaves the loss warning alone, even
    /// before an ultra-rare card of grade 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWarningsFollowTheRulesAndTheCardsAndAGarageHeadWarnsOfTheLossAlone(bool newRules, CardRarity[] rarities, int grade, int exp, bool garageFirst, string[] keys)
    {
        // One day, 86400 seconds, after or before the opening; the assertion below confirms which
        // rules apply.
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(CardSample.MedalRuleOpensAt + (newRules ? 86400 : -86400));
        LogInAsShowcase();
        Assert.Equal(newRules, MedalDM.IsOpenMedalLessonSpeciallesson);
        // First throws if the player owns no card of a rarity, and naming a rarity twice would
        // give the same row twice.
        var rows = rarities.Select(rarity => UserDM.UserCardById.Values.First(card => CardMaster.Get(card!.CardMasterId)!.Rarity == rarity)!).ToList();
        // Growth the showcase cards already have would add warnings of its own, so it is cleared
        // first.
        foreach (var row in rows)
        {
            (row.Grade, row.Exp, row.SkillExp, row.SubSkillExp) = (1, 0, 0, 0);
        }

        // An empty list has no last row, and the index would throw.
        if (rows.Count > 0)
        {
            (rows[^1].Grade, rows[^1].Exp) = (grade, exp);
        }

        var cards = rows.Select(row => CardListDM.GetCard(row.Id, null, false, false, false)).ToList();
        if (garageFirst)
        {
            cards.Insert(0, UserCardListDM.GetGarageCard(UserDM.UserCardGarageById.Keys.First(), null));
        }

        var warnings = CardConsumeDialogDM.GetCardConsumeWarnings(cards);

        // A key without a text stands for itself, and the list comparison also checks the order.
        Assert.Equal([.. keys.Select(key => LocaleDM.GetText("card", key, MConstant.WarningStringColor) ?? key)], warnings);
    }
}
