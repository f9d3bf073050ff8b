/*
 * Checks the ability totals of user cards, garage entries and bare card kinds, together with the
 * crown rules that feed them. A total is built from the level row, the row of the card's stage and
 * the crowns the player adopted, so the expected numbers can be worked out by hand from the
 * formulas in the class summary. CardStatusDM does the adding, and CrownDM finds crowns by an id
 * made of user card and step. Some tests edit the logged-in player's rows through UserDM after the
 * constructor has logged in, and read the effect back through the same calls.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Cards.Model;

/// <summary>
/// The showcase player's card statuses and crowns. A level row gives 100 + 10 L, 120 + 8 L and 80 + 12 L; add ability
/// 1 gives 10, 20, 30 at stage 1 and 25, 45, 60 at stage 2; crown abilities 1 to 3 raise ability 1 to 3 by 100, crown
/// ability 4 raises ability 1 by 300.
/// </summary>
public sealed class CardStatusDMTests : SampleMasterServerTest
{
    public CardStatusDMTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
    }

    /// <summary>
    /// A row holds a user card id and its three expected abilities. Traced for user card 1: level
    /// 50 gives 600, 520 and 680, stage 2 adds 25, 45 and 60, and the adopted crowns add 100 to
    /// abilities 1 and 2, which makes 725, 665 and 740. Id 2 cannot be a row, because the test puts
    /// it beside the row's id in a batch that refuses duplicates.
    /// </summary>
    public static TheoryData<int, int, int, int> UserCards() => new()
    {
        // 100001 at 50, stage 2, steps 1 and 2 adopted, step 3 still waiting.
        { 1, 725, 665, 740 },

        // 100009 at 45, stage 1, step 1 adopted (ability 3), step 2 cancelled.
        { 9, 560, 500, 750 },

        // 100003 at 20, stage 1, step 1 adopted with the 300 of ability 1.
        { 3, 610, 300, 350 },

        // 100005 at 50, stage 1, its crowns reset and deleted.
        { 25, 610, 540, 710 },

        // 100004 at 10, stage 0, which has no add-ability row: the level row alone.
        { 4, 200, 200, 200 },
    };

    [Theory]
    [MemberData(nameof(UserCards))]
    public void AStatusAddsTheLevelRowTheStageRowAndTheAdoptedCrownsOnly(int userCardId, int ability1, int ability2, int ability3)
    {
        var status = CardStatusDM.GetUserCardStatus(userCardId);

        Assert.Equal((ability1, ability2, ability3, ability1 + ability2 + ability3), (status.Ability1, status.Ability2, status.Ability3, status.TotalAbility));
        // Passing the card's current level by hand must agree with the form that reads the level
        // itself, and so must the batch form below.
        var again = CardStatusDM.GetUserCardStatusWithLevel(userCardId, UserDM.UserCardById[userCardId]!.Level);
        Assert.Equal((status.Ability1, status.Ability2, status.Ability3), (again.Ability1, again.Ability2, again.Ability3));
        var batch = CardStatusDM.GetUserCardStatuses([userCardId, 2])[userCardId];
        Assert.Equal((status.Ability1, status.Ability2, status.Ability3), (batch.Ability1, batch.Ability2, batch.Ability3));
    }

    [Fact]
    public void AGarageEntryWearsItsOwnCrownsAndTheUserCardOfTheSameNumberIsNotAsked()
    {
        // 1001: 100001 at 50, stage 2, steps 1 (ability 1) and 2 (ability 3) adopted, step 3 deleted.
        var garage = CardStatusDM.GetUserCardGarageStatus(ShowcaseCards.FirstGarageId);

        // Level 50 and stage 2 give 625, 565 and 740; the two adopted crowns then add 100 to
        // abilities 1 and 3.
        Assert.Equal((725, 565, 840), (garage.Ability1, garage.Ability2, garage.Ability3));
        Assert.Equal(2, CrownDM.GetGarageMaxCrownStep(ShowcaseCards.FirstGarageId));
        Assert.Null(CrownDM.GetGarageMaxCrownStep(1002));
        // The level row passed in replaces the entry's own level, while stage and crowns still
        // count: 110 + 25 + 100 = 235, 128 + 45 = 173 and 92 + 60 + 100 = 252.
        var ex = CardStatusDM.GetUserCardStatusGarageEx(ShowcaseCards.FirstGarageId, cardLevelMaster: CardLevelMaster.Get(100001, 1));
        Assert.Equal((235, 173, 252), (ex.Ability1, ex.Ability2, ex.Ability3));
    }

    [Fact]
    public void TheHighestCrownIsTheLargestAdoptedStepAndAWaitingCrownStillShowsItsAbility()
    {
        // Step 3 of user card 1 is still waiting, so the highest adopted step is 2, which maps to
        // gold.
        Assert.Equal((2, CrownType.Gold), (CrownDM.GetMaxCrownStep(1), CrownDM.ToCrownType(CrownDM.GetMaxCrownStep(1))));
        Assert.Equal(1, CrownDM.GetMaxCrownStep(9));
        Assert.Null(CrownDM.GetMaxCrownStep(25));
        // A card without an adopted crown has a null step, and the conversion passes that null on
        // instead of failing.
        Assert.Null(CrownDM.ToCrownType(CrownDM.GetMaxCrownStep(2)));

        // A waiting crown can be asked for its ability but adds nothing to the bonus: the last
        // assertion of this test still has 0 for ability 3. Cancelled, deleted and missing crowns
        // give null.
        var waiting = CrownDM.GetCrownAbility(1, CrownType.Premier);
        Assert.Equal((CardAbilityType.Ability3, "+100", 100), (waiting!.AbilityType, waiting.AbilityText, waiting.AbilityValue));
        Assert.Null(CrownDM.GetCrownAbility(9, CrownType.Gold));
        Assert.Null(CrownDM.GetCrownAbility(25, CrownType.Silver));
        Assert.Null(CrownDM.GetCrownAbility(25, CrownType.Gold));
        Assert.Null(CrownDM.GetCrownAbility(2, CrownType.Silver));
        Assert.Equal((0, 0, 0), Bonus(CrownDM.GetCrownStatus(2)));
        Assert.Equal((100, 100, 0), Bonus(CrownDM.GetCrownStatus(1)));
    }

    [Fact]
    public void ACrownIdSplitsIntoCardAndStepAndTheFirstWaitingCrownResumes()
    {
        // The crown id is the user card id times 100 plus the step, so 5 and 3 give 503; dividing
        // by 100 gives back 5, and the remainder is 3.
        Assert.Equal((5, 3, 503), (CrownDM.GetUserCardId(503), CrownDM.GetCrownStep(503), CrownDM.ToUserCardCrownId(5, 3)));
        Assert.Equal((1, 2), (CrownDM.ToCrownStep(CrownType.Silver), CrownDM.ToCrownStep(CrownType.Gold)));
        Assert.Null(CrownDM.ToCrownStep(null));
        Assert.Throws<InvalidOperationException>(() => CrownDM.ToCrownType(9));

        var pending = CrownDM.GetUnselectedCrown();
        Assert.Equal((103, 1, 3), (pending.Key, CrownDM.GetUserCardId(pending.Key), CrownDM.GetCrownStep(pending.Key)));

        // With crown 103 gone no crown is waiting, and the result is the default pair with key 0
        // and a null value. Nothing is thrown, so callers have to test for it.
        UserDM.UserCardCrownById.Remove(103);
        Assert.Equal(new KeyValuePair<int, UserCardCrown?>(0, null), CrownDM.GetUnselectedCrown());
    }

    [Fact]
    public void ACrownIdPastThe32BitRangeNamesNoCrownInsteadOfWrappingOntoAnotherCard()
    {
        // 42949673 × 100 + 1 wraps to 101 in 32 bits: the silver crown of user card 1.
        const int far = 42949673;
        UserDM.UserCardById[far] = new UserCard { Id = far, CardMasterId = 100004, Level = 10 };

        // The id times 100 is 4294967300, above the int maximum of 2147483647. Lookups answer with
        // no crown, while the explicit conversion to an id throws.
        Assert.Equal((0, 0, 0), Bonus(CrownDM.GetCrownStatus(far)));
        Assert.Null(CrownDM.GetMaxCrownStep(far));
        Assert.Null(CrownDM.GetCrownAbility(far, CrownType.Silver));
        Assert.Throws<OverflowException>(() => CrownDM.ToUserCardCrownId(far, 1));
        // Level 10 gives 200 for each ability, 600 in all; a crown taken from another card would
        // raise this total.
        Assert.Equal(600, CardStatusDM.GetUserCardStatus(far).TotalAbility);
    }

    [Fact]
    public void DefaultAndMaxStatusesReadLevelOneAndTheTopLevelWithoutStagesOrCrowns()
    {
        var first = CardStatusDM.GetCardDefaultStatus(100001);
        var top = CardStatusDM.GetCardMaxStatus(100001);
        var normal = CardStatusDM.GetCardMaxStatus(100004);

        Assert.Equal((110, 128, 92), (first.Ability1, first.Ability2, first.Ability3));
        Assert.Equal((600, 520, 680), (top.Ability1, top.Ability2, top.Ability3));
        // The three level formulas add up to 300 + 30 L, so 600 means that the top level of 100004
        // is 10.
        Assert.Equal(600, normal.TotalAbility);
        // A card without level rows has no top level, which is an error and not a status of zeros.
        Assert.Throws<InvalidOperationException>(() => CardStatusDM.GetCardMaxStatus(999999));
    }

    [Fact]
    public void TheBatchFormFailsOnAnIdListedTwiceOrALevelWithoutARow()
    {
        Assert.Throws<ArgumentException>(() => CardStatusDM.GetUserCardStatuses([1, 2, 1]));
        Assert.Throws<KeyNotFoundException>(() => CardStatusDM.GetUserCardStatuses([999]));
        // The level is changed after the calls above, so that they fail for their own reasons. The
        // same missing level row surfaces as InvalidOperationException from the batch form and as
        // KeyNotFoundException from the single form.
        UserDM.UserCardById[2]!.Level = 99;
        Assert.Throws<InvalidOperationException>(() => CardStatusDM.GetUserCardStatuses([2]));
        Assert.Throws<KeyNotFoundException>(() => CardStatusDM.GetUserCardStatus(2));
    }

    public static TheoryData<int, string> SubSkills() => new()
    {
        // 100001 has its sub skill opened; 100002 has none; 100005 has one not yet opened.
        { 1, "条件を満たすとボーナスが上がります" },
        { 2, "サブスキルはありません" },
        { 5, "サブスキルは未開放です" },
    };

    [Theory]
    [MemberData(nameof(SubSkills))]
    public void TheSubSkillTextNamesTheLockedBoardFirstThenTheMissingThenTheUnopenedSkill(int userCardId, string text)
    {
        // The card row is looked up through the user card, so both arguments below describe the
        // same card.
        var card = CardMaster.Get(UserDM.UserCardById[userCardId]!.CardMasterId)!;

        Assert.Equal(text, CardStatusDM.GetSubSkillDetail(card, userCardId));
    }

    [Fact]
    public void SkillTextsComeFromTheSkillRowsOrTheTextOfACardWithoutThem()
    {
        var withLeader = CardMaster.Get(100001)!;
        var withoutLeader = CardMaster.Get(100004)!;
        var withoutFollower = CardMaster.Get(111002)!;

        Assert.Equal("ユニット全員の能力が上がります", CardStatusDM.GetLeaderSkillDetail(withLeader));
        Assert.Equal("リーダースキルはありません", CardStatusDM.GetLeaderSkillDetail(withoutLeader));
        Assert.Equal("ライブ中にスコアが上がります", CardStatusDM.GetSkillDetail(withLeader, 1));
        // A missing leader skill yields a text to display, but a missing skill yields null, which
        // the caller has to handle.
        Assert.Null(CardStatusDM.GetSkillDetail(withoutFollower, 1));
    }

    private static (int, int, int) Bonus(CrownDM.CrownStatus status) => (status.Ability1, status.Ability2, status.Ability3);
}
