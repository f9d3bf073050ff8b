/*
 * Checks deck totals, bonuses and battle marks against numbers worked out from the sample master
 * data and the showcase player's cards. The constructor opens the dictionaries and logs the player
 * in; tests then edit the static UserDM tables where they need another deck, and call DeckDM.
 * Score battles need two matching halves: Battle builds the battle row, and InRound records which
 * live its current round plays, both under BattleId. SongOneLive supplies that live, and Supporter
 * a lent leader card.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Cards.Model;

/// <summary>
/// The showcase player's decks and their bonuses. Deck 1 holds user cards 9, 5, 14, 1 (its leader, whose leader skill
/// raises attribute 1 by 50 ten-thousandths at level 5), 16 and 3; the sample's rates are 20 % for the card ability,
/// 10 % for the attribute and 15 % for the idols.
/// </summary>
public sealed class DeckDMTests : SampleMasterServerTest
{
    /// <summary>
    /// Names and skill texts are asserted literally, so the dictionaries are opened before a test
    /// builds a deck.
    /// </summary>
    public DeckDMTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary("deck");
        OpenDictionary(LiveSample.DictionaryTag);
        LogInAsShowcase();
    }

    /// <summary>
    /// Slot 4 is the leader's: user card 1 stands there and gives the thumbnail and the skill text.
    /// The total is 3285 + 2715 + 3400 = 9400, and the empty slot 6 stays in the list with a null
    /// thumbnail, so positions keep matching the indexes 1 to 7.
    /// </summary>
    [Fact]
    public void AStoredDeckSumsItsCardsAbilitiesAndNamesItsLeadersSkill()
    {
        var deck = DeckDM.GetDeckByUserDeckId(1);

        Assert.Equal((3285, 2715, 3400, 9400), (deck.Ability1, deck.Ability2, deck.Ability3, deck.TotalAbility));
        Assert.Equal((1, "ユニット全員の能力が上がります"), (deck.LeaderThumbnail!.UserCardId, deck.LeaderSkillDetail));
        Assert.Equal([9, 5, 14, 1, 16, null, 3], deck.Cards.Select(slot => slot.CardThumbnail?.UserCardId));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], deck.Cards.Select(slot => slot.UserDeckCardIndexId));
        Assert.Equal("Textures/UI_Global/01_Icon/ui_icon_094", Deck.CenterIconAssetPaths);
    }

    /// <summary>
    /// With its row removed, deck 5 still comes back, with seven empty slots and a name made from
    /// its id. The second deck holds one card in slot 1, so it totals that card's 2130, but without
    /// a slot 4 it has no leader to take a skill from.
    /// </summary>
    [Fact]
    public void ADeckNeverSavedHasTheDefaultNameAndNoLeaderAndADeckWithoutALeaderSlotHasNoneEither()
    {
        UserDM.UserDeckById.Remove(5);
        var unsaved = DeckDM.GetDeckByUserDeckId(5);
        var headless = new Deck(null, "recommended", [new DeckCard(null, 1, new CardThumbnail(1), false, false)]);

        Assert.Equal(("デッキ5", 0, 7), (unsaved.Name, unsaved.TotalAbility, unsaved.Cards.Count));
        Assert.All(unsaved.Cards, slot => Assert.Null(slot.CardThumbnail));
        Assert.Null(unsaved.LeaderThumbnail);
        Assert.Equal((2130, null, null), (headless.TotalAbility, headless.LeaderThumbnail, headless.LeaderSkillDetail));
    }

    /// <summary>
    /// 12340 / 100 is 123.4 and becomes 124, the exact quotient 123 stays as it is, and 15001500 /
    /// 10000 = 1500.15 becomes 1501.
    /// </summary>
    [Theory]
    [InlineData(12340, 100, 124)]
    [InlineData(12300, 100, 123)]
    [InlineData(15001500, 10000, 1501)]
    [InlineData(0, 10000, 0)]
    public void CeilingRoundsTheQuotientUp(int value, int divisor, int expected) => Assert.Equal(expected, DeckDM.Ceiling(value, divisor));

    /// <summary>
    /// Columns are user card, live attribute, live idols, asked ability, then the expected
    /// attribute, idol and event bonus. For user card 1, 15 % of 2130 is 319.5, up to 320, and 9
    /// ten-thousandths are 1.917, up to 2. For user card 3, 20 % of 610 is 122 and the sub skill's
    /// 0.366 becomes 1, giving 123; asked for ability 2, the sub skill drops out and 60 remains.
    /// </summary>
    public static TheoryData<int, LiveAttribute, int[], CardAbilityType?, int, int, int> CardBonuses() => new()
    {
        // 104007 (attribute 2, total 1245): 10 % of it rounded up.
        { 14, LiveAttribute.Attribute2, [], null, 125, 0, 0 },
        { 14, LiveAttribute.Attribute1, [], null, 0, 0, 0 },

        // 100001 (idol 1, total 2130) with its opened idol-matching sub skill of 9: 320 and 2.
        { 1, LiveAttribute.Attribute3, [1, 2], null, 0, 322, 0 },

        // 100003 (ability 1 of 610) with its opened sub skill 131 of 6: it adds only to ability 1.
        { 3, LiveAttribute.Attribute1, [], CardAbilityType.Ability1, 0, 0, 123 },
        { 3, LiveAttribute.Attribute1, [], CardAbilityType.Ability2, 0, 0, 60 },

        // 100005's sub skill 132 is not opened.
        { 5, LiveAttribute.Attribute1, [], CardAbilityType.Ability2, 0, 0, 92 },
    };

    /// <summary>
    /// The leader skill part must be 0 for a single card; it appears when a whole deck is
    /// calculated.
    /// </summary>
    [Theory]
    [MemberData(nameof(CardBonuses))]
    public void ACardsBonusRoundsEachPartUpAndCountsOnlyItsOpenedMatchingSubSkill(int userCardId, LiveAttribute attribute, int[] idols, CardAbilityType? ability, int attributeBonus, int idolBonus, int eventBonus)
    {
        var bonus = DeckDM.GetCardBonusParam(userCardId, attribute, idols, ability);

        Assert.Equal((attributeBonus, idolBonus, eventBonus, 0), (bonus.AttributeMatchingBonus, bonus.IdolMatchingBonus, bonus.EventBonus, bonus.LeaderSkillBonus));
        Assert.Equal(attributeBonus + idolBonus + eventBonus, bonus.TotalBonus);
    }

    [Fact]
    public void AnOpenedSubSkillAddsItsShareOnlyOnceTheKindSaysSo()
    {
        // The opened flag is keyed by card id 100005, while the bonus is asked by user card id 5.
        // Without the flag the same call gives 92, as in the rows above.
        UserDM.UserCardUniqueByCardId[100005]!.HasSubSkill = true;

        // 100005 at sub-skill level 1: 3 ten-thousandths of its ability 2 of 460, rounded up to 1.
        Assert.Equal(93, DeckDM.GetCardBonusParam(5, LiveAttribute.Attribute1, [], CardAbilityType.Ability2).EventBonus);
        Assert.Equal(SkillEffectType.Ability2MatchingBonusRateBonus, DeckDM.GetSubSkill(CardMaster.Get(100005)!, UserDM.UserCardById[5]!)!.EffectType);
        Assert.Null(DeckDM.GetSubSkill(CardMaster.Get(100002)!, UserDM.UserCardById[2]!));
    }

    /// <summary>
    /// The leader's 50 ten-thousandths of 3525 are 17.625, up to 18, and the supporter's of 3285
    /// are 16.425, up to 17, so both together give 35.
    /// </summary>
    [Fact]
    public void TheDeckBonusAddsTheCardsBonusesAndBothLeaderSkills()
    {
        var deck = DeckDM.GetDeckByUserDeckId(1);
        var live = SongOneLive();
        var idols = LiveIdolSetMaster.Select("WHERE live_info_id = ?", live.LiveInfoId).Select(row => row.IdolId).ToList();

        // The live asks no card ability, so the event part stays 0; the null stands for playing
        // without a supporter.
        var alone = DeckDM.GetDeckBonusParam(deck, live.Identifier, null);
        var supported = DeckDM.GetDeckBonusParam(deck, live.Identifier, Supporter(100005, 5));

        // Attribute 2 holds 100005 (1560) and 104007 (1245); the leader's attribute-1 skill of 50 counts 100001 and 106007 (3525).
        Assert.Equal((156 + 125, 0, 18), (alone.AttributeMatchingBonus, alone.EventBonus, alone.LeaderSkillBonus));
        // The deck's idol part must equal the sum over its single cards. OfType drops the empty
        // slot 6 before a card id is read.
        Assert.Equal(deck.Cards.Select(slot => slot.CardThumbnail).OfType<CardThumbnail>().Sum(card => DeckDM.GetCardBonusParam(card.UserCardId, LiveAttribute.Attribute2, idols, null).IdolMatchingBonus), alone.IdolMatchingBonus);

        // The supporter's ability-1 skill of 50 on the deck's ability 1 of 3285.
        Assert.Equal(18 + 17, supported.LeaderSkillBonus);
        // Slot 4 exists but is empty, so the deck has no leader skill of its own. Were user card
        // 1's skill counted, its 2130 would add 11; the expected 4 is the supporter's share alone.
        var leaderless = new Deck(9, "no leader", [new DeckCard(9, 1, new CardThumbnail(1), false, false), new DeckCard(9, 4, null, false, false)]);
        Assert.Equal(4, DeckDM.GetDeckBonusParam(leaderless, live.Identifier, Supporter(100005, 5)).LeaderSkillBonus);
    }

    /// <summary>
    /// Assert.Throws accepts the exact type alone, so an ArgumentNullException would not pass for
    /// the ArgumentException expected here.
    /// </summary>
    [Fact]
    public void AnIdentifierNamingNoLiveGetsNeitherABonusNorARecommendedDeck()
    {
        var none = new LiveSelectDM.LiveIdentifer(null, LiveCategory.Permanent, LiveDifficulty.Normal);

        Assert.Throws<KeyNotFoundException>(() => DeckDM.GetDeckBonusParam(DeckDM.GetDeckByUserDeckId(1), none, null));
        Assert.Throws<ArgumentException>(() => DeckDM.GetRecommendDeck(none));
        Assert.Throws<ArgumentException>(() => DeckDM.GetRecommendDeck(none, Battle(EventScoreBattleRegulationType.NonRegulation, null)));
    }

    /// <summary>
    /// User card 1 is ultra-rare: refused under SuperRareOrLower, accepted under NonRegulation. The
    /// cast 9 must end in an exception carrying the number, not in a card accepted or refused by
    /// default.
    /// </summary>
    [Fact]
    public void TheRegulationGraysOutUltraRareCardsAndAnUnknownRegulationFails()
    {
        var below = Battle(EventScoreBattleRegulationType.SuperRareOrLower, null);
        var open = Battle(EventScoreBattleRegulationType.NonRegulation, null);

        Assert.False(DeckDM.VerifyDeckCard(below, new CardThumbnail(1)));
        Assert.True(DeckDM.VerifyDeckCard(below, new CardThumbnail(2)));
        Assert.True(DeckDM.VerifyDeckCard(open, new CardThumbnail(1)));
        var error = Assert.Throws<NotImplementedException>(() => DeckDM.VerifyDeckCard(Battle((EventScoreBattleRegulationType)9, null), new CardThumbnail(1)));
        Assert.Equal("Unsupported Regulation Type: 9", error.Message);
    }

    [Fact]
    public void AScoreBattleDeckMarksTheBonusOfItsTypeAndGraysOutWhatTheRegulationRefuses()
    {
        var live = SongOneLive();
        var liveIdols = LiveIdolSetMaster.Select("WHERE live_info_id = ?", live.LiveInfoId).Select(row => row.IdolId).ToHashSet();
        // Recorded before the decks are fetched, since the battle row itself names no live and the
        // marks depend on the live's attribute and idols.
        InRound(live.LiveId);

        var marked = DeckDM.GetDeckByUserDeckId(1, Battle(EventScoreBattleRegulationType.SuperRareOrLower, EventScoreBattleBonusType.AttributeMatch));
        var partial = DeckDM.GetDeckByUserDeckId(1, Battle(EventScoreBattleRegulationType.NonRegulation, EventScoreBattleBonusType.IdolPartialMatch));

        // Deck 1: 100009, 100005 and 100001 are ultra-rare; 100005 and 104007 have the live's attribute 2; slot 6 is empty.
        Assert.Equal([true, true, false, true, false, false, false], marked.Cards.Select(slot => slot.GrayOut));
        // Gray and bonus are independent marks: 100005 in slot 2 carries both, and the empty slot
        // 6 neither.
        Assert.Equal([false, true, true, false, false, false, false], marked.Cards.Select(slot => slot.ShowBonus));
        // A partial match is judged slot by slot, by whether that card's own idol is in the live;
        // an empty slot is no match.
        Assert.Equal(
            marked.Cards.Select(slot => slot.CardThumbnail is { } card && liveIdols.Contains(CardMaster.Get(card.CardId)!.IdolId)),
            partial.Cards.Select(slot => slot.ShowBonus));
        UserDM.UserDeckById.Remove(5);
        Assert.Equal("デッキ5", DeckDM.GetDeckByUserDeckId(5, Battle(EventScoreBattleRegulationType.SuperRareOrLower, EventScoreBattleBonusType.IdolMatch)).Name);
        // The Score type is refused with an exception instead of being treated as no bonus.
        Assert.Throws<NotImplementedException>(() => DeckDM.GetDeckByUserDeckId(1, Battle(EventScoreBattleRegulationType.NonRegulation, EventScoreBattleBonusType.Score)));
    }

    [Fact]
    public void TheIdolMatchHoldsWhenTheDecksIdolsAreExactlyTheLivesAndMarksEverySlot()
    {
        var live = SongOneLive();
        var liveIdols = LiveIdolSetMaster.Select("WHERE live_info_id = ?", live.LiveInfoId).Select(row => row.IdolId).Distinct().ToList();
        InRound(live.LiveId);

        // Deck 2 gets a copy of each singing idol's kind, the first twice; deck 3 misses the last idol.
        var copies = liveIdols.Select(idol => UserDM.UserCardById.Values.First(card => CardMaster.Get(card!.CardMasterId)!.IdolId == idol)!.Id).ToList();
        // Slots 1 and 2 hold the first idol twice and slot 3 stays empty, so the three slots
        // checked below show that a repeated idol does not spoil the match and that an empty slot
        // is marked too. At most three idols find a place here, so the live must have no more.
        UserDM.UserDeckById[2] = new UserDeck { DeckId = 2, UserCardId1 = copies[0], UserCardId2 = copies[0], UserCardId4 = copies.Count > 1 ? copies[1] : null, UserCardId5 = copies.Count > 2 ? copies[2] : null };
        UserDM.UserDeckById[3] = new UserDeck { DeckId = 3, UserCardId1 = copies[0] };
        var battle = Battle(EventScoreBattleRegulationType.NonRegulation, EventScoreBattleBonusType.IdolMatch);

        Assert.All(DeckDM.GetDeckByUserDeckId(2, battle).Cards.Take(3), slot => Assert.True(slot.ShowBonus));
        // Deck 3 holds the first idol alone, a full match only when the live has a single idol.
        Assert.Equal(liveIdols.Count == 1, DeckDM.GetDeckByUserDeckId(3, battle).Cards[0].ShowBonus);
        Assert.All(DeckDM.GetDeckByUserDeckId(1, battle).Cards, slot => Assert.False(slot.ShowBonus));
    }

    private const int BattleId = 77;

    /// <summary>
    /// The bonus is null where a test looks at the regulation alone.
    /// </summary>
    private static Tolvane.DM.EventScoreBattleMasterRow Battle(EventScoreBattleRegulationType regulation, EventScoreBattleBonusType? bonus) =>
        new(new Wendrel.Structure.EventScoreBattleMasterRow { Id = BattleId, RegulationType = regulation, BonusType = bonus });

    /// <summary>
    /// The user's battle stands in round 2, and the round row ties that battle and round to the
    /// live. Id and round must agree in both records for the live to be found.
    /// </summary>
    private static void InRound(int liveId)
    {
        UserDM.UserEventScoreBattleById[BattleId] = new UserEventScoreBattle { EventScoreBattleId = BattleId, BattleRound = 2 };
        EventDM.UserEventScoreBattleRoundRows.Add(new UserEventScoreBattleRoundRow { EventScoreBattleId = BattleId, BattleRound = 2, LiveId = liveId });
    }

    /// <summary>
    /// Lends a card independently of what the showcase player holds. With 100005 at level 5, the
    /// skill is worth 50 ten-thousandths of the deck's ability 1.
    /// </summary>
    private static LiveSupporterSelectDM.LiveSupporter Supporter(int cardId, int leaderSkillLevel) => new(
        new Wendrel.Structure.LiveSupporter { UserId = 900, Name = "lender", Level = 30, LastPlayedAt = Now.ToUnixTimeSeconds() },
        new LiveSupporterCardInfo { CardId = cardId, Level = 40, ImageStep = CardImageStep.Step1, Grade = 3, LeaderSkillLevel = leaderSkillLevel, IdolLoveLevel = 4 });

    /// <summary>The live of song 1, attribute 2, which asks no card ability.</summary>
    private static (int LiveId, int LiveInfoId, LiveSelectDM.LiveIdentifer Identifier) SongOneLive()
    {
        // The first live of the song serves all uses: its id for InRound, its info id for the idol
        // queries and the identifier for the bonus calls.
        var live = LiveMaster.Select("WHERE live_info_id = ?", 1).First();
        var user = new LiveSelectDM.UserLive(live, LiveInfoMaster.Get(1)!, LiveCategory.Permanent, null);
        return (live.Id, live.LiveInfoId, new LiveSelectDM.LiveIdentifer(user, LiveCategory.Permanent, LiveDifficulty.Normal));
    }
}
