/*
 * Checks how wire records become the models that the stamp card, the event sheet and the comeback
 * sheet show: statuses, day labels, textures, messages and the candidates of a chance day. ToCard,
 * Event and Comeback build the records, the latter two over the same Days list. Each reward's
 * amount marks where it came from, such as 32 for the second candidate of day 3, so an asserted
 * amount tells which record was picked. Letter turns each status into one character, so that a
 * whole sheet is compared as one string.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.Popups.Records;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Popups.LoginBonus;

/// <summary>The view models of the stamp card and of the event and comeback sheets, made from their wire records.</summary>
public sealed class LoginBonusModelTests : SampleMasterServerTest
{
    public LoginBonusModelTests()
    {
        OpenDictionaries(RecordTexts.Tags);
        LogInAs([]);
        VisitHome();
    }

    /// <summary>
    /// The given steps mark a span from the lowest to the highest: 3 and 6 give T on 3, 4, 5 and 6,
    /// E on 1 and 2 before it and N on 7 after it. With nothing stamped step 1 is the next, and
    /// once step 10 is stamped no step is left to be next.
    /// </summary>
    public static TheoryData<int[], string> StampStatuses => new()
    {
        // steps stamped by this login, the status of steps 1 to 10: earlier, this login, next, unreceived
        { [4, 5], "EEETTNUUUU" },
        { [], "NUUUUUUUUU" },
        { [3, 6], "EETTTTNUUU" },
        { [10], "EEEEEEEEET" },
    };

    /// <summary>
    /// Grade 4 points to the grand card only while that is open, and grade 5 has its own background
    /// but shares grade 4's logo. Grade 9, which is no known grade, falls back to the pictures of
    /// grade 1.
    /// </summary>
    public static TheoryData<int, bool, string, string, string> Grades => new()
    {
        // grade, whether the grand card is open, background, logo, next-grade label
        { 1, false, "Textures/UI/03_StampCard/ui_stampcard_005", "Textures/UI_Global/03_StampCard/ui_stampcard_001", "シルバーカードをめざそう" },
        { 3, false, "Textures/UI/03_StampCard/ui_stampcard_007", "Textures/UI_Global/03_StampCard/ui_stampcard_003", "プレミアカードをめざそう" },
        { 4, false, "Textures/UI/03_StampCard/ui_stampcard_008", "Textures/UI_Global/03_StampCard/ui_stampcard_004", "" },
        { 4, true, "Textures/UI/03_StampCard/ui_stampcard_008", "Textures/UI_Global/03_StampCard/ui_stampcard_004", "グランドカードをめざそう" },
        { 5, true, "Textures/UI/03_StampCard/ui_stampcard_009", "Textures/UI_Global/03_StampCard/ui_stampcard_004", "" },
        { 9, true, "Textures/UI/03_StampCard/ui_stampcard_005", "Textures/UI_Global/03_StampCard/ui_stampcard_001", "" },
    };

    [Theory]
    [MemberData(nameof(StampStatuses))]
    public void StampStatusesFollowTheStepsStampedByThisLogin(int[] received, string statuses)
    {
        // One reward for each step keeps chance steps out of this case, so each step has a single
        // candidate, at index 0.
        var card = ToCard(1, received.ToDictionary(step => step, _ => 0), [.. Enumerable.Range(1, 10).Select(step => (step, 10 * step))]);

        Assert.Equal(statuses, string.Concat(card.StampList.Select(stamp => Letter(stamp.Status))));
        Assert.Equal([.. Enumerable.Range(1, 10)], card.StampList.Select(stamp => stamp.Step));
    }

    [Fact]
    public void AChanceStepStampedNowIsOneStampWithoutItemAndADetailOfItsCandidates()
    {
        // The received value is a zero-based index into the step's rewards: 2 at step 5 picks the
        // third of 51, 52 and 53, which is 53. Step 6 has two rewards and so is a chance step too,
        // but it is not stamped now and gets no detail.
        var card = ToCard(1, new() { [5] = 2, [4] = 0 }, [(4, 40), (5, 51), (5, 52), (5, 53), (6, 60), (6, 61)]);

        Assert.Equal([(4, false, 40), (5, true, 0), (6, true, 0)], card.StampList.Select(stamp => (stamp.Step, stamp.IsChance, stamp.Item?.Amount ?? 0)));
        Assert.Equal("スタンプ5個目\nを獲得しました", card.StampList[1].RewardMessage);
        var detail = Assert.Single(card.ChanceRewardsDetail);
        Assert.Equal(5, detail.Key);
        Assert.Equal([51, 52, 53], detail.Value.ChanceRewardList.Select(item => item.Amount ?? 0));
        Assert.Equal(2, detail.Value.RecievedIndex);
        Assert.Equal($"スタンプ5個目\n{Name(53)}を獲得しました", detail.Value.RewardMessage);
    }

    [Theory]
    [MemberData(nameof(Grades))]
    public void TheGradeChoosesTheTexturesAndTheNextGradeLabel(int grade, bool grandOpen, string background, string logo, string label)
    {
        // A row for the grand card opens it and an empty table leaves it closed, which moves the
        // highest grade between 5 and 4. The table has to be in place before ToCard, because the
        // label of grade 4 depends on it.
        OpenSampleMasterWith(new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, grandOpen ? [[FunctionalRestriction.GrandStampLoginBonus, 0]] : []));
        OpenDictionaries(RecordTexts.Tags);

        var card = ToCard(grade, [], [(1, 10)]);

        Assert.Equal((background, logo, label, grade), (card.BackgroundAssetPath, card.LogoAssetPath, card.NextGradeLabel, card.Grade));
        Assert.Equal(grandOpen ? 5 : 4, StampLoginBonusDM.GetMaxStampGrade);
    }

    [Fact]
    public void EventDaysAfterAChanceDayAreLabelledWithTheirOwnDay()
    {
        // Seven rewards become five stamps, as the three of day 3 share one. The label comes from
        // the reward's own day and not from its place in the list: the reward of day 4 is the
        // sixth record.
        var sheet = LoginBonusDM.ToEventLoginBonus(Event(SpecialLoginBonusStampType.ShowStamp, rewardDay: 3, rewardIndex: 1));

        Assert.Equal(["1日目", "2日目", "3日目", "4日目", "5日目"], sheet.StampList.Select(stamp => stamp.Day));
        // Unlike the stamp card, the event sheet marks no next day: day 4, right after today's T,
        // is U.
        Assert.Equal("EETUU", string.Concat(sheet.StampList.Select(stamp => Letter(stamp.Status))));
        Assert.Equal([false, false, true, false, false], sheet.StampList.Select(stamp => stamp.IsChance));
        Assert.Null(sheet.StampList[2].Item);
        Assert.Equal($"Spring\n{Name(20)}を獲得しました", sheet.StampList[1].RewardMessage);
        Assert.Equal([31, 32, 33], sheet.ChanceRewardDetail!.ChanceRewardList.Select(item => item.Amount ?? 0));
        Assert.Equal(1, sheet.ChanceRewardDetail.RecievedIndex);
        Assert.Equal($"Spring\n{Name(32)}を獲得しました", sheet.ChanceRewardDetail.RewardMessage);
        Assert.Equal(string.Empty, sheet.EventDate);
    }

    [Fact]
    public void AChanceDayOtherThanTodayHasNoDetailAndTheEventDateIsTheLastMinuteOfThePeriod()
    {
        // Day 3 is still a chance day when today is day 4, but the detail is made for today's
        // reward only.
        var bonus = Event(SpecialLoginBonusStampType.ShowStampAndEventDate, rewardDay: 4, rewardIndex: 0);
        var offset = Tolvane.DM.WendrelDM.TimeDM.ToLocalTime(0).Offset;
        // The offset comes from TimeDM, so that this midnight is midnight in the text as well. The
        // end itself lies outside the period: 10 January 0:00 is shown as 1/9 23:59.
        bonus.EndAt = new DateTimeOffset(2026, 1, 10, 0, 0, 0, offset).ToUnixTimeSeconds();

        var sheet = LoginBonusDM.ToEventLoginBonus(bonus);

        Assert.True(sheet.StampList[2].IsChance);
        Assert.Null(sheet.ChanceRewardDetail);
        Assert.Equal("1/9 23:59まで", sheet.EventDate);
    }

    [Fact]
    public void TheComebackSheetWalksItsDaysLikeTheEventOneWithItsOwnTexts()
    {
        var sheet = ComebackLoginBonusDM.ToComebackLoginBonus(Comeback(rewardDay: 3, rewardIndex: 2));

        Assert.Equal(["1日目", "2日目", "3日目", "4日目", "5日目"], sheet.StampList.Select(stamp => stamp.Day));
        Assert.Equal((2, $"Welcome\n{Name(33)}を獲得しました"), (sheet.ChanceRewardDetail!.RecievedIndex, sheet.ChanceRewardDetail.RewardMessage));
        Assert.Equal(LoginBonusStatus.Received, ComebackLoginBonusDM.GetComebackLoginBonusStatus(1, 3));
        // The comeback text prints the end as it is, with no minute taken off as in the event's:
        // 12:30 stays 12:30.
        var end = new DateTimeOffset(2026, 2, 1, 12, 30, 0, Tolvane.DM.WendrelDM.TimeDM.ToLocalTime(0).Offset);
        Assert.Equal("2/1 12:30まで", ComebackLoginBonusDM.GetComebackLoginBonusPeriodText(end.ToUnixTimeSeconds()));
    }

    [Fact]
    public void APickOutsideTheCandidatesBuildsNoModel()
    {
        // Three candidates allow the indexes 0 to 2. One past the end and one below zero both
        // throw in the model builders, so a bad pick is not moved to a neighbouring reward.
        Assert.Throws<ArgumentOutOfRangeException>(() => ToCard(1, new() { [5] = 3 }, [(5, 51), (5, 52), (5, 53)]));
        Assert.Throws<ArgumentOutOfRangeException>(() => LoginBonusDM.ToEventLoginBonus(Event(SpecialLoginBonusStampType.ShowStamp, rewardDay: 3, rewardIndex: 3)));
        Assert.Throws<ArgumentOutOfRangeException>(() => ComebackLoginBonusDM.ToComebackLoginBonus(Comeback(rewardDay: 3, rewardIndex: -1)));
    }

    /// <summary>
    /// Any status without a letter of its own reads as U, so a new status would look unreceived
    /// here until it gets one.
    /// </summary>
    private static char Letter(LoginBonusStatus status) => status switch
    {
        LoginBonusStatus.Received => 'E',
        LoginBonusStatus.Receive => 'T',
        LoginBonusStatus.NextReceive => 'N',
        _ => 'U',
    };

    /// <summary>
    /// Rewards that repeat a step make it a chance step, and received maps a step to the index of
    /// its candidate. The cast does not check the grade, which is how 9 gets through to the model.
    /// </summary>
    private static StampLoginBonusDM.StampCard ToCard(int grade, Dictionary<int, int> received, (int Step, int Amount)[] rewards) =>
        StampLoginBonusDM.ToStampCard(new StampLoginBonusCard
        {
            StampLoginBonusGrade = (StampLoginBonusGrade)grade,
            RecieveInfo = received,
            RewardList = [.. rewards.Select(reward => new StampLoginBonusReward { Step = reward.Step, RewardItem = Jewels(reward.Amount) })],
        })!;

    /// <summary>Days 1 to 5, day 3 a chance day of three candidates.</summary>
    private static List<SpecialLoginBonusReward?> Days() =>
        [.. new[] { (1, 10), (2, 20), (3, 31), (3, 32), (3, 33), (4, 40), (5, 50) }.Select(day => new SpecialLoginBonusReward { Day = day.Item1, RewardItem = Jewels(day.Item2) })];

    private static SpecialLoginBonus Event(SpecialLoginBonusStampType stampType, int rewardDay, int rewardIndex) =>
        new() { Id = 1, RewardDay = rewardDay, RewardIndex = rewardIndex, RewardList = Days(), Title = "Spring", StampType = stampType };

    private static ComebackLoginBonus Comeback(int rewardDay, int rewardIndex) =>
        new() { Id = 1, RewardDay = rewardDay, RewardIndex = rewardIndex, RewardList = Days(), Title = "Welcome" };

    private static Item Jewels(int amount) => new() { ItemType = ItemType.SnsCoin, Amount = amount };

    /// <summary>
    /// Expected names come from the same item lookup for the same amount, so the tests pin the
    /// message around the name and not the item's wording.
    /// </summary>
    private static string Name(int amount) => ItemDM.GetItemNameWithUnit(Jewels(amount), true);
}
