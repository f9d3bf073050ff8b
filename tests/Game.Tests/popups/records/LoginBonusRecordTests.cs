/*
 * Checks the login-bonus popup records and the card builders behind them against home answers
 * composed in each test. The constructor opens the dictionaries and logs a user in. A test then
 * hands JSON to AnswerHome, which stores it for that user and visits the home, and only afterwards
 * builds a record, because the records read the state that visit left. The private factories
 * produce the wire JSON, with Rewards as the shared pool for the special and comeback bonuses.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;
using static Tolvane.DM.RewardEffectDM;

namespace Game.Tests.Popups.Records;

/// <summary>The login-bonus popups over the sample server's home answer.</summary>
public sealed class LoginBonusRecordTests : SampleMasterServerTest
{
    /// <summary>
    /// The position in this array is also the reward index sent in the answer, so index 2 means 30
    /// of GachaPoint 2. Bonus takes the first entries as today's rewards; reordering them changes
    /// what TodaysRewards expects.
    /// </summary>
    private static readonly (ItemType Type, int? Id, int Amount)[] Rewards = [(ItemType.SnsCoin, null, 10), (ItemType.LivePoint, null, 20), (ItemType.GachaPoint, 2, 30)];

    /// <summary>
    /// Kept because home answers are set per user.
    /// </summary>
    private readonly int _userId;

    public LoginBonusRecordTests()
    {
        OpenDictionaries(RecordTexts.Tags);
        _userId = LogInAs([]);
    }

    /// <summary>
    /// With three rewards the index picks one of them and the message names none. With a single
    /// reward that one is shown even when the index is 2, and the message names it.
    /// </summary>
    public static TheoryData<int, int, int, bool> TodaysRewards => new()
    {
        // rewards on the day, reward index, the reward shown, whether the message names it
        { 3, 2, 2, false },
        { 3, 0, 0, false },
        { 1, 2, 0, true },
        { 1, 0, 0, true },
    };

    /// <summary>
    /// Zero rewards leave nothing to pick; with two rewards the valid indexes are 0 and 1, so 2 and
    /// -1 fall just outside on either side.
    /// </summary>
    public static TheoryData<int, int> BrokenDays => new()
    {
        { 0, 0 },
        { 2, 2 },
        { 2, -1 },
    };

    [Fact]
    public void StampKindsListTheirIdsInAnswerOrderAndTheirCardsById()
    {
        // The answer order is 7, 3, 5, and 3 is of the kind without stamps. The ids therefore come
        // out as 7, 5, while the cards are sorted to 5, 7.
        AnswerHome(("special_login_bonus_list", new JsonArray(Bonus(7, SpecialLoginBonusStampType.ShowStamp, 1, 0, 1), Bonus(3, SpecialLoginBonusStampType.NotShowStamp, 1, 0, 1), Bonus(5, SpecialLoginBonusStampType.ShowStampAndEventDate, 1, 0, 2))));

        var record = new EventLoginBonusReward();

        Assert.Equal([7, 5], record.IdList);
        // Bonus 5 has three rewards, one on day 0 and two on day 1, yet two stamps: stamps are
        // counted by day and not by reward.
        Assert.Equal([("bg/5", 2), ("bg/7", 2)], record.EventLoginBonus!.Select(card => (card.BackgroundAssetPath, card.StampList.Count)));
        Assert.NotNull(record.OpenSE);
        Assert.Null(record.Message);
        Assert.Null(record.RewardUI);
    }

    [Fact]
    public void ABonusShownWithoutStampsHasNoStampCard()
    {
        AnswerHome(("special_login_bonus_list", new JsonArray(Bonus(12, SpecialLoginBonusStampType.NotShowStamp, 1, 0, 1))));
        var bonus = Wendrel.State.Inst!.HomeState.SpecialLoginBonus![0]!;

        // Building a stamp card from this kind throws, while the no-stamp record accepts the same
        // id, so the stamp kind has to be looked at before a card is built.
        var error = Assert.Throws<InvalidOperationException>(() => LoginBonusDM.ToEventLoginBonus(bonus));

        Assert.Equal("No stamp info found to create Event login bonus.", error.Message);
        Assert.Equal(12, new NoStampEventLoginBonusReward(12).Id);
    }

    [Theory]
    [MemberData(nameof(TodaysRewards))]
    public void TheNoStampRecordShowsTheReceivedRewardOfTodayAndNamesItOnlyWhenAlone(int count, int index, int shown, bool named)
    {
        // Day 2 is the claimed day, and the list starts with a reward for day 1 that must not
        // count. For count 3 and index 2 the list has four entries, and the reward shown is the
        // last of them, at position 2 among today's.
        AnswerHome(("special_login_bonus_list", new JsonArray(Bonus(12, SpecialLoginBonusStampType.NotShowStamp, 2, index, count))));

        var record = new NoStampEventLoginBonusReward(12);

        var reward = Rewards[shown];
        Assert.Equal(ItemDM.ToIItem(reward.Type, reward.Id, null, reward.Amount).ThumbnailAssetPath, Assert.IsType<RewardIcon>(record.RewardUI).RewardIconAssetPath);
        // An empty name leaves the rest of the sentence as it is, so one expected text covers both
        // cases.
        var name = named ? ItemDM.GetItemNameWithUnit(new Wendrel.Structure.Item { ItemType = reward.Type, ItemId = reward.Id, Amount = reward.Amount }, true) : string.Empty;
        Assert.Equal($"Bonus 12\n{name}を獲得しました", record.Message);
        Assert.Equal(("title/12", "Effects/Notice/Prefabs/05120100", "Effects/Home/Prefabs/04110300"), (record.TitleImageAssetPath, record.MainEffectAssetPath, record.UIEffectAssetPath));
    }

    [Theory]
    [MemberData(nameof(BrokenDays))]
    public void ADayWithoutRewardsOrAnIndexOutsideTodaysRewardsIsADataError(int count, int index)
    {
        // Even with count 0 the list still holds the day 1 reward, so the error arises from
        // today's rewards alone and not from an empty list.
        AnswerHome(("special_login_bonus_list", new JsonArray(Bonus(12, SpecialLoginBonusStampType.NotShowStamp, 2, index, count))));

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new NoStampEventLoginBonusReward(12));

        Assert.Contains("special login bonus 12", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnIdNamingNoBonusIsADataErrorButAnUnknownComebackShowsNoCard()
    {
        AnswerHome(("special_login_bonus_list", new JsonArray(Bonus(12, SpecialLoginBonusStampType.NotShowStamp, 1, 0, 1))), ("comeback_login_bonus_list", new JsonArray(Comeback(4))));

        Assert.Contains("13", Assert.Throws<KeyNotFoundException>(() => new NoStampEventLoginBonusReward(13)).Message, StringComparison.Ordinal);
        // An unmatched comeback id gives an empty list, where an unmatched special bonus id
        // throws.
        Assert.Empty(new ComebackLoginBonusReward(9).ComebackLoginBonus!);
        var card = Assert.Single(new ComebackLoginBonusReward(4).ComebackLoginBonus!);
        // Comeback puts all three rewards on day 1, which makes one stamp with three chance
        // rewards.
        Assert.Equal((9_000L, "bg/4", 1, 3), (card.EndAt, card.BackgroundAssetPath, card.StampList.Count, card.ChanceRewardDetail!.ChanceRewardList.Count));
    }

    [Fact]
    public void TheFirstLastHappyBoxRewardOfAPushStaysTheCompletedBox()
    {
        AnswerHome(("happy_box_login_bonus_list", new JsonArray(HappyBox(100, isLast: true), HappyBox(200, isLast: true), HappyBox(300, isLast: false))));
        var home = Wendrel.State.Inst!.HomeState;

        var first = new HappyBoxLoginBonusReward(100);
        // Built only for its side effect: constructing a record for a last reward fills
        // CompletedHappyBoxLoginBonus if it is still empty. Box 200 is also a last reward but
        // comes second, so the state must keep box 100.
        _ = new HappyBoxLoginBonusReward(200);

        Assert.Equal(100, home.CompletedHappyBoxLoginBonus!.CreatedNsec);
        Assert.Equal((100L, "happy/title"), (first.CreatedNsec, first.TitleImagePath));
        Assert.StartsWith("Box の2個目", first.Message, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => new HappyBoxLoginBonusReward(400));
    }

    [Fact]
    public void ANotLastHappyBoxRewardLeavesTheCompletedBoxEmpty()
    {
        AnswerHome(("happy_box_login_bonus_list", new JsonArray(HappyBox(300, isLast: false))));

        _ = new HappyBoxLoginBonusReward(300);

        Assert.Null(Wendrel.State.Inst!.HomeState.CompletedHappyBoxLoginBonus);
    }

    [Fact]
    public void WithoutAFavouriteIdolTheDailyRecordHasNoVoiceButItsSound()
    {
        AnswerHome(("login_bonus", new JsonObject { ["day"] = 3, ["item"] = Item(ItemType.SnsCoin, null, 50) }));

        var record = new DailyLoginBonusReward();

        // Confirms the precondition, so that the missing voice below can be put down to the
        // missing favourite.
        Assert.Null(UserDM.FavoriteIdol);
        Assert.Null(record.OpenVoice);
        Assert.NotNull(record.OpenSE);
        Assert.Equal("ログインボーナス\nジュエル×50を獲得しました", record.Message);
        Assert.Equal(("Effects/Home/Prefabs/04110100", "Effects/Home/Prefabs/04110101"), (record.UIEffectAssetPath, record.AuraEffectAssetPath));
    }

    [Fact]
    public void TheMemorialRecordShowsItsTitleAsSent()
    {
        // Formatting this title with one argument would throw, because 100 is read as an argument
        // index. The braces thus check that such a title reaches the popup whole.
        AnswerHome(("memorial_login_bonus", new JsonObject { ["day"] = 100, ["item"] = Item(ItemType.SnsCoin, null, 5), ["title"] = "{100} days" }));

        Assert.Equal("{100} days", new MemorialLoginBonusReward().Message);
    }

    [Theory]
    [InlineData(StampLoginBonusGrade.Normal, "Textures/UI/03_StampCard/ui_stampcard_005")]
    [InlineData(StampLoginBonusGrade.Gold, "Textures/UI/03_StampCard/ui_stampcard_007")]
    [InlineData(StampLoginBonusGrade.Grand, "Textures/UI/03_StampCard/ui_stampcard_009")]
    public void StampCardsTakeTheBackgroundOfTheirGradeAndOneStampPerReward(StampLoginBonusGrade grade, string background)
    {
        var card = new JsonObject
        {
            ["id"] = 1,
            ["stamp_login_bonus_grade"] = (int)grade,
            ["recieve_info"] = new JsonArray(1, 0),
            ["reward_list"] = new JsonArray(StampReward(1, 10), StampReward(2, 20)),
        };
        AnswerHome(("stamp_login_bonus_list", new JsonArray(card)));

        var stamp = Assert.Single(new StampLoginBonusReward().StampCardList!);

        Assert.Equal((background, (int)grade), (stamp.BackgroundAssetPath, stamp.Grade));
        // A missing amount is compared as 0, so it fails against 10 or 20 instead of throwing.
        Assert.Equal([(1, 10), (2, 20)], stamp.StampList.Select(entry => (entry.Step, entry.Item!.Amount ?? 0)));
        Assert.Null(StampLoginBonusDM.ToStampCard(null));
    }

    /// <summary>
    /// The extra reward for the day before rewardDay lets a test tell a choice made by day from one
    /// made over the whole list. With rewardDay 2 and rewardsToday 3 there is one entry for day 1
    /// and three for day 2.
    /// </summary>
    private static JsonObject Bonus(int id, SpecialLoginBonusStampType stampType, int rewardDay, int rewardIndex, int rewardsToday) => new()
    {
        ["id"] = id,
        ["reward_day"] = rewardDay,
        ["reward_index"] = rewardIndex,
        ["reward_list"] = new JsonArray([DayReward(rewardDay - 1, Rewards[0]), .. Rewards.Take(rewardsToday).Select(reward => DayReward(rewardDay, reward))]),
        ["title"] = $"Bonus {id}",
        ["start_at"] = 0,
        ["end_at"] = 9_000,
        ["background_asset_path"] = $"bg/{id}",
        ["title_asset_path"] = $"title/{id}",
        ["stamp_type"] = (int)stampType,
    };

    private static JsonObject Comeback(int id) => new()
    {
        ["id"] = id,
        ["reward_day"] = 1,
        ["reward_index"] = 0,
        ["reward_list"] = new JsonArray([.. Rewards.Select(reward => DayReward(1, reward))]),
        ["title"] = $"Comeback {id}",
        ["start_at"] = 0,
        ["end_at"] = 9_000,
        ["background_asset_path"] = $"bg/{id}",
    };

    private static JsonObject DayReward(int day, (ItemType Type, int? Id, int Amount) reward) => new() { ["day"] = day, ["reward_item"] = Item(reward.Type, reward.Id, reward.Amount) };

    private static JsonObject StampReward(int step, int amount) => new() { ["step"] = step, ["reward_item"] = Item(ItemType.SnsCoin, null, amount) };

    /// <summary>
    /// Records find their box by created_nsec, so each box in a test needs its own value;
    /// happy_box_id is 1 for all of them.
    /// </summary>
    private static JsonObject HappyBox(long createdNsec, bool isLast) => new()
    {
        ["created_nsec"] = createdNsec,
        ["happy_box_id"] = 1,
        ["title_name"] = "Box ",
        ["title_image_path"] = "happy/title",
        ["reward_count"] = 3,
        ["item_order"] = 2,
        ["item"] = Item(ItemType.SnsCoin, null, 5),
        ["end_at"] = 9_000,
        ["is_last_reward"] = isLast,
    };

    /// <summary>A wire item.</summary>
    private static JsonObject Item(ItemType type, int? id, int amount) => new()
    {
        ["item_type"] = (int)type,
        ["item_id"] = id,
        ["grade"] = null,
        ["amount"] = amount,
    };

    /// <summary>Makes the next home answers carry the value under the key, then visits the home.</summary>
    private void AnswerHome(params (string Key, JsonNode? Value)[] fields)
    {
        foreach (var (key, value) in fields)
        {
            Server.Controls.SetHomeAnswer(_userId, key, value);
        }

        // Has to follow the loop: the state is filled from this visit's answer, and a field set
        // later would not be in it.
        VisitHome();
    }
}
