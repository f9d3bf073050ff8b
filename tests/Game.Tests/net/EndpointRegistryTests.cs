/*
 * Holds the endpoint classes of Wendrel.SVAPI and the request records of Wendrel.Structure to the
 * codec tables in Serialization. One test walks the endpoints by reflection and reads path, rule
 * kind and record types from each class and its generic base. Another asks for an encoder under
 * the expected name for the request records. The last two run sample requests through
 * Serialization.Serialize and Json.Serialize and compare the exact text. A new endpoint or record
 * therefore needs its codec registered, and a new endpoint also changes the pinned count.
 */
using System.Reflection;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Net;

/// <summary>
/// The reflection tests find gaps in registration but do not look at what an encoder writes; the
/// Requests table covers that for the samples it lists.
/// </summary>
public sealed class EndpointRegistryTests
{
    /// <summary>
    /// Noop serves just to name the assembly. Nested types report the namespace of their outer
    /// type, so they have to be excluded explicitly or they would be counted as endpoints.
    /// </summary>
    private static readonly Type[] Endpoints =
    [
        .. typeof(Wendrel.SVAPI.Noop).Assembly.GetTypes().Where(t => t.Namespace == "Wendrel.SVAPI" && t is { IsClass: true, IsAbstract: false, IsNested: false }),
    ];

    /// <summary>
    /// Requests paired with their exact JSON. A null member drops its key, while zero, false, an
    /// empty string and an empty list are written: GetVirtualMoneyHistoryRequest has no item_id for
    /// null but "item_id":0 for 0. A null inside a list stays as null. Enums go out as numbers, and
    /// a dictionary as one flat list of keys and values, so { 3: true, 2: false } becomes
    /// [3,true,2,false]. Key order is the encoder's, not the constructor's:
    /// FetchNoticeListInfoRequest takes the platform first and writes it third. Key spellings
    /// differ between requests, as in recommand_card_ids and recommend_card_ids, and are compared
    /// letter by letter.
    /// </summary>
    public static TheoryData<ISerializable, string> Requests => new()
    {
        { new GetSoutRequest(), "{}" },
        { new UnlinkNorvuIdRequest(null), "{}" },
        { new LinkFacebookRequest("id", "token"), """{"encrypted_service_id":"id","access_token":"token"}""" },
        { new GdprConsentInfo(GdprConsentType.CrashReport, true, string.Empty, string.Empty), """{"gdpr_type":4,"has_consented":true,"ad_identifier":"","apps_flyer_id":""}""" },
        { new GdprConsentInfo(GdprConsentType.AdIdAndroid, false, null, null), """{"gdpr_type":2,"has_consented":false}""" },
        { new UpdateGdprConsentStateRequest(3, null), """{"version":3}""" },
        { new UpdateGdprConsentStateRequest(0, []), """{"version":0,"consent_list":[]}""" },
        { new UpdateGdprConsentStateRequest(1, [null]), """{"version":1,"consent_list":[null]}""" },
        { new LoginRequest(0, 0, null), """{"user_id":0,"auth_count":0}""" },
        { new DataRecoveryRequest(12, DataLinkServiceType.Facebook), """{"service_user_id":12,"service_type":5}""" },
        { new GetTwitterDataRequest("a", "b", "c", "m"), """{"encrypted_twitter_id":"a","encrypted_twitter_auth_token":"b","encrypted_twitter_secret_token":"c","mask":"m"}""" },
        { new GetPackUrlRequest(["p1", "p2"]), """{"pack_names":["p1","p2"]}""" },
        { new UpdateCautionRequest(-1), """{"user_id":-1}""" },
        { new SendAppReviewRequest(true, Tolvane.DM.Dbapi.Platform.Google), """{"is_reviewed":true,"platform":2}""" },
        { new SetProfileRequest(null, "hi", true, false, true, false), """{"message":"hi","is_heart_link":true,"is_love_level":false,"is_live_play":true,"is_use_idol_ranking":false}""" },
        { new SaveSupporterUserCardRequest(SupporterRental.Attribute2, null), """{"supporter_rental_id":3}""" },
        { new SaveSupporterUserCardRequest(SupporterRental.Favorite, 0), """{"supporter_rental_id":1,"user_card_id":0}""" },
        { new FetchHistoriesRequest(2, HistoryType.EventItem), """{"page":2,"history_type":7}""" },
        { new GetHelpDetailRequest(HelpCategory.GdprInfomationNotice), """{"help_category":304}""" },
        { new UseSupportItemRequest(SupportItemEffectType.UserExpUpRate, 9), """{"support_item_effect_type":2,"support_item_id":9}""" },
        { new AddAdMobRewardRequest(5, 1), """{"ad_mob_id":5,"view_count":1}""" },
        { new GooglePurchaseRequest("p", "d", "s", string.Empty, string.Empty), """{"platform_product_id":"p","signed_data":"d","signature":"s","price":"","formatted_price":""}""" },
        { new GetVirtualMoneyHistoryRequest(ItemType.SnsCoin, null), """{"item_type":1}""" },
        { new GetVirtualMoneyHistoryRequest(ItemType.SnsCoin, 0), """{"item_type":1,"item_id":0}""" },
        { new RestoreGoogleSubscriptionRequest([]), """{"receipt_data":[]}""" },
        { new RestoreAppleSubscriptionRequest(null), "{}" },
        { new RestoreGoogleSubscriptionRequest([new RestoreSubscriptionInfo("p", null, "r"), null]), """{"receipt_data":[{"platform_product_id":"p","receipt":"r"},null]}""" },
        { new ExchangeCardToMedalRequest([3, 1]), """{"user_card_ids":[3,1]}""" },
        { new FetchShopProductListRequest(Tolvane.DM.Dbapi.Platform.Google, ProductCategory.Subscription), """{"platform":2,"category":5}""" },
        { new StartLivePermanentRequest(7, LiveDifficulty.Hard, 10, 2, [], null, false, null, null, true, false), """{"live_id":7,"live_difficulty":3,"consume_live_point":10,"selected_user_deck_id":2,"recommand_card_ids":[],"is_friend":false,"is_auto":true,"is_loop":false}""" },
        { new StartLiveEventRallyRequest(1, LiveDifficulty.Easy, 0, null, null, 5, true, 8, 2, false, true, 4), """{"live_id":1,"live_difficulty":1,"consume_live_point":0,"supporter_user_id":5,"is_friend":true,"supporter_leader_skill_id":8,"supporter_leader_skill_level":2,"is_auto":false,"is_loop":true,"event_rally_id":4}""" },
        { new StartLiveEventScoreBattleRequest(1, LiveDifficulty.Master, null, [4, 5], 9), """{"live_id":1,"live_difficulty":5,"recommend_card_ids":[4,5],"event_score_battle_id":9}""" },
        { new FetchLiveListRequest(null, null), "{}" },
        { new FinishLiveRequest(LiveStatus.Complete, 12, null), """{"live_status":3,"transaction_id":12}""" },
        { new FinishLiveRequest(LiveStatus.Complete, 12, new LiveResult(900, LiveScoreRank.RankS, 40, 3, new() { [LiveScoreUpType.Perfect] = 2, [LiveScoreUpType.HpLow] = 0 })), """{"live_status":3,"transaction_id":12,"live_result":{"score":900,"rank":60,"combo":40,"hp":3,"tap_result":[2,2,63,0]}}""" },
        { new LiveResult(0, LiveScoreRank.RankE, 0, 0, []), """{"score":0,"rank":10,"combo":0,"hp":0,"tap_result":[]}""" },
        { new ChoiceFlowerStandAccessoryRequest(4, null), """{"event_id":4}""" },
        { new ChoiceFlowerStandAccessoryRequest(4, 0), """{"event_id":4,"accessory":0}""" },
        { new FetchEventRallyShopProductListRequest(), "{}" },
        { new EntryLiveEventMarathonRequest(2, LiveDifficulty.Pro), """{"event_marathon_id":2,"difficulty":4}""" },
        { new StartExpeditionRequest(3, ExpeditionStatus.Running) { UserCardId7 = 9 }, """{"expedition_id":3,"status":4,"user_card_id_7":9}""" },
        { new StartRepeatExpeditionRequest([new StartExpeditionRequest(1, ExpeditionStatus.Running), null]), """{"start_expedition_requests":[{"expedition_id":1,"status":4},null]}""" },
        { new FinishExpeditionRequest(5, ExpeditionStatus.Finish), """{"expedition_id":5,"status":5,"amount":0}""" },
        { new StoryReadMainRequest(1, 2, 3), """{"chapter_no":1,"part_no":2,"episode_no":3}""" },
        { new SaveFriendshipVoiceAvailableRequest(1, new() { [3] = true, [2] = false }), """{"idol_id":1,"friendship_voice_available_dict":[3,true,2,false]}""" },
        { new ChangeFavoriteIdolAndSecondaryIdolRequest(6, null), """{"favorite_idol_id":6}""" },
        { new ReceivePresentRequest([5, 4], [PresentBoxFilterCond.SrCard, PresentBoxFilterCond.Other]), """{"ids":[5,4],"present_box_filter_conds":[3,6]}""" },
        { new CardLevelUpCardRequest(1, [], [new CardExpItem(7, 2)]), """{"base_user_card_id":1,"consumed_user_card_ids":[],"consumed_card_exp_items":[{"id":7,"amount":2}]}""" },
        { new FetchNoticeListInfoRequest(Tolvane.DM.Dbapi.Platform.Google, NoticeCategory.Bug, 1, null, null), """{"category":3,"page":1,"platform":2}""" },
        { new FetchNoticeListInfoRequest(Tolvane.DM.Dbapi.Platform.Google, NoticeCategory.Info, 2, 1_700_000_000_000, 5), """{"category":1,"page":2,"platform":2,"fetched_at":1700000000000,"pre_fetched_at":5}""" },
    };

    [Fact]
    public void EveryEndpointHasAUniquePathARuleKindAndRegisteredRecordTypes()
    {
        // Pins the number of endpoints, so adding or removing one means changing this figure. It
        // also stops the loop from passing on an empty list if the namespace filter matches
        // nothing.
        Assert.Equal(199, Endpoints.Length);
        // Ordinal, so two paths that differ in case count as two.
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var endpoint in Endpoints)
        {
            // Path is an instance property, so an endpoint needs a public parameterless
            // constructor for this check to read it.
            var instance = Activator.CreateInstance(endpoint)!;
            var path = (string)endpoint.GetProperty("Path")!.GetValue(instance)!;
            // Add returns false for a path already in the set, which is how a duplicate is caught;
            // the message names the second endpoint to use it.
            Assert.True(paths.Add(path), $"{endpoint.Name}: {path} is not unique");
            Assert.StartsWith("/", path, StringComparison.Ordinal);
            // Looks at the direct base class, so an endpoint deriving from a rule through a class
            // in between would fail the checks below.
            var rule = endpoint.BaseType!;
            Assert.True(rule.IsGenericType, endpoint.Name);
            // Reflection names a generic type with its number of parameters after a backtick, so
            // "Rule`2" is cut to "Rule" before it is looked up.
            var kind = rule.GetGenericTypeDefinition().Name.Split('`')[0];
            Assert.Contains(kind, new[] { "Rule", "RuleNoAuth", "RuleNoCache", "RuleNoGuard", "EmptyRule", "EmptyRuleNoGuard" });
            var types = rule.GetGenericArguments();
            // The Empty kinds have no request type, so their type arguments are all responses. For
            // the others the first argument is the request and the rest are responses: with
            // [request, response], types[1..] leaves [response].
            var responses = kind.StartsWith("Empty", StringComparison.Ordinal) ? types : types[1..];
            if (!kind.StartsWith("Empty", StringComparison.Ordinal))
            {
                // Runs for kinds with a request of their own, where types[0] is that request. An
                // Empty kind would have a response there and would be looked up in the wrong
                // table.
                Assert.True(Serialization.SerializeDict.ContainsKey(types[0]), $"{endpoint.Name}: no encoder for {types[0].Name}");
            }

            Assert.All(responses, r => Assert.True(Serialization.DeserializeDict.ContainsKey(r), $"{endpoint.Name}: no decoder for {r.Name}"));
        }
    }

    [Fact]
    public void EveryRequestRecordHasAnEncoderNamedAfterIt()
    {
        // IsAbstract is true for interfaces too, so this condition drops ISerializable itself
        // along with abstract bases.
        var records = typeof(ISerializable).Assembly.GetTypes().Where(t => t is { Namespace: "Wendrel.Structure", IsAbstract: false } && typeof(ISerializable).IsAssignableFrom(t));
        Assert.All(records, r =>
        {
            Assert.True(Serialization.SerializeDict.ContainsKey(r), r.Name);
            // The table alone would accept an encoder by its parameter type; this ties the name to
            // the record as well, so LoginRequest needs a public static SerializeLoginRequest.
            Assert.NotNull(typeof(Serialization).GetMethod("Serialize" + r.Name, BindingFlags.Public | BindingFlags.Static));
        });
    }

    /// <summary>
    /// The encoder is picked by the request's runtime type, since the parameter is declared as
    /// ISerializable. Comparing whole strings checks key order, omitted keys and number format at
    /// once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void RequestsEncodeToTheirKeysInOrder(ISerializable request, string json) =>
        Assert.Equal(json, Json.Serialize(Serialization.Serialize(request.GetType(), request)));

    /// <summary>
    /// A missing request goes out as the four characters null. That differs from a request whose
    /// members are all absent, such as GetSoutRequest, which gives {}.
    /// </summary>
    [Fact]
    public void EndpointsWithoutARequestSendTheJsonNull() =>
        Assert.Equal("null", Json.Serialize(Serialization.Serialize(typeof(EmptyRequest), null)));
}
