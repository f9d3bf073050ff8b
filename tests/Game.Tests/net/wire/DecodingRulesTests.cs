/*
 * Pins down single decoding rules with small hand-written JSON bodies: integer width,
 * enumerations, maps sent as flat lists, nulls in lists, optional keys and the path reported on
 * failure. Each test passes its text through Wire, which either returns the decoded record or
 * hands back the decoding exception for its reason and location to be checked. The last test is
 * different: it needs no JSON and checks how an expedition reward is turned into a clear reward.
 */
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net.Wire;

public sealed class DecodingRulesTests
{
    /// <summary>
    /// Only the low 32 bits survive in an int: 4294967297 is 2^32 + 1 and becomes 1, and 2147483648
    /// is 2^31 and turns negative. Out-of-range numbers wrap without an error, while the long keeps
    /// the full value.
    /// </summary>
    [Theory]
    [InlineData("4294967297", 1)]
    [InlineData("2147483648", -2147483648)]
    [InlineData("-1", -1)]
    [InlineData("4294967396", 100)]
    public void AnInt32KeepsTheLowBitsAndAnInt64TheWholeValue(string number, int low)
    {
        var expedition = Wire.Decode<UserExpeditionDeck>($$"""{"expedition_id": {{number}}, "status": 4, "adjust_sec": 0, "is_new": false, "finish_at": {{number}}}""");
        var side = Wire.Decode<UserStorySide>($$"""{"read_at": {{number}}}""");

        Assert.Equal(low, expedition.ExpeditionId);
        Assert.Equal(low, expedition.FinishAt);
        Assert.Equal(long.Parse(number, System.Globalization.CultureInfo.InvariantCulture), side.ReadAt);
    }

    /// <summary>
    /// No conversion takes place: 1.0 fails although it is whole, and so does a quoted digit.
    /// </summary>
    [Theory]
    [InlineData("1.0")]
    [InlineData("true")]
    [InlineData("\"7\"")]
    [InlineData("[]")]
    public void OnlyAnIntegerFitsAnInteger(string value)
    {
        var e = Wire.Fails<Item>($$"""{"item_type": 1, "amount": {{value}}}""");

        Assert.Equal(DecodingFailure.WrongKind, e.Failure);
        Assert.Equal("Item.amount", e.Location);
    }

    /// <summary>
    /// Numbers are cast without a check against the defined members, both as a plain value and as a
    /// map key. Code that switches on these enumerations has to expect unknown values.
    /// </summary>
    [Fact]
    public void AnEnumerationTakesANumberNoMemberHas()
    {
        Assert.Equal((ItemType)999, Wire.Decode<Item>("""{"item_type": 999, "amount": 1}""").ItemType);
        Assert.Equal((Mission)999, Wire.Decode<UserMission>("""{"mission": 999, "stage": 0}""").Mission);
        Assert.Equal((MedalType)99, Assert.Single(Wire.Decode<UserModel>("""{"user_medal_by_type": [99, {"medal_type": 99, "amount": 2}]}""").UserMedalByType!).Key);
    }

    [Fact]
    public void AnItemWithoutIdAndGradeHasNeither()
    {
        var item = Wire.Decode<Item>("""{"item_type": 1, "amount": 5}""");

        Assert.Null(item.ItemId);
        Assert.Null(item.Grade);
        Assert.Equal(DecodingFailure.MissingKey, Wire.Fails<Item>("""{"item_type": 1}""").Failure);
    }

    /// <summary>
    /// A map arrives as key, value, key, value. The first row repeats key 3 and ends with one
    /// entry; the last shows that a null value keeps its key, giving 5 with null and 6 with a row.
    /// </summary>
    public static TheoryData<string, int[], bool[]> MapLists => new()
    {
        { "[3, {\"acquired_at\": 1}, 3, {\"acquired_at\": 2}]", [3], [false] },
        { "[]", [], [] },
        { "[3, null]", [3], [true] },
        { "[5, null, 6, {\"acquired_at\": 2}]", [5, 6], [true, false] },
    };

    [Theory]
    [MemberData(nameof(MapLists))]
    public void AMapIsReadFromItsFlatListAndKeepsNullRows(string list, int[] keys, bool[] isNull)
    {
        var table = Wire.Decode<UserModel>($$"""{"user_background_image_by_id": {{list}}}""").UserBackgroundImageById!;

        // The keys are compared in sequence, so the table also has to list them in the order they
        // arrived.
        Assert.Equal(keys, table.Keys);
        Assert.Equal(isNull, table.Values.Select(row => row is null));
    }

    [Fact]
    public void TheLaterOfTwoPairsWithTheSameKeyWins() =>
        Assert.Equal(2, Wire.Decode<UserModel>("""{"user_story_side_by_id": [3, {"read_at": 1}, 3, {"read_at": 2}]}""").UserStorySideById![3]!.ReadAt);

    /// <summary>
    /// Indices count positions in the flat list, so [0] is the first key and [1] its value. A
    /// trailing key without a value fails for the list as a whole, yet a trailing "4" is reported
    /// as the wrong kind at [2], because the key's own fault comes first.
    /// </summary>
    [Theory]
    [InlineData("[3, {\"acquired_at\": 1}, 4]", DecodingFailure.OddMapList, "UserModel.user_background_image_by_id")]
    [InlineData("[3, {\"acquired_at\": 1}, \"4\"]", DecodingFailure.WrongKind, "UserModel.user_background_image_by_id/[2]")]
    [InlineData("[\"5\", {\"acquired_at\": 1}]", DecodingFailure.WrongKind, "UserModel.user_background_image_by_id/[0]")]
    [InlineData("[null, {\"acquired_at\": 1}]", DecodingFailure.NullValue, "UserModel.user_background_image_by_id/[0]")]
    [InlineData("[5, 7]", DecodingFailure.WrongKind, "UserModel.user_background_image_by_id/[1]")]
    [InlineData("[5, {}]", DecodingFailure.MissingKey, "UserModel.user_background_image_by_id/[1]/UserBackgroundImage.acquired_at")]
    [InlineData("{}", DecodingFailure.WrongKind, "UserModel.user_background_image_by_id")]
    public void AMalformedMapFailsWithWhereAndWhy(string list, DecodingFailure failure, string location)
    {
        var e = Wire.Fails<UserModel>($$"""{"user_background_image_by_id": {{list}}}""");

        Assert.Equal(failure, e.Failure);
        Assert.Equal(location, e.Location);
    }

    [Fact]
    public void ListsKeepNullRecordsButNotNullNumbers()
    {
        // Records and strings are nullable elements and keep their null, whereas a null among
        // numbers fails the whole record.
        Assert.Equal([null], Wire.Decode<ReceivePanelMissionRewardResponse>("""{"square_reward_list": [null]}""").SquareRewardList!);
        Assert.Empty(Wire.Decode<StartRepeatExpeditionResponse>("""{"expedition_ids": []}""").ExpeditionIds!);
        // An absent list reads as null and an empty one as empty, so callers can tell the two
        // apart.
        Assert.Null(Wire.Decode<StartRepeatExpeditionResponse>("{}").ExpeditionIds);
        var e = Wire.Fails<StartRepeatExpeditionResponse>("""{"expedition_ids": [3, null]}""");
        // A plain list puts the index straight after the key, without the slash that a map puts
        // before it.
        Assert.Equal((DecodingFailure.NullValue, "StartRepeatExpeditionResponse.expedition_ids[1]"), (e.Failure, e.Location));
        Assert.Equal(DecodingFailure.NullValue, Wire.Fails<LoginResponse>("""{"terms_of_use_version": 1, "from_eea": false, "additional_available_worlds": [1, null]}""").Failure);
        Assert.Equal(["a", null], Wire.Decode<GetPackUrlResponse>("""{"url_list": ["a", null]}""").UrlList!);
    }

    [Fact]
    public void AFailureDeepInsideNamesThePathFromTheOuterRecord()
    {
        // The fault sits three records deep. The path joins the levels with slashes, and its [1]
        // is the card itself, since position 0 holds the key 7.
        var e = Wire.Fails<LoginResponse>("""
            {"terms_of_use_version": 1, "from_eea": false,
             "user_model": {"user_card_by_id": [7, {"id": 7, "card_master_id": 1, "is_lock": 1}]}}
            """);

        Assert.Equal(DecodingFailure.WrongKind, e.Failure);
        Assert.Equal("LoginResponse.user_model/UserModel.user_card_by_id/[1]/UserCard.is_lock", e.Location);
        Assert.Equal($"{e.Location}: expected a bool, found an integer.", e.Message);
    }

    [Fact]
    public void VirtualRowsAnswerThroughTheirBaseType()
    {
        // The variable has the base type on purpose: the values have to be readable there, not
        // only on the derived row. The score 4294967396 is 2^32 + 100 and so reads as 100, and the
        // undefined stage 7 is kept.
        UserLiveDifficulty rally = Wire.Decode<UserLiveDifficultyEventRally>("""
            {"live_difficulty_id": 4, "max_score": 4294967396, "max_combo": 3, "play_count": 2, "clear_count": 1,
             "cancel_count": 0, "not_cleared_count": 1, "score_achievement": 7, "combo_achievement": 1,
             "clear_achievement": 2, "is_full_combo": true, "is_perfect_combo": false}
            """);
        UserStoryEvent story = Wire.Decode<UserStoryEventRally>("""{"read_at": 5}""");

        Assert.Equal((4, 100, (LiveAchievementStage)7, true), (rally.LiveDifficultyId, rally.MaxScore, rally.ScoreAchievement, rally.IsFullCombo));
        Assert.Equal(5, story.ReadAt);
        Assert.Null(story.FullVoiceReadAt);
    }

    /// <summary>
    /// Whether a key is required belongs to the record that reads it, not to the key, so a rule
    /// can't be carried over from one decoder to another.
    /// </summary>
    [Fact]
    public void TheSameKeyIsOptionalInOneRecordAndRequiredInAnother()
    {
        Assert.Null(Wire.Decode<UserEventScoreBattle>("""
            {"event_score_battle_id": 1, "battle_point": 0, "battle_ticket_full_at": 0, "battle_ticket_broken": 0,
             "remaining_hp": 0, "win_count": 0, "lose_count": 0, "consecutive_wins_count": 0}
            """).BattleRound);
        Assert.Equal(DecodingFailure.MissingKey, Wire.Fails<UserEventScoreBattleRoundRow>("""{"event_score_battle_id": 1, "live_id": 2}""").Failure);
    }

    [Fact]
    public void TheSameRankingListKeyCarriesTheTierOfTheResponseType()
    {
        const string ByRanking = """{"is_fixed_ranking": true, "ranking_reward_list": [{"reward_grade": 1, "reward_range_top": 1, "border_ranking": 3, "border_point": 9}]}""";
        const string ByPercent = """{"is_fixed_ranking": true, "ranking_reward_list": [{"reward_range": 10, "border_ranking": 3, "border_point": 9}]}""";

        // The bottom of the range is absent from the body and optional, so it reads as null.
        Assert.Null(Assert.Single(Wire.Decode<FetchLiveEventMarathonRankingByRankingResponse>(ByRanking).RankingRewardList!)!.RewardRangeBottom);
        Assert.Equal(10, Assert.Single(Wire.Decode<FetchLiveEventMarathonRankingResponse>(ByPercent).RankingRewardList!)!.RewardRange);
        // Swapping the bodies proves that the response type picks the tier's decoder: the first
        // text has no reward_range, and the second has neither reward_grade nor reward_range_top.
        Assert.Equal(DecodingFailure.MissingKey, Wire.Fails<FetchLiveEventMarathonRankingResponse>(ByRanking).Failure);
        Assert.Equal(DecodingFailure.MissingKey, Wire.Fails<FetchLiveEventMarathonRankingByRankingResponse>(ByPercent).Failure);
    }

    [Theory]
    [InlineData("{}", null)]
    [InlineData("""{"age": null}""", null)]
    [InlineData("""{"age": 30}""", 30)]
    public void LoginAgeIsAnOptionalInteger(string age, int? expected)
    {
        // Strips the braces and adds a comma so the age can be placed before the required keys.
        // {"age": 30} becomes "age": 30, with its comma, while {} has length 2 and adds nothing,
        // which avoids a stray leading comma.
        var body = age.Length > 2 ? age[1..^1] + "," : string.Empty;

        Assert.Equal(expected, Wire.Decode<LoginResponse>($$"""{ {{body}} "terms_of_use_version": 1, "from_eea": true}""").Age);
    }

    /// <summary>
    /// The kind of the number decides, not its value: 30 is accepted above, but 30.0 is not.
    /// </summary>
    [Fact]
    public void AFloatingPointAgeFails() =>
        Assert.Equal(DecodingFailure.WrongKind, Wire.Fails<LoginResponse>("""{"age": 30.0, "terms_of_use_version": 1, "from_eea": true}""").Failure);

    [Fact]
    public void MemorialBangleValidityIsAFlag()
    {
        // The key reads like a point in time, but the member is a bool, so a number such as 17000
        // fails.
        Assert.True(Wire.Decode<UserMemorialBangleShopPoint>("""{"amount": 1, "valid_start_at": true}""").ValidStartAt);
        Assert.Equal(DecodingFailure.WrongKind, Wire.Fails<UserMemorialBangleShopPoint>("""{"amount": 1, "valid_start_at": 17000}""").Failure);
    }

    [Fact]
    public void AFinishedExpeditionItemCountsItsBonusIntoTheAmount()
    {
        // The bonus is added to the amount, 30 + 10 = 40, and is also reported on its own, so
        // adding BonusAmount to Item.Amount would count it twice. The rally point item counts as
        // an event reward and the card doesn't.
        var reward = ExpeditionClearReward.From(new ExpeditionRewardItem { ItemType = ItemType.EventRallyPoint, Amount = 30, BonusAmount = 10 });
        var plain = ExpeditionClearReward.From(new ExpeditionRewardItem { ItemType = ItemType.Card, ItemId = 4, Amount = 1 });

        Assert.Equal((ItemType.EventRallyPoint, 40, true, 10), (reward.Item!.ItemType, reward.Item.Amount, reward.EventReward, reward.BonusAmount));
        Assert.Equal((4, false), (plain.Item!.ItemId, plain.EventReward));
    }
}
