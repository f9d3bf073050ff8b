/*
 * Drives a table of request bodies, each with one integer field left open, through a running
 * server. Cases hands out row numbers; for each row the test makes a new player, puts each of the
 * four boundary values into the body and passes it to Server.SendAsync. That method fills in the
 * remaining placeholders, signs and posts the request, and returns the status, the answer's kind
 * and the log text written meanwhile, which the test holds against the row's bounds. The Server
 * fixture, with its log, is shared by the whole class, so the log is only meaningful as the part
 * added by one request.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Gacha;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Testing;

namespace LocalServer.Tests.Protocol;

/// <summary>
/// Every integer the game paths read, sent at the ends of its 32-bit range and just beyond, with the rest of a request
/// a showcase player could send: each is answered or refused with 400, never 500, and a value beyond the range or past
/// a bound the server states is refused in a log line naming the field.
/// </summary>
public sealed partial class RequestFieldBoundaryTests(RequestFieldBoundaryTests.Server server) : IClassFixture<RequestFieldBoundaryTests.Server>
{
    /// <summary>Where the value goes in a body.</summary>
    private const string Value = "§";

    /// <summary>
    /// An ordinary result for the rows that test a field outside live_result. It holds no value
    /// mark and is joined to the body by concatenation, so those rows add the outer closing brace
    /// themselves.
    /// </summary>
    private const string Result = """{"score":300000,"rank":60,"combo":90,"hp":400,"tap_result":[1,3]}""";
    /// <summary>
    /// The inside of a start body, without braces, for rows that test a field not listed here. A
    /// row puts "{" before it and goes on with a comma. The card id list is left to the rows
    /// because its key is spelled recommand_card_ids on some paths and recommend_card_ids on
    /// others. Rows that test one of these fields write out the whole body, since the mark has to
    /// replace its number.
    /// </summary>
    private const string StartBody = "\"live_id\":1001,\"live_difficulty\":1,\"consume_live_point\":12,\"selected_user_deck_id\":1,\"is_friend\":false,\"is_auto\":false";

    /// <summary>The values sent: the ends of the 32-bit range, then the first values beyond it.</summary>
    private static readonly long[] Values = [int.MinValue, int.MaxValue, int.MinValue - 1L, int.MaxValue + 1L];

    /// <summary>
    /// Path, field as the refusal names it, body, and the bounds the server states where it narrows the 32-bit range.
    /// In a body "{T:Category}" or "{T:Category:event}" is a play of that category the player started, "{U}" the
    /// player's user id and "{M}" a fresh handshake mask.
    /// </summary>
    private static readonly FieldCase[] Fields =
    [
        new("/gacha/fetchGachaList", "time_difference", """{"time_difference":§}""", -FetchGachaListEndpoint.MaxTimeDifference, FetchGachaListEndpoint.MaxTimeDifference),
        new("/gacha/gachaDraw", "gacha_id", """{"gacha_id":§,"discount_type":0}"""),
        new("/gacha/gachaDraw", "discount_type", """{"gacha_id":101,"discount_type":§}"""),
        new("/gacha/gachaDraw", "select_idol_id", """{"gacha_id":101,"discount_type":0,"select_idol_id":§}"""),
        new("/home/fetchHomeInfo", "platform", """{"platform":§,"time_difference":0,"live_unprocessed_recovery_count":0}"""),
        new("/home/fetchHomeInfo", "time_difference", """{"platform":2,"time_difference":§,"live_unprocessed_recovery_count":0}"""),
        new("/home/fetchHomeInfo", "live_unprocessed_recovery_count", """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":§}"""),
        new("/login/login", "auth_count", """{"user_id":{U},"auth_count":§,"mask":"{M}"}"""),
        new("/login/login", "user_id", """{"user_id":§,"auth_count":2,"mask":"{M}"}"""),
        new("/live/fetchLiveList", "live_id", """{"live_id":§}"""),
        new("/live/fetchLiveList", "event_rally_id", """{"event_rally_id":§}"""),
        new("/live/fetchLiveRanking", "live_difficulty_id", """{"live_difficulty_id":§}"""),
        new("/live/fetchLiveSupporters", "live_attribute", """{"live_attribute":§,"is_reset":false}"""),
        new("/live/userItemToUnlockLive", "live_id", """{"live_id":§}"""),
        new("/live/startPermanent", "live_id", """{"live_id":§,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""),
        new("/live/startPermanent", "live_difficulty", """{"live_id":1001,"live_difficulty":§,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""),
        new("/live/startPermanent", "consume_live_point", """{"live_id":1001,"live_difficulty":1,"consume_live_point":§,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""),
        new("/live/startPermanent", "selected_user_deck_id", """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":§,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""),
        new("/live/startPermanent", "recommand_card_ids", """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"recommand_card_ids":[§,2,3,4,5],"is_friend":false,"is_auto":false,"is_loop":false}"""),
        new("/live/startPermanent", "supporter_user_id", "{" + StartBody + ""","recommand_card_ids":[],"is_loop":false,"supporter_user_id":§,"supporter_leader_skill_id":1,"supporter_leader_skill_level":1}"""),
        new("/live/startPermanent", "supporter_leader_skill_id", "{" + StartBody + ""","recommand_card_ids":[],"is_loop":false,"supporter_leader_skill_id":§}"""),
        new("/live/startPermanent", "supporter_leader_skill_level", "{" + StartBody + ""","recommand_card_ids":[],"is_loop":false,"supporter_leader_skill_level":§}"""),
        new("/live/startCampaign", "consume_live_point", """{"live_id":1001,"live_difficulty":1,"consume_live_point":§,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""),
        new("/live/startEventMarathon", "event_marathon_id", "{" + StartBody + ""","recommand_card_ids":[],"event_marathon_id":§}"""),
        new("/live/startEventCountdown", "event_countdown_id", "{" + StartBody + ""","recommend_card_ids":[],"event_countdown_id":§}"""),
        new("/live/startEventRally", "event_rally_id", "{" + StartBody + ""","recommend_card_ids":[],"is_loop":false,"event_rally_id":§}"""),
        new("/live/startEventMap", "event_map_id", "{" + StartBody + ""","recommand_card_ids":[],"event_map_id":§}"""),
        new("/live/startEventScoreBattle", "event_score_battle_id", "{" + StartBody + ""","recommand_card_ids":[],"event_score_battle_id":§}"""),
        new("/live/finishPermanent", "live_status", """{"live_status":§,"transaction_id":{T:Permanent},"live_result":""" + Result + "}"),
        new("/live/finishPermanent", "transaction_id", """{"live_status":3,"transaction_id":§,"live_result":""" + Result + "}"),
        new("/live/finishPermanent", "score", """{"live_status":3,"transaction_id":{T:Permanent},"live_result":{"score":§,"rank":60,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/finishPermanent", "rank", """{"live_status":3,"transaction_id":{T:Permanent},"live_result":{"score":300000,"rank":§,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/finishPermanent", "combo", """{"live_status":3,"transaction_id":{T:Permanent},"live_result":{"score":300000,"rank":60,"combo":§,"hp":400,"tap_result":[]}}"""),
        new("/live/finishPermanent", "hp", """{"live_status":3,"transaction_id":{T:Permanent},"live_result":{"score":300000,"rank":60,"combo":90,"hp":§,"tap_result":[]}}"""),
        new("/live/finishPermanent", "tap_result", """{"live_status":3,"transaction_id":{T:Permanent},"live_result":{"score":300000,"rank":60,"combo":90,"hp":400,"tap_result":[1,§]}}"""),
        new("/live/finishCampaign", "score", """{"live_status":3,"transaction_id":{T:Campaign},"live_result":{"score":§,"rank":60,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/finishEventMarathon", "score", """{"live_status":3,"transaction_id":{T:EventMarathon:101},"live_result":{"score":§,"rank":60,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/finishEventCountdown", "score", """{"live_status":3,"transaction_id":{T:EventCountdown:201},"live_result":{"score":§,"rank":60,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/finishEventScoreBattle", "score", """{"live_status":3,"transaction_id":{T:EventScoreBattle},"live_result":{"score":§,"rank":60,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/finishEventRally", "score", """{"live_status":3,"transaction_id":{T:EventRally},"live_result":{"score":§,"rank":60,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/finishEventMap", "score", """{"live_status":3,"transaction_id":{T:EventMap:801},"live_result":{"score":§,"rank":60,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/finishEventMap", "hp", """{"live_status":3,"transaction_id":{T:EventMap:801},"live_result":{"score":300000,"rank":60,"combo":90,"hp":§,"tap_result":[]}}"""),
        new("/live/stop", "live_status", """{"live_status":§,"transaction_id":{T:Permanent}}"""),
        new("/live/stopCampaign", "live_status", """{"live_status":§,"transaction_id":{T:Campaign}}"""),
        new("/live/stopEventMarathon", "transaction_id", """{"live_status":2,"transaction_id":§}"""),
        new("/live/stopEventCountdown", "live_status", """{"live_status":§,"transaction_id":{T:EventCountdown:201}}"""),
        new("/live/stopEventScoreBattle", "score", """{"live_status":4,"transaction_id":{T:EventScoreBattle},"live_result":{"score":§,"rank":60,"combo":90,"hp":400,"tap_result":[]}}"""),
        new("/live/stopEventRally", "live_status", """{"live_status":§,"transaction_id":{T:EventRally}}"""),
        new("/live/stopEventMap", "live_status", """{"live_status":§,"transaction_id":{T:EventMap:801}}"""),
        new("/live/saveLiveRecoveryCount", "transaction_id", """{"transaction_id":§}"""),
        new("/live/useSnsCoinForUnprocessedRecovery", "transaction_id", """{"transaction_id":§}"""),
        new("/test/clearLive", "live_difficulty_id", """{"live_difficulty_id":§,"deck_id":1,"score_rank":30}"""),
        new("/test/clearLive", "deck_id", """{"live_difficulty_id":10011,"deck_id":§,"score_rank":30}"""),
        new("/test/clearLive", "score_rank", """{"live_difficulty_id":10011,"deck_id":1,"score_rank":§}"""),
        new("/history/fetch", "history_type", """{"history_type":§,"page":0}"""),
        new("/history/fetch", "page", """{"history_type":1,"page":§}""", Min: 0),
        new("/history/fetchCardConsumed", "page", """{"page":§}""", Min: 0),
        new("/history/fetchGacha", "page", """{"page":§}""", Min: 0),
        new("/billing/getVirtualMoneyHistory", "item_type", """{"item_type":§}"""),
        new("/billing/getVirtualMoneyHistory", "item_id", """{"item_type":1,"item_id":§}"""),
        new("/story/hasReadStoryMain", "chapter_no", """{"chapter_no":§,"part_no":1,"episode_no":1}"""),
        new("/story/hasReadStoryMain", "part_no", """{"chapter_no":1,"part_no":§,"episode_no":1}"""),
        new("/story/hasReadStoryMain", "episode_no", """{"chapter_no":1,"part_no":1,"episode_no":§}"""),
        new("/story/hasReadStorySide", "card_id", """{"card_id":§,"episode_no":1}"""),
        new("/story/hasReadStorySide", "episode_no", """{"card_id":1001,"episode_no":§}"""),
        new("/story/unlockMain", "chapter_no", """{"chapter_no":§,"part_no":3,"episode_no":1}"""),
        new("/story/unlockMain", "part_no", """{"chapter_no":1,"part_no":§,"episode_no":1}"""),
        new("/story/unlockMain", "episode_no", """{"chapter_no":1,"part_no":3,"episode_no":§}"""),
        new("/user/sendAppReview", "platform", """{"is_reviewed":true,"platform":§}"""),
        new("/story/hasReadStoryEventBackstage", "event_id", """{"event_id":§,"episode_no":1,"is_full_voice":false,"is_user_selectable":false}"""),
        new("/story/hasReadStoryEventMarathon", "episode_no", """{"event_marathon_id":501,"episode_no":§,"is_full_voice":false,"is_user_selectable":false}"""),
        new("/story/hasReadStoryEventCountdown", "event_countdown_id", """{"event_countdown_id":§,"episode_no":1,"is_full_voice":false,"is_user_selectable":false}"""),
        new("/story/hasReadStoryEventMission", "event_mission_story_setting_id", """{"event_mission_story_setting_id":§,"episode_no":1,"is_full_voice":false,"is_user_selectable":false}"""),
        new("/story/hasReadStoryEventRally", "event_rally_id", """{"event_rally_id":§,"episode_no":1,"is_full_voice":false,"is_user_selectable":false}"""),
        new("/story/hasReadStoryEventMap", "event_map_id", """{"event_map_id":§,"episode_no":1,"is_full_voice":false,"is_user_selectable":false}"""),
        new("/story/unlockEventBackstage", "event_id", """{"event_id":§,"episode_no":1,"is_unlock_selectable":false}"""),
        new("/story/unlockEventMarathon", "episode_no", """{"event_marathon_id":501,"episode_no":§,"is_unlock_selectable":false}"""),
        new("/story/unlockEventCountdown", "event_countdown_id", """{"event_countdown_id":§,"episode_no":1,"is_unlock_selectable":false}"""),
        new("/story/unlockEventMission", "event_mission_setting_id", """{"event_mission_setting_id":§,"episode_no":1,"is_unlock_selectable":false}"""),
        new("/story/unlockEventRally", "event_rally_id", """{"event_rally_id":§,"episode_no":1,"is_unlock_selectable":false}"""),
        new("/story/unlockEventMap", "event_map_id", """{"event_map_id":§,"episode_no":1,"is_unlock_selectable":true}"""),
        new("/card/levelUpCard", "base_user_card_id", """{"base_user_card_id":§,"consumed_user_card_ids":[2],"consumed_card_exp_items":[]}"""),
        new("/card/levelUpCard", "consumed_user_card_ids", """{"base_user_card_id":1,"consumed_user_card_ids":[§],"consumed_card_exp_items":[]}"""),
        new("/card/levelUpCard", "id", """{"base_user_card_id":1,"consumed_user_card_ids":[],"consumed_card_exp_items":[{"id":§,"amount":1}]}"""),
        new("/card/levelUpCard", "amount", """{"base_user_card_id":1,"consumed_user_card_ids":[],"consumed_card_exp_items":[{"id":1,"amount":§}]}"""),
        new("/card/gradeupCard", "base_user_card_id", """{"base_user_card_id":§,"consumed_user_card_ids":[2]}"""),
        new("/card/gradeupCard", "consumed_user_card_ids", """{"base_user_card_id":1,"consumed_user_card_ids":[§]}"""),
        new("/card/pushCardGarage", "user_card_garage_ids", """{"user_card_garage_ids":[§]}"""),
        new("/card/popCardGarage", "user_card_garage_ids", """{"user_card_garage_ids":[§]}"""),
        new("/card/setCardImageStep", "user_card_id", """{"user_card_id":§,"step":1}"""),
        new("/card/setCardImageStep", "step", """{"user_card_id":1,"step":§}"""),
        new("/card/setLockStatus", "user_card_id", """{"user_card_id":§,"locked":true}"""),
        new("/medal/exchangeCardToMedal", "user_card_ids", """{"user_card_ids":[§]}"""),
        new("/tutorial/setInitialFavoriteIdol", "idol_id", """{"idol_id":§}"""),
        new("/gdpr/updateConsentState", "version", """{"version":§,"consent_list":[]}"""),
        new("/gdpr/updateConsentState", "gdpr_type", """{"version":1,"consent_list":[{"gdpr_type":§,"has_consented":true}]}"""),
        new("/login/readTermsOfUse", "terms_of_use_version", """{"terms_of_use_version":§}"""),
        new("/help/getDetail", "help_category", """{"help_category":§}"""),
        new("/infoTrigger/readInfoTrigger", "info_trigger", """{"info_trigger":§,"relational_id":0}"""),
        new("/infoTrigger/readInfoTrigger", "relational_id", """{"info_trigger":1,"relational_id":§}"""),
        new("/infoTrigger/readExpiredBailoutInfo", "category", """{"category":§}"""),
        new("/deck/saveDeckCard", "deck_id", """{"deck_id":§,"card_index_id":3,"user_card_id":8}"""),
        new("/deck/saveDeckCard", "card_index_id", """{"deck_id":2,"card_index_id":§,"user_card_id":8}"""),
        new("/deck/saveDeckCard", "user_card_id", """{"deck_id":2,"card_index_id":3,"user_card_id":§}"""),
        new("/deck/saveDeckCard", "swap_card_index_id", """{"deck_id":2,"card_index_id":3,"swap_card_index_id":§}"""),
        new("/deck/saveRecommendDeckCard", "user_card_ids", """{"deck_id":1,"user_card_ids":[9,§,7]}"""),
        new("/deck/saveBulkDeckCards", "save_card_id_dict", """{"deck_id":1,"save_card_id_dict":[1,null,2,null,3,null,4,§,5,null,6,null,7,null]}"""),
        new("/deck/saveBulkDeckCards", "save_card_id_dict", """{"deck_id":1,"save_card_id_dict":[§,null,2,null,3,null,4,1,5,null,6,null,7,null]}"""),
        new("/deck/saveDeckName", "deck_id", """{"deck_id":§,"name":"A"}"""),
        new("/deck/saveMainDeck", "deck_id", """{"deck_id":§}"""),
        new("/content/unlock", "card_id", """{"card_id":§,"stage":1,"uses_items":true}"""),
        new("/content/unlock", "stage", """{"card_id":100001,"stage":§,"uses_items":true}"""),
        new("/content/unlock", "stage", """{"card_id":100001,"stage":§,"uses_items":false}"""),
        new("/content/unlockAdditional", "stage", """{"card_id":100001,"stage":§,"uses_items":true}"""),
        new("/content/unlockPremium", "stage", """{"card_id":100001,"stage":§,"uses_items":false}"""),
        new("/content/openAdditional", "card_id", """{"card_id":§}"""),
        new("/howToGuide/hasReadHowToGuide", "id", """{"id":§}"""),
        new("/eventMap/startEventMapStage", "event_id", """{"event_id":§,"stage_no":1}"""),
        new("/eventMap/startEventMapStage", "stage_no", """{"event_id":801,"stage_no":§}"""),
        new("/eventMap/retireEventMapStage", "stage_no", """{"event_id":801,"stage_no":§}"""),
        new("/eventMap/fetchLiveEventMapRanking", "event_map_id", """{"event_map_id":§}"""),
        new("/user/cancelToDeleteAccount", "user_id", """{"user_id":§}"""),
        new("/user/updateCaution", "user_id", """{"user_id":§}"""),
        new("/crown/recruitment", "user_card_id", """{"user_card_id":§,"crown":10}"""),
        new("/crown/recruitment", "crown", """{"user_card_id":1,"crown":§}"""),
        new("/crown/cancel", "crown", """{"user_card_id":11,"crown":§}"""),
        new("/crown/reset", "user_card_id", """{"user_card_id":§}"""),
        new("/crown/challenge", "crown", """{"user_card_id":11,"crown":§}"""),
        new("/crown/setByItem", "crown", """{"user_card_id":11,"crown":§,"crown_item_id":1}"""),
        new("/crown/setByItem", "crown_item_id", """{"user_card_id":11,"crown":10,"crown_item_id":§}"""),
        new("/crown/setByItem", "user_card_id", """{"user_card_id":§,"crown":10,"crown_item_id":1}"""),
        new("/user/sendLove", "tap_love_horizontal_count", """{"tap_love_horizontal_count":§,"tap_love_vertical_count":2147483647}""", Min: 0),
        new("/user/sendLove", "tap_love_vertical_count", """{"tap_love_horizontal_count":2147483647,"tap_love_vertical_count":§}""", Min: 0),
        new("/idol/getSelectedBackgroundImageRandomList", "idol_id", """{"idol_id":§}"""),
        new("/idol/setSelectedBackgroundImageRandom", "idol_id", """{"idol_id":§,"selected_background_image_list":[2]}"""),
        new("/idol/setSelectedBackgroundImageRandom", "selected_background_image_list", """{"idol_id":1,"selected_background_image_list":[§]}"""),
        new("/idol/setSelectedBackgroundImage", "background_image_id", """{"idol_id":1,"background_image_id":§}"""),
        new("/idol/setSelectedBackgroundImage", "idol_id", """{"idol_id":§,"background_image_id":101}"""),
        new("/idol/setSelectedBackgroundImageTime", "time_type", """{"idol_id":1,"background_image_id":101,"time_type":§}"""),
        new("/idol/setSelectedBackgroundType", "background_type", """{"idol_id":1,"background_type":§}"""),
        new("/idol/changeIdolCamera", "primary_idol_id", """{"primary_idol_id":§}"""),
        new("/idol/changeIdolCamera", "secondary_idol_id", """{"primary_idol_id":1,"secondary_idol_id":§}"""),
        new("/medal/fetchMedalShopProductList", "category", """{"category":§}"""),
        new("/shop/purchaseByMedal", "id", """{"id":§,"count":1}"""),
        new("/shop/purchaseByMedal", "count", """{"id":1,"count":§}"""),
        new("/shop/purchaseByCollect", "count", """{"id":22,"count":§}"""),
        new("/shop/purchaseByContentUnlock", "count", """{"id":13,"count":§}"""),
        new("/shop/purchaseBySuitTicket", "id", """{"id":§}"""),
        new("/supportItem/useSupportItem", "support_item_id", """{"support_item_id":§,"support_item_effect_type":1}"""),
        new("/supportItem/useSupportItem", "support_item_effect_type", """{"support_item_id":1,"support_item_effect_type":§}"""),
        new("/shop/purchaseBySnsCoin", "id", """{"id":§}"""),
        new("/billing/savePurchaseOperation", "id", """{"id":§,"platform_product_id":"coin_pack_120","status":1}"""),
        new("/billing/savePurchaseOperation", "status", """{"id":101,"platform_product_id":"coin_pack_120","status":§}"""),
        new("/shop/fetchShopProductList", "platform", """{"platform":§,"category":2}"""),
        new("/shop/fetchShopProductList", "category", """{"platform":2,"category":§}"""),
        new("/notice/fetchNotice", "notice_id", """{"notice_id":§}"""),
        new("/shopBailout/fetchShopProductList", "group_id", """{"group_id":§}"""),
        new("/shopBailout/purchaseByBailout", "id", """{"id":§}"""),
        new("/refund/fetchUserVirtualMoney", "user_id", """{"user_id":§}"""),
        new("/refund/getRefundToken", "user_id", """{"user_id":§}"""),
        new("/account/dataRecovery", "service_user_id", """{"service_user_id":§,"service_type":1}"""),
        new("/account/dataRecovery", "service_type", """{"service_user_id":1,"service_type":§}"""),
        new("/expedition/unlockExpedition", "expedition_id", """{"expedition_id":§}"""),
        new("/expedition/startExpedition", "expedition_id", """{"expedition_id":§,"status":4,"user_card_id_1":1}"""),
        new("/expedition/startExpedition", "status", """{"expedition_id":1,"status":§,"user_card_id_1":1}"""),
        new("/expedition/startExpedition", "user_card_id_1", """{"expedition_id":1,"status":4,"user_card_id_1":§}"""),
        new("/expedition/startRepeatExpedition", "expedition_id", """{"start_expedition_requests":[{"expedition_id":§,"status":4,"user_card_id_1":1}]}""", RefusesInItsAnswer: true),
        new("/expedition/finishExpedition", "expedition_id", """{"expedition_id":§,"status":5,"amount":0}"""),
        new("/expedition/finishExpedition", "status", """{"expedition_id":1,"status":§,"amount":0}"""),
        new("/expedition/finishExpedition", "amount", """{"expedition_id":1,"status":6,"amount":§}""", Min: 0),
        new("/user/setBirthday", "month", """{"month":§,"day":1}"""),
        new("/user/setBirthday", "day", """{"month":2,"day":§}"""),
        new("/userDetail/getUserDetail", "user_id", """{"user_id":§}"""),
        new("/userSupporter/saveSupporterUserCard", "supporter_rental_id", """{"supporter_rental_id":§,"user_card_id":1}"""),
        new("/userSupporter/saveSupporterUserCard", "user_card_id", """{"supporter_rental_id":1,"user_card_id":§}"""),
        new("/friend/apply", "user_id", """{"user_id":§}"""),
        new("/friend/approve", "user_id", """{"user_id":§}"""),
        new("/friend/cancel", "user_id", """{"user_id":§}"""),
        new("/friend/remove", "user_id", """{"user_id":§}"""),
        new("/friend/refuse", "user_id", """{"user_id":§}"""),
        new("/friend/searchUserId", "user_id", """{"user_id":§}"""),
        new("/selectableReward/receive", "selectable_reward_id", """{"selectable_reward_id":§,"reward_content_id":1,"selectable_route_type":1,"selectable_route_id":1}"""),
        new("/selectableReward/receive", "reward_content_id", """{"selectable_reward_id":1,"reward_content_id":§,"selectable_route_type":1,"selectable_route_id":1}"""),
        new("/selectableReward/receive", "selectable_route_type", """{"selectable_reward_id":1,"reward_content_id":1,"selectable_route_type":§,"selectable_route_id":1}"""),
        new("/selectableReward/receive", "selectable_route_id", """{"selectable_reward_id":1,"reward_content_id":1,"selectable_route_type":1,"selectable_route_id":§}"""),
        new("/selectableReward/receive", "relational_id", """{"selectable_reward_id":1,"reward_content_id":1,"selectable_route_type":1,"selectable_route_id":1,"relational_id":§}"""),
        new("/missionPanel/fetchPanelMission", "panel_mission_id", """{"panel_mission_id":§}"""),
        new("/missionPanel/receiveReward", "panel_mission_id", """{"panel_mission_id":§}"""),
        new("/mission/clearNormalMission", "normal_mission_id", """{"normal_mission_id":§}"""),
    ];

    /// <summary>Each row by its place in the table, with its path and field to name it.</summary>
    public static TheoryData<int, string, string> Cases()
    {
        // The row number is what the test works from. FieldCase is private and so cannot appear in
        // the signature of a public member, while an int and two strings can, and they also give
        // each case a readable name in the test output.
        var data = new TheoryData<int, string, string>();
        // The number is the position in Fields, counted from 0, and the test looks the row up by
        // it again. A path and field alone would not do as a key: /deck/saveBulkDeckCards with
        // save_card_id_dict, for one, stands in the table twice with different bodies.
        foreach (var (field, index) in Fields.Select((field, index) => (field, index)))
            data.Add(index, field.Path, field.Field);
        return data;
    }

    /// <summary>
    /// Applies two rules to each value. Whatever the value, the status must be 200 or 400. A value
    /// outside the row's bounds must also be refused: with a 400 and a log line naming the field,
    /// or with an answer of kind 1 where the row says so.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task AnIntegerAtOrBeyondTheEndsOfItsRangeIsAnsweredOrRefusedNeverAFailure(int row, string path, string field)
    {
        // Path and field are skipped here because they already come in as parameters; the row
        // supplies the body, the bounds and the way of refusing.
        var (_, _, body, min, max, refusesInItsAnswer) = Fields[row];
        // One player serves all four values of a row, so whatever an accepted value changes is
        // still there for the next one. The values in the 32-bit range come first. Other rows are
        // not touched, as each makes its own player.
        var player = await server.NewPlayerAsync();
        // In order these are -2147483648, 2147483647, -2147483649 and 2147483648. An assertion
        // that fails ends the row, so the values after it are not sent; the messages therefore
        // name the value.
        foreach (var value in Values)
        {
            // The mark is replaced by bare digits, so the value arrives as a JSON number, or as an
            // element where the mark stands in an array. The invariant culture keeps the minus
            // sign the one JSON knows. Placeholders such as {T:Permanent} are still in the body at
            // this point and are resolved inside SendAsync, so each value gets a new play and a
            // new mask.
            var (status, kind, refusal) = await server.SendAsync(player, path, body.Replace(Value, value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));

            // Both outcomes are allowed for a value within bounds, because a number that fits may
            // still name nothing the player has, or may be a legal choice. Only another status,
            // such as a 500, fails here.
            Assert.True(status is 200 or 400, $"{path} answered {status} for {field} = {value}.");
            // With the default bounds the first two values stop here and the last two must be
            // refused. With Min: 0, as for a page, -2147483648 must be refused as well, and only
            // 2147483647 stops here. The bounds are long, so the values beyond the 32-bit range
            // compare without wrapping.
            if (value >= min && value <= max)
                continue;
            // Set only for /expedition/startRepeatExpedition, which reports a refusal inside a
            // signed answer instead of by status.
            if (refusesInItsAnswer)
            {
                // SendAsync gives a kind only for status 200, so this demands a signed answer of
                // kind 1. A 400 leaves the kind null and fails here, although the status check
                // above let it pass.
                Assert.True(kind == 1, $"{path} took {field} = {value}, outside {min} to {max}.");
                // Such an answer is not held to the log check below, which is meant for refusals
                // by status.
                continue;
            }

            // Reached only for a value outside the bounds, so a 200 here means that the server
            // took it, whether by wrapping it, clamping it or ignoring the field.
            Assert.True(status == 400, $"{path} took {field} = {value}, outside {min} to {max}.");
            // The quotes are part of the search, so the whole name has to match: "id" is not found
            // in a line that names "user_card_id". The same holds for nested fields, which these
            // rows expect under their bare name, as "score" and not with live_result in front.
            Assert.True(refusal.Contains($"\"{field}\"", StringComparison.Ordinal), $"The refusal of {field} = {value} does not name it: {refusal}");
        }
    }

    /// <summary>
    /// The request's own time travels in the path and not in the body, so it has no row in the
    /// table. It is read as a wider number, which is why the ends of the 64-bit range are used:
    /// -9223372036854775808 and 9223372036854775807.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public async Task ARequestTimeAtTheEndsOfItsRangeIsRefusedNamingIt(long time)
    {
        var player = await server.NewPlayerAsync();

        // The body is an ordinary one that stays within the bounds of both counts, so the refusal
        // can only be put down to the time. The kind is dropped, as a 400 has none.
        var (status, _, refusal) = await server.SendAsync(player, "/user/sendLove", """{"tap_love_horizontal_count":1,"tap_love_vertical_count":0}""", time);

        Assert.Equal(400, status);
        // The quotes matter even more for a name of one letter, since a bare t would be found in
        // almost any log line.
        Assert.Contains("\"t\"", refusal, StringComparison.Ordinal);
    }

    /// <summary>
    /// A field of a path with a body to send it in. A value outside min to max is refused with 400 naming the field, or
    /// for a path that answers every refusal in its own alternate answer, with that answer.
    /// </summary>
    private sealed record FieldCase(string Path, string Field, string Body, long Min = int.MinValue, long Max = int.MaxValue, bool RefusesInItsAnswer = false);

    /// <summary>A running server with the master published, and each case's own showcase player.</summary>
    public sealed partial class Server : IAsyncLifetime
    {
        /// <summary>
        /// Used both for the server's fixed clock and for building the showcase player, so times in
        /// the seeded data are laid out around the same moment the server takes for the present.
        /// Changing only one of the two uses would set them apart.
        /// </summary>
        private const long Now = 1_750_000_000;

        /// <summary>The first of the starter's idols, whom the love taps go to.</summary>
        private const int FavoriteIdol = 1;

        /// <summary>The difficulty of the showcase player's plays.</summary>
        private const int PlayedDifficulty = 10011;

        /// <summary>
        /// xUnit makes one fixture for the class, so this directory, the master, the log and the
        /// server are shared by all cases. Cases keep apart by using players of their own.
        /// </summary>
        private readonly TempDirectory _data = new();
        private readonly PublishedMaster _master = new();
        /// <summary>
        /// Collects the log of all cases and is never cleared. SendAsync finds its own part by
        /// length, which works because xUnit runs the tests of one class one after another;
        /// requests sent at the same time would mix their lines.
        /// </summary>
        private readonly StringWriter _log = new();
        /// <summary>
        /// Null until InitializeAsync has finished. Code that sends requests goes through Running,
        /// while DisposeAsync looks at the field itself so that it can also clean up when no server
        /// was started.
        /// </summary>
        private RunningServer? _server;

        /// <summary>
        /// Turns use before InitializeAsync into a clear exception instead of a null reference.
        /// </summary>
        private RunningServer Running => _server ?? throw new InvalidOperationException("The server has not started.");

        /// <summary>
        /// xUnit awaits this before the first test of the class. The log is handed over here, which
        /// is what makes the server's refusals visible to SendAsync.
        /// </summary>
        public async Task InitializeAsync() =>
            _server = await RunningServer.StartAsync(_master.Options(_data.Path, new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Now)), _log));

        /// <summary>A new showcase player, logged in, whose favourite is the first idol.</summary>
        internal async Task<(TestAccount Created, TestAccount LoggedIn)> NewPlayerAsync()
        {
            var showcase = PlayerSeed.Showcase(Now);
            // The showcase seed is copied so that one status value can be set. The indexer in the
            // initializer overwrites favorite_idol_id if the copied status has it already and adds
            // it if not, where Add would throw on a duplicate. The other parts are passed on by
            // hand, so a part left out here would silently fall back to the default of PlayerSeed.
            var seed = new PlayerSeed
            {
                Status = new Dictionary<string, JsonNode?>(showcase.Status) { ["favorite_idol_id"] = FavoriteIdol },
                Rows = showcase.Rows,
                CoinMovements = showcase.CoinMovements,
                Subscribed = showcase.Subscribed,
            };
            // Seeding creates the account directly and returns its user id and password, so no
            // startup request is needed before the login.
            var seeded = Running.Server.Controls.SeedPlayer(seed);
            var created = new TestAccount(seeded.UserId, seeded.Password);
            // Both accounts are kept, as the first supplies the password that signs logins and the
            // second the session key that signs the rest. The login uses count 1, which is why the
            // login row for user_id sends 2, the next count that rises.
            return (created, await Running.LogInAsync(created, 1));
        }

        /// <summary>Sends the body on the path for the player, with the request's time if given: the status, the kind of a signed answer and the log line of a refusal.</summary>
        internal async Task<(int Status, int? Kind, string Refusal)> SendAsync((TestAccount Created, TestAccount LoggedIn) player, string path, string body, long? time = null)
        {
            var server = Running;
            var (created, account) = player;
            // Each play placeholder is replaced by the transaction id of a play started for this
            // player. {T:EventMap:801} starts one of category EventMap in event 801; {T:Permanent}
            // has no event part, so null is passed. The category must be the exact name of a
            // LiveCategory member, or Enum.Parse throws. Plays are started on every call, so a
            // transaction finished by an earlier value is not used again.
            body = Play().Replace(body, match => server.Server.Controls.SeedLive(
                account.UserId,
                Enum.Parse<LiveCategory>(match.Groups["category"].Value),
                PlayedDifficulty,
                match.Groups["event"].Success ? int.Parse(match.Groups["event"].Value, CultureInfo.InvariantCulture) : null).ToString(CultureInfo.InvariantCulture));
            // Bodies without these marks pass through unchanged. The mask is an argument, so a new
            // one is made for every request, whether the body needs it or not.
            body = body.Replace("{U}", account.UserId.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("{M}", TestHandshake.NewMask(server.Settings.RsaPublicKey).Mask, StringComparison.Ordinal);
            // The key depends on the path: the startup key for the paths listed in SigningKeys,
            // the account's password for the login, the session key for the rest. The same key
            // signs the request and opens the answer, so a path signed with the wrong one would
            // fail before its field is looked at.
            var key = SigningKeys.StartupKeyPaths.Contains(path) ? server.StartupKey : path == SigningKeys.LoginPath ? created.Password : account.SessionKey!;
            // The time is added before the body is framed, because Frame takes the full request
            // path; the string that is framed and the one that is posted must be the same. Without
            // a time nothing is added.
            var requestPath = server.Client.RequestPath(path, account.UserId) + (time is { } t ? "&t=" + t.ToString(CultureInfo.InvariantCulture) : string.Empty);

            // The server notes a refusal before it answers, so the log is complete once the answer is in.
            var logged = _log.ToString().Length;
            var answer = await server.Client.PostRawAsync(requestPath, TestClient.Frame(key, requestPath, body));
            // The kind is the third element of the answer's envelope. It is read only for status
            // 200, as a refusal by status has no envelope to open here, and null then tells the
            // test that there was no signed answer.
            var kind = answer.Status == 200 ? answer.Envelope(key)[2].GetInt32() : (int?)null;
            // Cuts off what was logged before this request. If the log was 500 characters long
            // before the post and is 620 after it, the last 120 are returned; if nothing was
            // logged, the result is empty.
            return (answer.Status, kind, _log.ToString()[logged..]);
        }

        public async Task DisposeAsync()
        {
            // The server is stopped first, since it was given the directory, the master and the
            // log that are disposed after it. Disposing them earlier would take them away from a
            // server still running.
            if (_server is not null)
                await _server.DisposeAsync();
            _master.Dispose();
            _data.Dispose();
            _log.Dispose();
        }

        /// <summary>
        /// Matches {T:Permanent} as well as {T:EventMap:801}; the event group succeeds only in the
        /// second form, which is what SendAsync asks about. The generator writes the method's body,
        /// so this class and the one around it both have to be partial.
        /// </summary>
        [GeneratedRegex(@"\{T:(?<category>\w+)(:(?<event>\d+))?\}")]
        private static partial Regex Play();
    }
}
