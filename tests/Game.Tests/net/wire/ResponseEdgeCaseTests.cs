/*
 * Decodes small hand-written JSON bodies and checks the results that are easy to get wrong: where
 * a malformed body fails, which of two equal map keys wins, and what becomes of a null, an
 * unlisted enumeration number or a number beyond 32 bits. Each body passes through
 * Json.Deserialize and then Serialization. Maps arrive as flat lists that alternate key and value,
 * so [12, 1, 13, 0] means 12 to 1 and 13 to 0. The tests share only constant text and rows, so
 * their order does not matter.
 */
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net.Wire;

/// <summary>The wire forms of the replies that the member rules alone do not show: maps, flat bodies, open enumerations, wide numbers.</summary>
public sealed class ResponseEdgeCaseTests
{
    /// <summary>
    /// Holds the required keys of FetchHomeInfoResponse except subscription_continue_pay_id,
    /// without the outer braces. The first home row of Malformed leaves that key out to fail on it;
    /// the other bodies add it next to the keys under test. In the $$ strings {{HomeValues}} is the
    /// insertion, and the third brace on each side belongs to the JSON object.
    /// </summary>
    private const string HomeValues = """
        "present_count": 3, "notice_info_unread_count": 1, "notice_update_unread_count": 0, "notice_bug_unread_count": 0,
        "notice_personal_unread_count": 2, "friend_approval_pendding_count": 0, "is_new_gacha": false, "is_user_birthday": false,
        "mainte_camera_mode": false, "weekly_mission_start_at": 1767225600, "monthly_mission_start_at": 1767225600,
        "recieved_live_support_point": 0, "is_read_comeback_first": false, "has_short_remaining_expiry_presents": true
        """;

    /// <summary>
    /// Carries every key that a VoiceConditionPeriod requires, so it decodes whole; the malformed
    /// row that sends only a priority fails on once_day.
    /// </summary>
    private const string Voice = """{"voice_motion_id": "home_spring_01", "priority": 1, "once_day": true, "end_at": 1767225600}""";

    /// <summary>
    /// Each row gives the response type, the body, the expected failure and the location the
    /// exception must report. In a location, name[1] is the element of a plain list, while name/[1]
    /// is a position in a map's flat list and not the key: in [7, {}] the bad value belongs to key
    /// 7 but is reported as /[1]. A step into a nested record adds a slash, the record's type name
    /// and the key.
    /// </summary>
    public static TheoryData<Type, string, DecodingFailure, string> Malformed => new()
    {
        { typeof(GetNorvuIdDataResponse), """{"data": {"user_id": 5, "rank": 1, "last_login_at": 1, "free_sns_coin": 0, "payment_sns_coin": 0}}""", DecodingFailure.MissingKey, "GetNorvuIdDataResponse.user_id" },
        { typeof(GetTwitterDataResponse), """{"data": {"user_id": 5, "last_login_at": 1, "free_sns_coin": 0, "payment_sns_coin": 0}}""", DecodingFailure.MissingKey, "GetTwitterDataResponse.data/GetTwitterDataResponseData.rank" },
        { typeof(FetchHomeInfoResponse), $$"""{{{HomeValues}}}""", DecodingFailure.MissingKey, "FetchHomeInfoResponse.subscription_continue_pay_id" },
        { typeof(FetchHomeInfoResponse), $$"""{{{HomeValues}}, "subscription_continue_pay_id": 0, "panel_mission_enable_reward_dict": [3]}""", DecodingFailure.OddMapList, "FetchHomeInfoResponse.panel_mission_enable_reward_dict" },
        { typeof(FetchHomeInfoResponse), $$"""{{{HomeValues}}, "subscription_continue_pay_id": 0, "mainte_idol_ids": [1, null]}""", DecodingFailure.NullValue, "FetchHomeInfoResponse.mainte_idol_ids[1]" },
        { typeof(FetchHomeInfoResponse), $$"""{{{HomeValues}}, "subscription_continue_pay_id": 0, "voice_condition_period": [7, [{"priority": 1}]]}""", DecodingFailure.MissingKey, "FetchHomeInfoResponse.voice_condition_period/[1]/[0]/VoiceConditionPeriod.once_day" },
        { typeof(FetchHomeInfoResponse), $$"""{{{HomeValues}}, "subscription_continue_pay_id": 0, "voice_condition_period": [7, {}]}""", DecodingFailure.WrongKind, "FetchHomeInfoResponse.voice_condition_period/[1]" },
        { typeof(GiveValentineGiftResponse), """{"received_gifts": [12, {"received_at": 5}]}""", DecodingFailure.MissingKey, "GiveValentineGiftResponse.received_gifts/[1]/ReceivedGiftInfo.amount" },
        { typeof(GiveValentineGiftRecoverableErrorResponse), """{"unavailable": 0}""", DecodingFailure.WrongKind, "GiveValentineGiftRecoverableErrorResponse.unavailable" },
        { typeof(FinishLiveEventScoreBattleResponse), """{"battle_point_bonuses": [1, 50, 4]}""", DecodingFailure.OddMapList, "FinishLiveEventScoreBattleResponse.battle_point_bonuses" },
        { typeof(FinishLiveEventScoreBattleResponse), """{"battle_point_bonuses": [1, null]}""", DecodingFailure.NullValue, "FinishLiveEventScoreBattleResponse.battle_point_bonuses/[1]" },
        { typeof(UserVirtualMoneyResponse), """{"virtual_money_ticket_list": [{"category_name": "Paid", "amount": 1200}]}""", DecodingFailure.WrongKind, "UserVirtualMoneyResponse.virtual_money_ticket_list[0]/VirtualMoneyProduct.amount" },
        { typeof(PurchaseByBailoutResponse), "{}", DecodingFailure.MissingKey, "PurchaseByBailoutResponse.present_count" },
        { typeof(FetchLiveSupportersResponse), """{"supporters": [7]}""", DecodingFailure.WrongKind, "FetchLiveSupportersResponse.supporters[0]" },
    };

    /// <summary>
    /// The first two rows show that the look-ups differ in shape. GetNorvuIdDataResponse reads its
    /// values from the body itself, so values wrapped in data leave user_id missing, while
    /// GetTwitterDataResponse looks for them under data and gets as far as the absent rank.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedReplyFailsWhereTheFaultIs(Type response, string json, DecodingFailure failure, string location)
    {
        // The response type is known only at run time, so the body goes to Serialization directly
        // instead of through the generic Wire.Decode.
        var e = Assert.Throws<DecodingException>(() => Serialization.Deserialize(response, (Dictionary<string, object?>?)Json.Deserialize(json)));

        Assert.Equal((failure, location), (e.Failure, e.Location));
    }

    [Fact]
    public void ALookUpWithoutLinkedAccountHasNoData()
    {
        // A null data and an absent data must give the same result, since both mean that no
        // account is linked.
        Assert.Null(Wire.Decode<GetFacebookDataResponse>("""{"data": null}""").Data);
        Assert.Null(Wire.Decode<GetGameServiceDataResponse>("{}").Data);
        // The rank 4294967302 is 2^32 + 6. The int member keeps the low 32 bits, so 6 comes out
        // and nothing is thrown. The login time 4102444800 is above the int maximum of 2147483647
        // and survives because its member is a long.
        var norvu = Wire.Decode<GetNorvuIdDataResponse>("""{"user_id": 8, "rank": 4294967302, "last_login_at": 4102444800, "free_sns_coin": 1, "payment_sns_coin": 2}""");
        Assert.Equal((6, 4102444800L), (norvu.Rank, norvu.LastLoginAt));
    }

    [Fact]
    public void TheHomeInfoOfValuesAloneLeavesEveryOtherMemberNull()
    {
        var home = Wire.Decode<FetchHomeInfoResponse>($$"""{{{HomeValues}}, "subscription_continue_pay_id": 0}""");

        // An optional member whose key was not sent has to be null, not an empty list or map, so
        // that callers can tell the two apart.
        Assert.All(WireSample.Members(typeof(FetchHomeInfoResponse)).Where(m => !WireSample.IsRequired(m)), m => Assert.Null(m.GetValue(home)));
        Assert.Equal((3, 2, true), (home.PresentCount, home.NoticePersonalUnreadCount, home.HasShortRemainingExpiryPresents));
    }

    [Fact]
    public void HomeMapsKeepTheLastPairAndNullValues()
    {
        // Key 7 comes twice, first with an empty list and then with one voice; the later pair
        // replaces the earlier, so one voice is found. Keys 9 and 4 stay in their maps with a null
        // value, and the banner list keeps its null element, because lists and records can be
        // null. A null among the int elements of mainte_idol_ids is a failure instead, as the
        // malformed rows show. The id 4294967297 is 2^32 + 1 and wraps to 1.
        var home = Wire.Decode<FetchHomeInfoResponse>($$"""
            {{{HomeValues}}, "subscription_continue_pay_id": 0,
             "voice_condition_period": [7, [], 7, [{{Voice}}], 9, null],
             "idol_birthday_celebration_info_dict": [4, null],
             "panel_mission_enable_reward_dict": [12, 1, 13, 0],
             "top_banner_list": [null, {"image_path": "banner/top_01.png", "transition_type": 5}],
             "mainte_idol_ids": [4294967297]}
            """);

        Assert.Equal("home_spring_01", Assert.Single(home.VoiceConditionPeriod![7]!)!.VoiceMotionId);
        Assert.Null(home.VoiceConditionPeriod[9]);
        Assert.Null(home.IdolBirthdayCelebrationInfoDict![4]);
        Assert.Equal(new Dictionary<int, int> { [12] = 1, [13] = 0 }, home.PanelMissionEnableRewardDict);
        Assert.Null(home.TopBannerList![0]);
        Assert.Equal(BannerTransitionType.Gacha, home.TopBannerList[1]!.TransitionType);
        Assert.Equal([1], home.MainteIdolIds!);
    }

    [Fact]
    public void NoticeMapsAndOpenEnumerationsKeepWhatWasSent()
    {
        // The counts [1, 3, 5, 0] read as category 1 with 3 and category 5 with 0; a count of zero
        // keeps its entry. Destination 77 must come through as the bare number cast to the
        // enumeration, so the decoder may not reject numbers by the names the enumeration defines.
        var page = Wire.Decode<FetchNoticeListInfoResponse>("""
            {"notices": [{"notice_id": 1, "notice_category": 1, "published_at": 1, "is_new_arrivals": true, "destination": 6},
                         {"notice_id": 2, "notice_category": 2, "published_at": 1, "is_new_arrivals": false, "destination": 77}],
             "current_page": 1, "page_count": 1, "new_arrivals_counts": [1, 3, 5, 0], "fetched_at": 1767225600,
             "personal_notice_dict": [120, {"serial_code": "AB12-CD34"}]}
            """);

        Assert.Equal([NoticeDestination.Url, (NoticeDestination)77], page.Notices!.Select(n => n!.Destination!.Value));
        Assert.Equal(new Dictionary<NoticeCategory, int> { [NoticeCategory.Info] = 3, [NoticeCategory.Personal] = 0 }, page.NewArrivalsCounts);
        Assert.Equal("AB12-CD34", page.PersonalNoticeDict![120]!.GetItem());
        Assert.Null(page.PreFetchedAt);
        // Without any key the record still decodes, and GetItem answers null instead of throwing.
        Assert.Null(Wire.Decode<PersonalNoticeData>("{}").GetItem());
        // An empty list gives an empty map, whereas a key that is not sent leaves the member null.
        Assert.Empty(Wire.Decode<FetchNoticeListInfoResponse>("""{"current_page": 1, "page_count": 1, "fetched_at": 1, "new_arrivals_counts": []}""").NewArrivalsCounts!);
    }

    [Fact]
    public void BattleBonusesMapTheirKindsToPoints()
    {
        // Kind 1 is sent with 50 and then with 70. The second value replaces the first and is not
        // added to it, so Rank ends at 70 and not at 120.
        Assert.Equal(new Dictionary<EventScoreBattleBonusType, int> { [EventScoreBattleBonusType.Rank] = 70 }, Wire.Decode<FinishLiveEventScoreBattleResponse>("""{"battle_point_bonuses": [1, 50, 1, 70]}""").BattlePointBonuses);
        // A number may serve as a map key even if it is expected only as a cast, so an unlisted
        // bonus kind does not fail the reply.
        Assert.Equal((EventScoreBattleBonusType)99, Assert.Single(Wire.Decode<FinishLiveEventScoreBattleResponse>("""{"battle_point_bonuses": [99, 5]}""").BattlePointBonuses!).Key);
        Assert.Empty(Wire.Decode<FinishLiveEventScoreBattleResponse>("""{"battle_point_bonuses": []}""").BattlePointBonuses!);
        Assert.Null(Wire.Decode<FinishLiveEventScoreBattleResponse>("{}").BattlePointBonuses);
    }

    [Fact]
    public void GiftMapsAllowNullRewardsAndKeepWideTimes()
    {
        // The received_at of a gift is optional and stays null for key 12, while amount is
        // required and its absence fails in the malformed rows. The time for key 13 is too large
        // for an int, so the member has to remain a long.
        var gift = Wire.Decode<GiveValentineGiftResponse>("""{"received_gifts": [12, {"amount": 1}, 13, {"amount": 2, "received_at": 4102444800}]}""");

        Assert.Null(gift.ReceivedGifts![12]!.ReceivedAt);
        Assert.Equal(4102444800L, gift.ReceivedGifts[13]!.ReceivedAt);
        var valentine = Wire.Decode<ValentineGiftEvent>("""{"id": 1, "start_at": 1, "end_at": 2, "valentine_day_start_at": 1, "valentine_day_end_at": 2, "reward_items": [12, null]}""");
        // A null reward keeps its key in the map, so readers must check the value and not only the
        // key.
        Assert.Null(valentine.RewardItems![12]);
    }

    [Fact]
    public void TextAmountsAndRatesStayAsSent()
    {
        // The amount is text with a thousands separator and must not be parsed or reformatted. A
        // JSON number in its place fails as WrongKind, which the malformed rows cover.
        var refund = Wire.Decode<UserVirtualMoneyResponse>("""{"virtual_money_ticket_list": [{"category_name": "Paid", "amount": "1,200"}]}""");

        Assert.Equal("1,200", refund.VirtualMoneyTicketList![0]!.Amount);
        Assert.Equal("0.75%", Wire.Decode<GachaCard>("""{"card_id": 1, "rate": "0.75%", "display_priority": 1}""").Rate);
    }

    [Theory]
    [InlineData(typeof(LinkGameServiceResponse))]
    [InlineData(typeof(ReadExpiredBailoutInfoResponse))]
    [InlineData(typeof(UseSupportItemErrorResponse))]
    [InlineData(typeof(AddAdMobRewardErrorResponse))]
    [InlineData(typeof(SavePurchaseOperationResponse))]
    public void AReplyWithoutMembersTakesAnyBody(Type response)
    {
        // A null body is accepted here because the record has no required key that could be
        // missing.
        Assert.IsType(response, Serialization.Deserialize(response, null));
        // Unknown keys are ignored, even a user_model of the wrong kind, because no member of
        // these records reads them.
        Assert.IsType(response, Serialization.Deserialize(response, (Dictionary<string, object?>?)Json.Deserialize("""{"user_model": 5, "x": [1]}""")));
    }
}
