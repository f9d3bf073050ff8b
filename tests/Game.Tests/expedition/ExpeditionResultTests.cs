/*
 * Checks what ExpeditionDM tells the result screens after an expedition has returned. Most cases
 * take a model of before from Before, alter its rows or the live ones in UserDM, and hand it with
 * an answer to Return, which puts a new ExpeditionResultState into the shared Wendrel state.
 * ExpeditionDM then reads that state, so Return has to come before the getters and again for a
 * second answer. The remaining cases ask for tables, reward lists and texts that need no return.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Expedition;

/// <summary>
/// The result record and its models over a logged-in starter player, built from a model of before the return and an
/// answer of the test's own: user level L starts at 5 L (L − 1) experience up to level 20; starter card n is of idol n.
/// </summary>
public sealed class ExpeditionResultTests : SampleMasterServerTest
{
    /// <summary>
    /// The expected texts are the dictionary's own, such as 親愛度+4, so the dictionaries are opened
    /// first; the login fills the UserDM rows the cases compare with.
    /// </summary>
    public ExpeditionResultTests()
    {
        OpenDictionary("expedition");
        OpenDictionary("item");
        LogInAs([]);
    }

    /// <summary>
    /// Level 10 runs from 450 to 550, so 460 fills 10 / 100 = 0.1. A gain of 200 reaches 660, where
    /// level 12 starts: 780 − 660 = 120 are missing after and 550 − 460 = 90 were missing before. A
    /// gain of 20 stays in level 10, leaving 70 and an amount before of 0. From 1710 a gain of 1000
    /// passes level 20's 1900, and the gauge is expected full with both amounts 0.
    /// </summary>
    public static TheoryData<int, int, int, float, int, int> UserLevels => new()
    {
        { 10, 460, 200, 0.1f, 120, 90 },
        { 10, 460, 20, 0.1f, 70, 0 },
        { 19, 1710, 1000, 1f, 0, 0 },
        { 20, 1900, 10, 1f, 0, 0 },
    };

    /// <summary>
    /// Only the step from no row or a count of 0 to exactly 1 is new; 1 to 1 is no change, and 0 to
    /// 2 is past the first time.
    /// </summary>
    public static TheoryData<int?, int, bool> MaxLevelCounts => new()
    {
        { null, 1, true },
        { 0, 1, true },
        { 1, 1, false },
        { 0, 2, false },
    };

    [Theory]
    [MemberData(nameof(UserLevels))]
    public void TheUserPanelCountsTheGaugeBeforeAndWhatIsMissingAfterAcrossLevels(int level, int exp, int gain, float gauge, int toNext, int beforeToNext)
    {
        var before = Before();
        before.UserStatus = new UserStatus { Level = level, Exp = exp };

        Return(before, new FinishExpeditionResponse { ExpeditionReward = new ExpeditionReward { UserGainExp = gain } });
        var info = ExpeditionDM.GetUserExpInfo();

        Assert.Equal((level, exp, gain), (info.ExpeditionBeforeLevel, info.LevelBeforeExp, info.GainExp));
        Assert.Equal(gauge, info.GaugeValue, 4);
        // The level after is the logged-in player's present level, not one worked out from exp and
        // gain.
        Assert.Equal((toNext, beforeToNext, UserDM.Level), (info.ExpToNextLevel, info.BeforeExpToNextLevel, info.ExpeditionAfterLevel));
        Assert.Empty(info.SupportItemConditions);
    }

    [Fact]
    public void ABonusLineCountsItsBonusInAndKeepsTheBaseAmountWhileEventPointsTakeTheEventFrame()
    {
        // With the bonus the first line shows 10 + 5 = 15 and keeps 10 as its base. Lines with a
        // bonus of 0 have a null base, which tells "no bonus" apart from a base amount.
        Return(Before(), Reward(Line(ItemType.SnsCoin, null, 10, 5), Line(ItemType.ContentUnlock, 2, 3, 0), Line(ItemType.EventRallyPoint, EventSample.RallyId, 7, 0)));
        var lines = ExpeditionDM.GetRewardItem();

        Assert.True(ExpeditionDM.IsBonusCard);
        Assert.Equal([15, 3, 7], lines.Select(line => line.Item.Amount));
        Assert.Equal([10, null, null], lines.Select(line => line.BaseAmount));
        Assert.Equal(
            [MConstant.ExpeditionRewardItemPreTextureNormalAssetPath, MConstant.ExpeditionRewardItemPreTextureNormalAssetPath, MConstant.ExpeditionRewardItemPreTextureEventAssetPath],
            lines.Select(line => line.RewardTypeImageAssetPath));
        Assert.Equal(ItemRarity.Normal, lines[2].Rarity);

        // A second return replaces the first result, so the bonus mark must go out again.
        Return(Before(), Reward(Line(ItemType.SnsCoin, null, 10, 0)));
        Assert.False(ExpeditionDM.IsBonusCard);
        Assert.Null(Assert.Single(ExpeditionDM.GetRewardItem()).BaseAmount);
    }

    [Theory]
    [MemberData(nameof(MaxLevelCounts))]
    public void ACardCountsAsNewlyAtItsHighestLevelOnlyTheFirstTime(int? before, int now, bool isNew)
    {
        var model = Before();
        // A null count takes the row away altogether, the case of a card not owned before, which
        // must count like a row with 0.
        if (before is { } count)
        {
            model.UserCardUniqueByCardId![100001] = new UserCardUnique { CardMasterId = 100001, MaxLevelCount = count };
        }
        else
        {
            model.UserCardUniqueByCardId!.Remove(100001);
        }

        UserDM.UserCardUniqueByCardId[100001] = new UserCardUnique { CardMasterId = 100001, MaxLevelCount = now };
        Return(model, new FinishExpeditionResponse());

        Assert.Equal(isNew, Wendrel.State.Inst!.ExpeditionResultState!.LevelMaxCards.Contains(100001));
    }

    [Fact]
    public void TheCardResultComparesTheCardAndItsIdolWithTheirRowsFromBeforeAndAnEmptySlotStaysEmpty()
    {
        // Slots 1 and 4 are filled; the zeros leave slots 2 and 3 empty.
        var before = Before(1, 0, 0, 4);
        // The rows from before are new objects at level 1 with nothing gained, and the live rows
        // are changed next. The gains are the differences: 120 − 0 experience and 4 − 0 love.
        before.UserCardById![1] = new UserCard { Id = 1, CardMasterId = 100001, Level = 1, Exp = 0, Grade = 1 };
        before.UserIdolByIdolId![1] = new UserIdol { IdolId = 1, LoveLevel = 1, Love = 0 };
        (UserDM.UserCardById[1]!.Level, UserDM.UserCardById[1]!.Exp, UserDM.UserIdolByIdolId[1]!.Love) = (2, 120, 4);
        // Idol 4 is put exactly on the threshold of the highest love level. No next level exists
        // to measure against, so the gauge is expected full and the next threshold 0.
        var top = IdolLoveLevelMaster.Select(string.Empty).Max(row => row.LoveLevel);
        before.UserIdolByIdolId![4] = new UserIdol { IdolId = 4, LoveLevel = top, Love = IdolLoveLevelMaster.Get(top)!.Love };

        Return(before, new FinishExpeditionResponse());
        var cards = ExpeditionDM.GetDeckInfo().Cards;

        Assert.Equal(MConstant.MaxDeckCardNum, cards.Length);
        var card = cards[0];
        Assert.Equal((1, 1, 0, 120, 0f), (card.UserCardId, card.BeforeLevel, card.BeforeLevelExp, card.GainExp, card.BeforeLevelGaugeValue));
        Assert.Equal((1, 0, 4, "親愛度+4"), (card.BeforeLoveLevel, card.BeforeLove, card.GainLove, card.GainLoveText));
        Assert.Equal((IdolMaster.Get(1)!.ResourceIdName, "01"), (card.IdolName, card.LoveGaugeParticleName));
        var empty = cards[1];
        // An empty slot still yields a record: user card 0 marks it, its levels read 1 and it has
        // no thumbnail.
        Assert.Equal((0, 1, 1, string.Empty, null), (empty.UserCardId, empty.BeforeLevel, empty.BeforeLoveLevel, empty.IdolName, empty.Thumbnail));
        Assert.Equal(1f, cards[3].BeforeLoveGaugeValue);
        Assert.Equal(0, ExpeditionDM.GetIdolLovePointTable(100004, top).NextExpTable);
        // The result card is the one in the fourth slot, given by its master id.
        Assert.Equal(100004, Wendrel.State.Inst!.ExpeditionResultState!.ResultCardId);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void ACardAtItsGradesHighestLevelBeginsAtTheMaximumThoughALevelAboveExists(int level, bool isMax)
    {
        // The maximum comes from the card's grade, not from a missing row: at 30 the flag is set
        // although level 31's experience is still returned as the next threshold.
        var table = ExpeditionDM.GetCardLevelUpExpTable(100001, 1, level);

        Assert.Equal((isMax, CardLevelMaster.Get(100001, level)!.Exp, CardLevelMaster.Get(100001, level + 1)!.Exp), (table.IsBeginLvMax, table.CurrentExpTable, table.NextExpTable));
    }

    [Fact]
    public void AReturnWithoutACardInTheFourthSlotStillGivesAResultWithoutALevelUpVoice()
    {
        // Only slot 1 is filled, so the result card id falls back to 0 and the voice lookup gives
        // null instead of failing.
        Return(Before(1), new FinishExpeditionResponse());

        Assert.Equal(0, Wendrel.State.Inst!.ExpeditionResultState!.ResultCardId);
        Assert.Null(ExpeditionDM.GetUserLevelUpVoiceCueInfo());
    }

    [Fact]
    public void AUsedSupportItemWithoutMasterRowsIsNamedWithoutALineOrAPicture()
    {
        // The id is kept as the answer gave it, while what depends on master rows comes back
        // empty.
        Return(Before(), new FinishExpeditionResponse { UsedSupportItemId = 999 });

        Assert.Equal([999], ExpeditionDM.SupportItemIds);
        Assert.Empty(Wendrel.State.Inst!.ExpeditionResultState!.SupportItemConditions);
        Assert.Equal(string.Empty, ExpeditionDM.GetSupportItemAssetsPath(999));
    }

    [Fact]
    public void ThePossibleRewardsMarkRareAndPremierRowsOnly()
    {
        // A row that is neither rare nor premier stays in the list with an empty mark.
        Assert.Equal([string.Empty, "プレミア"], ExpeditionDM.GetExpeditionRewardList(1).Select(reward => reward.DropRate));
        Assert.Equal(["レア"], ExpeditionDM.GetExpeditionRewardList(2).Select(reward => reward.DropRate));
    }

    [Fact]
    public void TheBonusMarkAlwaysDoublesAndTheLivePointLinesSubtractTheCost()
    {
        // Expected texts are built from the points the player holds, so the case doesn't depend on
        // the starter's amount.
        var points = UserDM.GetLivePoint();

        Assert.Equal("ボーナス×2", ExpeditionDM.GetBonusText());
        Assert.Equal($"{points.LivePoint - 30}/{points.MaxLivePoint}", ExpeditionDM.GetExpeditionAllReduceTimeDialogAfterLPText(30));
        Assert.Equal($"{points.LivePoint}/{points.MaxLivePoint}", ExpeditionDM.GetExpeditionAllReduceTimeDialogBeforeLPText());
    }

    /// <summary>A copy of the model now whose expedition 1 holds the cards given, by position.</summary>
    private static UserModel Before(params int[] cards)
    {
        var before = new UserModel(Wendrel.State.Inst!.UserModel);
        // The deck is stored under expedition 1, the id Return passes on, and only its first four
        // positions are set.
        before.UserExpeditionDeckById![1] = new UserExpeditionDeck
        {
            ExpeditionId = 1,
            Status = ExpeditionStatus.Finish,
            UserCardId1 = Card(cards, 0),
            UserCardId2 = Card(cards, 1),
            UserCardId3 = Card(cards, 2),
            UserCardId4 = Card(cards, 3),
        };
        return before;
    }

    /// <summary>
    /// A position that is missing and one given as 0 both become null: Before(1) fills slot 1
    /// alone, Before(1, 0, 0, 4) slots 1 and 4.
    /// </summary>
    private static int? Card(int[] cards, int index) => index < cards.Length && cards[index] != 0 ? cards[index] : null;

    /// <summary>
    /// Builds the result directly, without a server call, so the live rows stay as the test left
    /// them.
    /// </summary>
    private static void Return(UserModel before, FinishExpeditionResponse response) =>
        Wendrel.State.Inst!.ExpeditionResultState = new Wendrel.ExpeditionResultState(1, before, response);

    private static FinishExpeditionResponse Reward(params ExpeditionRewardItem[] lines) =>
        new() { ExpeditionReward = new ExpeditionReward { RewardItems = [.. lines] } };

    private static ExpeditionRewardItem Line(ItemType type, int? id, int amount, int bonus) => new() { ItemType = type, ItemId = id, Amount = amount, BonusAmount = bonus };
}
