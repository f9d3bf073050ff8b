/*
 * Turns request objects into the dictionaries that form their bodies, with a public method for
 * each request or nested record type. A method opens a JsonFieldWriter with Write, directly or
 * through a helper, chains one typed call per field, and ends by reading Body. Nested records go
 * through Record or RecordList, which take another of these methods as serializer, so a change
 * there reaches the bodies that embed it. The private helpers return the writer still open, so
 * that callers can append fields before taking Body. Keys are literals independent of the property
 * names: renaming a property leaves the body alone, editing a key changes it.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// The basic pattern of the class: Write opens the writer for req, a typed call adds one key
    /// with its value, and Body hands back the dictionary. Choose the typed call by the property's
    /// type, for example NullableInt32 for an int that may be null.
    /// </summary>
    public static Dictionary<string, object?> SerializeReadTermsOfUseRequest(ReadTermsOfUseRequest req) => Write(req)
        .Int32("terms_of_use_version", req.TermsOfUseVersion)
        .Body;

    /// <summary>
    /// ServiceUserId is an int and goes out through Int32, unlike the string ids in the account
    /// bodies that follow, so this layout cannot be copied for them.
    /// </summary>
    public static Dictionary<string, object?> SerializeDataRecoveryRequest(DataRecoveryRequest req) => Write(req)
        .Int32("service_user_id", req.ServiceUserId)
        .Enum("service_type", req.ServiceType)
        .Body;

    /// <summary>
    /// No encryption happens in this method: whatever EncryptedServiceId holds at this point is
    /// handed to the writer, so it has to be prepared before the request is serialized.
    /// </summary>
    public static Dictionary<string, object?> SerializeGetFacebookDataRequest(GetFacebookDataRequest req) => Write(req)
        .String("encrypted_service_id", req.EncryptedServiceId)
        .String("access_token", req.AccessToken)
        .String("mask", req.Mask)
        .Body;

    /// <summary>
    /// Matches the lookup above field for field, mask included. The other link bodies, for game
    /// service, Norvu ID, Apple and Twitter, carry no mask, so this is not the layout to copy for a
    /// new one.
    /// </summary>
    public static Dictionary<string, object?> SerializeLinkFacebookRequest(LinkFacebookRequest req) => Write(req)
        .String("encrypted_service_id", req.EncryptedServiceId)
        .String("access_token", req.AccessToken)
        .String("mask", req.Mask)
        .Body;

    /// <summary>
    /// Adds mask to the two encrypted strings that the link request below also sends. The two
    /// methods spell the shared keys separately, so a renamed key has to be changed in both.
    /// </summary>
    public static Dictionary<string, object?> SerializeGetGameServiceDataRequest(GetGameServiceDataRequest req) => Write(req)
        .String("mask", req.Mask)
        .String("encrypted_platform_token", req.EncryptedPlatformToken)
        .String("encrypted_player_id", req.EncryptedPlayerId)
        .Body;

    public static Dictionary<string, object?> SerializeLinkGameServiceRequest(LinkGameServiceRequest req) => Write(req)
        .String("encrypted_platform_token", req.EncryptedPlatformToken)
        .String("encrypted_player_id", req.EncryptedPlayerId)
        .Body;

    /// <summary>
    /// The auth code key appears as its own literal in the lookup, unlink and link methods, so a
    /// change to it has to be made three times. Of those three bodies, this is the one with mask.
    /// </summary>
    public static Dictionary<string, object?> SerializeGetNorvuIdDataRequest(GetNorvuIdDataRequest req) => Write(req)
        .String("encrypted_norvu_id_auth_code", req.EncryptedNorvuIdAuthCode)
        .String("mask", req.Mask)
        .Body;

    /// <summary>
    /// Gives the same dictionary as the link method below for the same auth code. The body does not
    /// show whether linking or unlinking is meant; the request type does.
    /// </summary>
    public static Dictionary<string, object?> SerializeUnlinkNorvuIdRequest(UnlinkNorvuIdRequest req) => Write(req)
        .String("encrypted_norvu_id_auth_code", req.EncryptedNorvuIdAuthCode)
        .Body;

    public static Dictionary<string, object?> SerializeLinkNorvuIdRequest(LinkNorvuIdRequest req) => Write(req)
        .String("encrypted_norvu_id_auth_code", req.EncryptedNorvuIdAuthCode)
        .Body;

    /// <summary>
    /// The keys encrypted_user_id and encrypted_id_token look alike and both take strings, so a
    /// swapped pair would still compile. Check each key against its property when editing.
    /// </summary>
    public static Dictionary<string, object?> SerializeGetSignInWithAppleDataRequest(GetSignInWithAppleDataRequest req) => Write(req)
        .String("mask", req.Mask)
        .String("encrypted_user_id", req.EncryptedUserId)
        .String("encrypted_id_token", req.EncryptedIdToken)
        .Body;

    public static Dictionary<string, object?> SerializeLinkSignInWithAppleRequest(LinkSignInWithAppleRequest req) => Write(req)
        .String("encrypted_user_id", req.EncryptedUserId)
        .String("encrypted_id_token", req.EncryptedIdToken)
        .Body;

    /// <summary>
    /// Sends three separate credentials plus mask; the link body below repeats the three and drops
    /// mask.
    /// </summary>
    public static Dictionary<string, object?> SerializeGetTwitterDataRequest(GetTwitterDataRequest req) => Write(req)
        .String("encrypted_twitter_id", req.EncryptedTwitterId)
        .String("encrypted_twitter_auth_token", req.EncryptedTwitterAuthToken)
        .String("encrypted_twitter_secret_token", req.EncryptedTwitterSecretToken)
        .String("mask", req.Mask)
        .Body;

    public static Dictionary<string, object?> SerializeLinkTwitterRequest(LinkTwitterRequest req) => Write(req)
        .String("encrypted_twitter_id", req.EncryptedTwitterId)
        .String("encrypted_twitter_auth_token", req.EncryptedTwitterAuthToken)
        .String("encrypted_twitter_secret_token", req.EncryptedTwitterSecretToken)
        .Body;

    /// <summary>
    /// The refund token, caution update and account deletion cancel requests build this same
    /// one-field body, so a dictionary with just user_id does not reveal which operation it belongs
    /// to.
    /// </summary>
    public static Dictionary<string, object?> SerializeUserVirtualMoneyRequest(UserVirtualMoneyRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    public static Dictionary<string, object?> SerializeRefundTokenRequest(RefundTokenRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    /// <summary>
    /// The version is written once for the whole submission, while the consents go one by one
    /// through SerializeGdprConsentInfo. Two entries in ConsentList therefore mean one version and
    /// two nested dictionaries.
    /// </summary>
    public static Dictionary<string, object?> SerializeUpdateGdprConsentStateRequest(UpdateGdprConsentStateRequest req) => Write(req)
        .Int32("version", req.Version)
        .RecordList("consent_list", req.ConsentList, SerializeGdprConsentInfo)
        .Body;

    /// <summary>
    /// Passed to RecordList as a method group, so its signature has to stay one record in, one
    /// dictionary out. The two advertising ids belong to the entry and are repeated per consent,
    /// not lifted to the outer body.
    /// </summary>
    public static Dictionary<string, object?> SerializeGdprConsentInfo(GdprConsentInfo req) => Write(req)
        .Enum("gdpr_type", req.GdprType)
        .Bool("has_consented", req.HasConsented)
        .String("ad_identifier", req.AdIdentifier)
        .String("apps_flyer_id", req.AppsFlyerId)
        .Body;

    public static Dictionary<string, object?> SerializeSetInitialFavoriteIdolRequest(SetInitialFavoriteIdolRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Body;

    /// <summary>
    /// PackNames goes in as one list, so several packs can be asked for in a single request. The
    /// method neither sorts nor deduplicates the names.
    /// </summary>
    public static Dictionary<string, object?> SerializeGetPackUrlRequest(GetPackUrlRequest req) => Write(req)
        .List("pack_names", req.PackNames)
        .Body;

    public static Dictionary<string, object?> SerializeUpdateCautionRequest(UpdateCautionRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    public static Dictionary<string, object?> SerializeCancelToDeleteAccountRequest(CancelToDeleteAccountRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    /// <summary>
    /// No condition guards is_reviewed, so it is written for false as well as for true.
    /// </summary>
    public static Dictionary<string, object?> SerializeSendAppReviewRequest(SendAppReviewRequest req) => Write(req)
        .Bool("is_reviewed", req.IsReviewed)
        .Enum("platform", req.Platform)
        .Body;

    /// <summary>
    /// Horizontal and vertical taps stay apart: 3 horizontal and 5 vertical go out as 3 and 5, not
    /// as a total of 8.
    /// </summary>
    public static Dictionary<string, object?> SerializeSendLoveRequest(SendLoveRequest req) => Write(req)
        .Int32("tap_love_horizontal_count", req.TapLoveHorizontalCount)
        .Int32("tap_love_vertical_count", req.TapLoveVerticalCount)
        .Body;

    /// <summary>
    /// Month and day are ints and no year is sent, so this body cannot give an age. The billing
    /// birth request further down is a different layout, with year and month as strings.
    /// </summary>
    public static Dictionary<string, object?> SerializeSetBirthdayRequest(SetBirthdayRequest req) => Write(req)
        .Int32("month", req.Month)
        .Int32("day", req.Day)
        .Body;

    /// <summary>
    /// Writes the complete profile, not a difference. A caller that changes one flag has to set the
    /// name, the message and the other flags to their current values too, because they all go out
    /// with it.
    /// </summary>
    public static Dictionary<string, object?> SerializeSetProfileRequest(SetProfileRequest req) => Write(req)
        .String("name", req.Name)
        .String("message", req.Message)
        .Bool("is_heart_link", req.IsHeartLink)
        .Bool("is_love_level", req.IsLoveLevel)
        .Bool("is_live_play", req.IsLivePlay)
        .Bool("is_use_idol_ranking", req.IsUseIdolRanking)
        .Body;

    public static Dictionary<string, object?> SerializeUserDetailRequest(UserDetailRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    /// <summary>
    /// With Wendrel.Structure imported, the parameter is the request type and not the endpoint
    /// class of the same name in Wendrel.SVAPI. UserCardId goes through NullableInt32 so that a
    /// request without a card can be expressed.
    /// </summary>
    public static Dictionary<string, object?> SerializeSaveSupporterUserCardRequest(SaveSupporterUserCardRequest req) => Write(req)
        .Enum("supporter_rental_id", req.SupporterRentalId)
        .NullableInt32("user_card_id", req.UserCardId)
        .Body;

    /// <summary>
    /// The page number goes out as given, so whether the first page is 0 or 1 is not settled here.
    /// The card-consumed and gacha histories below have request types of their own and need no
    /// history_type.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchHistoriesRequest(FetchHistoriesRequest req) => Write(req)
        .Int32("page", req.Page)
        .Enum("history_type", req.HistoryType)
        .Body;

    public static Dictionary<string, object?> SerializeFetchCardConsumedHistoriesRequest(FetchCardConsumedHistoriesRequest req) => Write(req)
        .Int32("page", req.Page)
        .Body;

    public static Dictionary<string, object?> SerializeFetchGachaHistoriesRequest(FetchGachaHistoriesRequest req) => Write(req)
        .Int32("page", req.Page)
        .Body;

    public static Dictionary<string, object?> SerializeGetHelpDetailRequest(GetHelpDetailRequest req) => Write(req)
        .Enum("help_category", req.HelpCategory)
        .Body;

    public static Dictionary<string, object?> SerializeReadHowToGuideRequest(ReadHowToGuideRequest req) => Write(req)
        .Int32("id", req.Id)
        .Body;

    /// <summary>
    /// The item is described by effect type and by id, and the caller has to take both from the
    /// same item, since this method does not compare them.
    /// </summary>
    public static Dictionary<string, object?> SerializeUseSupportItemRequest(UseSupportItemRequest req) => Write(req)
        .Enum("support_item_effect_type", req.SupportItemEffectType)
        .Int32("support_item_id", req.SupportItemId)
        .Body;

    /// <summary>
    /// The property ends in ID where its neighbours end in Id, but the key keeps the usual
    /// ad_mob_id form. ViewCount is taken from the request, not counted here.
    /// </summary>
    public static Dictionary<string, object?> SerializeAddAdMobRewardRequest(AddAdMobRewardRequest req) => Write(req)
        .Int32("ad_mob_id", req.AdMobID)
        .Int32("view_count", req.ViewCount)
        .Body;

    /// <summary>
    /// The seven card slots are numbered keys instead of a list, which keeps a card's position when
    /// another slot is null: with cards in slots 1 and 3, the second card still goes under
    /// user_card_id_3. SerializeStartRepeatExpeditionRequest uses this method for its elements, so
    /// a field added here appears in repeat starts as well.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartExpeditionRequest(StartExpeditionRequest req) => Write(req)
        .Int32("expedition_id", req.ExpeditionId)
        .Enum("status", req.Status)
        .NullableInt32("user_card_id_1", req.UserCardId1)
        .NullableInt32("user_card_id_2", req.UserCardId2)
        .NullableInt32("user_card_id_3", req.UserCardId3)
        .NullableInt32("user_card_id_4", req.UserCardId4)
        .NullableInt32("user_card_id_5", req.UserCardId5)
        .NullableInt32("user_card_id_6", req.UserCardId6)
        .NullableInt32("user_card_id_7", req.UserCardId7)
        .Body;

    /// <summary>
    /// Has the id and status of the start body, but an amount in place of the card slots; the cards
    /// are not sent again.
    /// </summary>
    public static Dictionary<string, object?> SerializeFinishExpeditionRequest(FinishExpeditionRequest req) => Write(req)
        .Int32("expedition_id", req.ExpeditionId)
        .Enum("status", req.Status)
        .Int32("amount", req.Amount)
        .Body;

    /// <summary>
    /// SignedData has to go out exactly as received, since a signature holds just for the text it
    /// was made over. Price and formatted price are both strings, so no rounding or number
    /// formatting takes place here.
    /// </summary>
    public static Dictionary<string, object?> SerializeGooglePurchaseRequest(GooglePurchaseRequest req) => Write(req)
        .String("platform_product_id", req.PlatformProductId)
        .String("signed_data", req.SignedData)
        .String("signature", req.Signature)
        .String("price", req.Price)
        .String("formatted_price", req.FormattedPrice)
        .Body;

    /// <summary>
    /// Carries receipt and transaction_id where the Google body has signed_data and signature. The
    /// product and price keys are the same in both, but each method spells them itself, so a change
    /// to one does not carry over.
    /// </summary>
    public static Dictionary<string, object?> SerializeApplePurchaseRequest(ApplePurchaseRequest req) => Write(req)
        .String("platform_product_id", req.PlatformProductId)
        .String("receipt", req.Receipt)
        .String("transaction_id", req.TransactionId)
        .String("price", req.Price)
        .String("formatted_price", req.FormattedPrice)
        .Body;

    public static Dictionary<string, object?> SerializePrePurchaseRequest(PrePurchaseRequest req) => Write(req)
        .String("platform_product_id", req.PlatformProductId)
        .Body;

    /// <summary>
    /// Names the product in two ways that are not interchangeable: an int master id, and the string
    /// platform id that the purchase bodies above also use.
    /// </summary>
    public static Dictionary<string, object?> SerializeDebugBillingRequest(DebugBillingRequest req) => Write(req)
        .Enum("platform", req.Platform)
        .Int32("platform_product_master_id", req.PlatformProductMasterId)
        .String("platform_product_id", req.PlatformProductId)
        .Body;

    /// <summary>
    /// NullableInt32 lets a caller leave the item id unset and ask by item_type alone.
    /// </summary>
    public static Dictionary<string, object?> SerializeGetVirtualMoneyHistoryRequest(GetVirtualMoneyHistoryRequest req) => Write(req)
        .Enum("item_type", req.ItemType)
        .NullableInt32("item_id", req.ItemId)
        .Body;

    /// <summary>
    /// Each receipt goes through SerializeRestoreSubscriptionInfo, so two entries in ReceiptData
    /// lead to two nested dictionaries under one receipt_data key.
    /// </summary>
    public static Dictionary<string, object?> SerializeRestoreGoogleSubscriptionRequest(RestoreGoogleSubscriptionRequest req) => Write(req)
        .RecordList("receipt_data", req.ReceiptData, SerializeRestoreSubscriptionInfo)
        .Body;

    /// <summary>
    /// Has the same layout as the Google body, and nothing in it names the store; that distinction
    /// rests on the request type.
    /// </summary>
    public static Dictionary<string, object?> SerializeRestoreAppleSubscriptionRequest(RestoreAppleSubscriptionRequest req) => Write(req)
        .RecordList("receipt_data", req.ReceiptData, SerializeRestoreSubscriptionInfo)
        .Body;

    /// <summary>
    /// Shared by the Google and Apple restore bodies, so a key added or renamed here changes both
    /// at once. A field meant for one store would need a serializer of its own.
    /// </summary>
    public static Dictionary<string, object?> SerializeRestoreSubscriptionInfo(RestoreSubscriptionInfo req) => Write(req)
        .String("platform_product_id", req.PlatformProductId)
        .String("receipt_key", req.ReceiptKey)
        .String("receipt", req.Receipt)
        .Body;

    /// <summary>
    /// Id, product and status go out together, so a change of status is sent with its full
    /// identification and not as a bare status.
    /// </summary>
    public static Dictionary<string, object?> SerializeSavePurchaseOperationRequest(SavePurchaseOperationRequest req) => Write(req)
        .Int32("id", req.Id)
        .String("platform_product_id", req.PlatformProductId)
        .Enum("status", req.Status)
        .Body;

    /// <summary>
    /// Year and month are strings, so a leading zero survives if the caller supplied it: "07" stays
    /// "07", where an int would become 7. No padding is added here, and no day is sent.
    /// </summary>
    public static Dictionary<string, object?> SerializeSaveUserBirthRequest(SaveUserBirthRequest req) => Write(req)
        .String("year", req.Year)
        .String("month", req.Month)
        .Body;

    /// <summary>
    /// Filters by platform as well as category. The memorial bangle, bailout and medal shop lists
    /// further down have no platform field, so their bodies cannot select by it.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchShopProductListRequest(FetchShopProductListRequest req) => Write(req)
        .Enum("platform", req.Platform)
        .Enum("category", req.Category)
        .Body;

    /// <summary>
    /// One request covers a quantity: id 12 with count 3 is one body with two fields, not three
    /// bodies. The content unlock and medal purchases repeat this layout, and none of the three
    /// methods checks the range of count.
    /// </summary>
    public static Dictionary<string, object?> SerializePurchaseByCollectRequest(PurchaseByCollectRequest req) => Write(req)
        .Int32("id", req.Id)
        .Int32("count", req.Count)
        .Body;

    public static Dictionary<string, object?> SerializePurchaseByContentUnlockRequest(PurchaseByContentUnlockRequest req) => Write(req)
        .Int32("id", req.Id)
        .Int32("count", req.Count)
        .Body;

    public static Dictionary<string, object?> SerializePurchaseByMedalRequest(PurchaseByMedalRequest req) => Write(req)
        .Int32("id", req.Id)
        .Int32("count", req.Count)
        .Body;

    /// <summary>
    /// With no count field, the request cannot state a quantity. The suit ticket and bailout
    /// purchases below follow this id-only layout.
    /// </summary>
    public static Dictionary<string, object?> SerializePurchaseBySnsCoinRequest(PurchaseBySnsCoinRequest req) => Write(req)
        .Int32("id", req.Id)
        .Body;

    public static Dictionary<string, object?> SerializePurchaseBySuitTicketRequest(PurchaseBySuitTicketRequest req) => Write(req)
        .Int32("id", req.Id)
        .Body;

    public static Dictionary<string, object?> SerializePurchaseByBailoutRequest(PurchaseByBailoutRequest req) => Write(req)
        .Int32("id", req.Id)
        .Body;

    /// <summary>
    /// The key is product_id here, where the other purchases by id and count use id. The difference
    /// belongs to the body layout, so keep it if these methods are ever brought closer together.
    /// </summary>
    public static Dictionary<string, object?> SerializePurchaseByMemorialBangleRequest(PurchaseByMemorialBangleRequest req) => Write(req)
        .Int32("product_id", req.ProductId)
        .Int32("count", req.Count)
        .Body;

    public static Dictionary<string, object?> SerializeFetchMemorialBangleShopProductListRequest(FetchMemorialBangleShopProductListRequest req) => Write(req)
        .Enum("category", req.Category)
        .Body;

    /// <summary>
    /// Selects by a numeric group_id, while the shop lists on either side of it select by a
    /// category enum.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchBailoutShopProductListRequest(FetchBailoutShopProductListRequest req) => Write(req)
        .Int32("group_id", req.GroupId)
        .Body;

    public static Dictionary<string, object?> SerializeFetchMedalShopProductListRequest(FetchMedalShopProductListRequest req) => Write(req)
        .Enum("category", req.Category)
        .Body;

    /// <summary>
    /// The cards go in as one list, so an exchange of many cards is still a single request.
    /// </summary>
    public static Dictionary<string, object?> SerializeExchangeCardToMedalRequest(ExchangeCardToMedalRequest req) => Write(req)
        .List("user_card_ids", req.UserCardIds)
        .Body;

    /// <summary>
    /// WriteStartLive writes the shared start fields. It takes the card list's key and a selector
    /// because both names vary by kind: this one is spelled recommand_card_ids, the countdown and
    /// rally ones recommend_card_ids, and each spelling is part of its body. is_loop is appended to
    /// the writer the helper returns, before Body is read. The static lambda captures nothing, so
    /// it needs no closure.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartLivePermanentRequest(StartLivePermanentRequest req) => WriteStartLive(req, "recommand_card_ids", static r => r.RecommandCardIds)
        .Bool("is_loop", req.IsLoop)
        .Body;

    /// <summary>
    /// Produces the same layout as a permanent start. No field names the campaign, so the
    /// difference lies in the request type alone.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartLiveCampaignRequest(StartLiveCampaignRequest req) => WriteStartLive(req, "recommand_card_ids", static r => r.RecommandCardIds)
        .Bool("is_loop", req.IsLoop)
        .Body;

    /// <summary>
    /// Sends event_marathon_id where the permanent start has is_loop; is_auto still comes from the
    /// shared helper.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartLiveEventMarathonRequest(StartLiveEventMarathonRequest req) => WriteStartLive(req, "recommand_card_ids", static r => r.RecommandCardIds)
        .Int32("event_marathon_id", req.EventMarathonId)
        .Body;

    /// <summary>
    /// A start field common to the kinds belongs in WriteStartLive, which would add it to the six
    /// starts built on it, but not to the score battle start, which is written out separately.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartLiveEventMapRequest(StartLiveEventMapRequest req) => WriteStartLive(req, "recommand_card_ids", static r => r.RecommandCardIds)
        .Int32("event_map_id", req.EventMapId)
        .Body;

    /// <summary>
    /// The list is spelled recommend_card_ids here and read from RecommendCardIds. Key and selector
    /// are separate arguments, and the compiler does not check that they match.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartLiveEventCountdownRequest(StartLiveEventCountdownRequest req) => WriteStartLive(req, "recommend_card_ids", static r => r.RecommendCardIds)
        .Int32("event_countdown_id", req.EventCountdownId)
        .Body;

    /// <summary>
    /// Combines the two other layouts: is_loop from the permanent start and an event id from the
    /// event starts.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartLiveEventRallyRequest(StartLiveEventRallyRequest req) => WriteStartLive(req, "recommend_card_ids", static r => r.RecommendCardIds)
        .Bool("is_loop", req.IsLoop)
        .Int32("event_rally_id", req.EventRallyId)
        .Body;

    /// <summary>
    /// Built straight on Write because six of the ten fields WriteStartLive adds are absent here:
    /// the live point cost, the four supporter and friend fields, and is_auto. Going through the
    /// helper would put those keys into the body. A new field in the helper that also applies to
    /// score battles has to be added here by hand.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartLiveEventScoreBattleRequest(StartLiveEventScoreBattleRequest req) => Write(req)
        .Int32("live_id", req.LiveId)
        .Enum("live_difficulty", req.LiveDifficulty)
        .NullableInt32("selected_user_deck_id", req.SelectedUserDeckId)
        .List("recommend_card_ids", req.RecommendCardIds)
        .Int32("event_score_battle_id", req.EventScoreBattleId)
        .Body;

    /// <summary>
    /// WriteLiveResult supplies live_status, transaction_id and the nested live_result, and this
    /// method just takes Body. A field specific to normal finishes should be appended here, because
    /// the helper also serves the map finish and the score battle stop.
    /// </summary>
    public static Dictionary<string, object?> SerializeFinishLiveRequest(FinishLiveRequest req) => WriteLiveResult(req).Body;

    /// <summary>
    /// Unlike the map start, the finish sends no event_map_id; transaction_id is the one id in the
    /// body.
    /// </summary>
    public static Dictionary<string, object?> SerializeFinishLiveEventMapRequest(FinishLiveEventMapRequest req) => WriteLiveResult(req).Body;

    /// <summary>
    /// Stopping a score battle still reports a full result, unlike the two stops below. Calling
    /// WriteLiveEnd here would compile, since LiveResultRequestBase converts to LiveEndRequestBase,
    /// but it would silently leave live_result out.
    /// </summary>
    public static Dictionary<string, object?> SerializeStopLiveEventScoreBattleRequest(StopLiveEventScoreBattleRequest req) => WriteLiveResult(req).Body;

    /// <summary>
    /// Goes through WriteLiveEnd, so the body has a status and a transaction id but no score, combo
    /// or taps.
    /// </summary>
    public static Dictionary<string, object?> SerializeStopLiveRequest(StopLiveRequest req) => WriteLiveEnd(req).Body;

    public static Dictionary<string, object?> SerializeStopLiveEventMapRequest(StopLiveEventMapRequest req) => WriteLiveEnd(req).Body;

    /// <summary>
    /// No count goes out in spite of the request's name: transaction_id is the sole field, as in
    /// the SNS coin recovery body below.
    /// </summary>
    public static Dictionary<string, object?> SerializeSaveLiveRecoveryCountRequest(SaveLiveRecoveryCountRequest req) => Write(req)
        .Int32("transaction_id", req.TransactionId)
        .Body;

    /// <summary>
    /// The spelling Ruquest follows the request type's name. Code that looks this method up by name
    /// has to use it as it stands.
    /// </summary>
    public static Dictionary<string, object?> SerializeUseSnsCoinForUnprocessedRecoveryRuquest(UseSnsCoinForUnprocessedRecoveryRuquest req) => Write(req)
        .Int32("transaction_id", req.TransactionId)
        .Body;

    /// <summary>
    /// WriteLiveResult passes this method to Record. The keys of TapResult are cast to int while
    /// the values stay as they are: a key whose numeric value is 2, holding 10, becomes key 2 with
    /// value 10. Changing the numbers behind the key type therefore changes the body without a
    /// compile error.
    /// </summary>
    public static Dictionary<string, object?> SerializeLiveResult(LiveResult req) => Write(req)
        .Int32("score", req.Score)
        .Enum("rank", req.Rank)
        .Int32("combo", req.Combo)
        .Int32("hp", req.Hp)
        .Map("tap_result", req.TapResult, k => (int)k, v => v)
        .Body;

    /// <summary>
    /// Both filters are nullable and independent, so the request can express a rally and a live,
    /// either one alone, or neither.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchLiveListRequest(FetchLiveListRequest req) => Write(req)
        .NullableInt32("event_rally_id", req.EventRallyId)
        .NullableInt32("live_id", req.LiveId)
        .Body;

    /// <summary>
    /// live_difficulty_id is an int id and not the live_difficulty enum of the start bodies, so the
    /// two values cannot stand in for each other.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchLiveRankingRequest(FetchLiveRankingRequest req) => Write(req)
        .Int32("live_difficulty_id", req.LiveDifficultyId)
        .Body;

    /// <summary>
    /// LiveAttribute is a plain int on this request, hence Int32 and not Enum; a caller that holds
    /// an enum has to convert it first.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchLiveSupportersRequest(FetchLiveSupportersRequest req) => Write(req)
        .Int32("live_attribute", req.LiveAttribute)
        .Bool("is_reset", req.IsReset)
        .Body;

    public static Dictionary<string, object?> SerializeUserItemToUnlockLiveRequest(UserItemToUnlockLiveRequest req) => Write(req)
        .Int32("live_id", req.LiveId)
        .Body;

    public static Dictionary<string, object?> SerializeSoundManLiveRequest(SoundManLiveRequest req) => Write(req)
        .Int32("live_difficulty_id", req.LiveDifficultyId)
        .Body;

    public static Dictionary<string, object?> SerializeFetchLiveEventCountdownRequest(FetchLiveEventCountdownRequest req) => Write(req)
        .Int32("event_countdown_id", req.EventCountdownId)
        .Body;

    /// <summary>
    /// Accessory goes through NullableInt32, which lets the request say that none is chosen.
    /// </summary>
    public static Dictionary<string, object?> SerializeChoiceFlowerStandAccessoryRequest(ChoiceFlowerStandAccessoryRequest req) => Write(req)
        .Int32("event_id", req.EventId)
        .NullableInt32("accessory", req.Accessory)
        .Body;

    /// <summary>
    /// Both colours are sent together, so a caller changing one has to supply the current value of
    /// the other.
    /// </summary>
    public static Dictionary<string, object?> SerializeChoiceFlowerStandColorRequest(ChoiceFlowerStandColorRequest req) => Write(req)
        .Int32("event_id", req.EventId)
        .Int32("main_color", req.MainColor)
        .Int32("sub_color", req.SubColor)
        .Body;

    public static Dictionary<string, object?> SerializeFetchLiveEventMapRankingRequest(FetchLiveEventMapRankingRequest req) => Write(req)
        .Int32("event_map_id", req.EventMapId)
        .Body;

    /// <summary>
    /// Stage requests use event_id, where the map's live start and ranking bodies use event_map_id.
    /// The stage start below has the same two fields, so the body does not show whether a stage is
    /// being started or retired.
    /// </summary>
    public static Dictionary<string, object?> SerializeRetireEventMapStageRequest(RetireEventMapStageRequest req) => Write(req)
        .Int32("event_id", req.EventId)
        .Int32("stage_no", req.StageNo)
        .Body;

    public static Dictionary<string, object?> SerializeStartEventMapStageRequest(StartEventMapStageRequest req) => Write(req)
        .Int32("event_id", req.EventId)
        .Int32("stage_no", req.StageNo)
        .Body;

    /// <summary>
    /// Entry is where the marathon difficulty is sent; the fetch, ranking and retirement bodies
    /// below carry the event id alone.
    /// </summary>
    public static Dictionary<string, object?> SerializeEntryLiveEventMarathonRequest(EntryLiveEventMarathonRequest req) => Write(req)
        .Int32("event_marathon_id", req.EventMarathonId)
        .Enum("difficulty", req.Difficulty)
        .Body;

    public static Dictionary<string, object?> SerializeFetchLiveEventMarathonRequest(FetchLiveEventMarathonRequest req) => Write(req)
        .Int32("event_marathon_id", req.EventMarathonId)
        .Body;

    /// <summary>
    /// This request and the ByRanking one below give identical dictionaries for the same event, so
    /// picking the wrong request type would not show in the body.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchLiveEventMarathonRankingRequest(FetchLiveEventMarathonRankingRequest req) => Write(req)
        .Int32("event_marathon_id", req.EventMarathonId)
        .Body;

    public static Dictionary<string, object?> SerializeFetchLiveEventMarathonRankingByRankingRequest(FetchLiveEventMarathonRankingByRankingRequest req) => Write(req)
        .Int32("event_marathon_id", req.EventMarathonId)
        .Body;

    public static Dictionary<string, object?> SerializeRetireLiveEventMarathonRequest(RetireLiveEventMarathonRequest req) => Write(req)
        .Int32("event_marathon_id", req.EventMarathonId)
        .Body;

    /// <summary>
    /// The request has no fields to write, so Body is read straight from the new writer.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchEventRallyShopProductListRequest(FetchEventRallyShopProductListRequest req) => Write(req).Body;

    public static Dictionary<string, object?> SerializeFetchLiveEventRallyRequest(FetchLiveEventRallyRequest req) => Write(req)
        .Int32("event_rally_id", req.EventRallyId)
        .Body;

    public static Dictionary<string, object?> SerializeFetchLiveEventRallyRankingRequest(FetchLiveEventRallyRankingRequest req) => Write(req)
        .Int32("event_rally_id", req.EventRallyId)
        .Body;

    /// <summary>
    /// Uses id and count like the collect and medal purchases, and has no event_rally_id field.
    /// </summary>
    public static Dictionary<string, object?> SerializePurchaseByEventRallyMoneyRequest(PurchaseByEventRallyMoneyRequest req) => Write(req)
        .Int32("id", req.Id)
        .Int32("count", req.Count)
        .Body;

    /// <summary>
    /// Entry and retirement share this one-field body; the battle's start request sends the same
    /// key after its live fields.
    /// </summary>
    public static Dictionary<string, object?> SerializeEntryEventScoreBattleRequest(EntryEventScoreBattleRequest req) => Write(req)
        .Int32("event_score_battle_id", req.EventScoreBattleId)
        .Body;

    public static Dictionary<string, object?> SerializeRetireEventScoreBattleRequest(RetireEventScoreBattleRequest req) => Write(req)
        .Int32("event_score_battle_id", req.EventScoreBattleId)
        .Body;

    /// <summary>
    /// Sends an idol id, not a sticker id, in spite of the name. The general sticker request at the
    /// end of the public methods sends user_sticker_id instead.
    /// </summary>
    public static Dictionary<string, object?> SerializeSelectedStickerEventScoreBattleRequest(SelectedStickerEventScoreBattleRequest req) => Write(req)
        .Int32("event_score_battle_id", req.EventScoreBattleId)
        .Int32("idol_id", req.IdolId)
        .Body;

    /// <summary>
    /// Reuses SerializeStartExpeditionRequest for its elements, so two expeditions give two nested
    /// dictionaries, each with its own id, status and card slots.
    /// </summary>
    public static Dictionary<string, object?> SerializeStartRepeatExpeditionRequest(StartRepeatExpeditionRequest req) => Write(req)
        .RecordList("start_expedition_requests", req.StartExpeditionRequests, SerializeStartExpeditionRequest)
        .Body;

    public static Dictionary<string, object?> SerializeUnlockExpeditionRequest(UnlockExpeditionRequest req) => Write(req)
        .Int32("expedition_id", req.ExpeditionId)
        .Body;

    public static Dictionary<string, object?> SerializeClearNormalMissionRequest(ClearNormalMissionRequest req) => Write(req)
        .Int32("normal_mission_id", req.NormalMissionId)
        .Body;

    /// <summary>
    /// Fetching a panel and receiving its reward have the same one-field body, so a mix-up of the
    /// two request types would still look well formed.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchPanelMissionRequest(FetchPanelMissionRequest req) => Write(req)
        .Int32("panel_mission_id", req.PanelMissionId)
        .Body;

    public static Dictionary<string, object?> SerializeReceivePanelMissionRewardRequest(ReceivePanelMissionRewardRequest req) => Write(req)
        .Int32("panel_mission_id", req.PanelMissionId)
        .Body;

    /// <summary>
    /// A main episode is addressed by three numbers together: chapter 2, part 1, episode 4 go out
    /// under three keys and are not packed into one value. The unlock body below repeats the
    /// layout.
    /// </summary>
    public static Dictionary<string, object?> SerializeStoryReadMainRequest(StoryReadMainRequest req) => Write(req)
        .Int32("chapter_no", req.ChapterNo)
        .Int32("part_no", req.PartNo)
        .Int32("episode_no", req.EpisodeNo)
        .Body;

    public static Dictionary<string, object?> SerializeStoryUnlockMainRequest(StoryUnlockMainRequest req) => Write(req)
        .Int32("chapter_no", req.ChapterNo)
        .Int32("part_no", req.PartNo)
        .Int32("episode_no", req.EpisodeNo)
        .Body;

    /// <summary>
    /// Side stories are addressed through a card, so card_id takes the place of chapter and part.
    /// </summary>
    public static Dictionary<string, object?> SerializeStoryReadSideRequest(StoryReadSideRequest req) => Write(req)
        .Int32("card_id", req.CardId)
        .Int32("episode_no", req.EpisodeNo)
        .Body;

    /// <summary>
    /// WriteStoryReadEvent takes the id's key and a selector because both differ among the event
    /// kinds; the episode number and the two flags come from the shared base type. This kind uses
    /// the plain event_id.
    /// </summary>
    public static Dictionary<string, object?> SerializeStoryReadEventBackstageRequest(StoryReadEventBackstageRequest req) => WriteStoryReadEvent(req, "event_id", static r => r.EventId).Body;

    public static Dictionary<string, object?> SerializeStoryReadEventMarathonRequest(StoryReadEventMarathonRequest req) => WriteStoryReadEvent(req, "event_marathon_id", static r => r.EventMarathonId).Body;

    public static Dictionary<string, object?> SerializeStoryReadEventCountdownRequest(StoryReadEventCountdownRequest req) => WriteStoryReadEvent(req, "event_countdown_id", static r => r.EventCountdownId).Body;

    /// <summary>
    /// Reading uses event_mission_story_setting_id, while the unlock request uses
    /// event_mission_setting_id, each from a property of matching name. Treat them as two different
    /// ids when filling the requests.
    /// </summary>
    public static Dictionary<string, object?> SerializeStoryReadEventMissionRequest(StoryReadEventMissionRequest req) => WriteStoryReadEvent(req, "event_mission_story_setting_id", static r => r.EventMissionStorySettingId).Body;

    public static Dictionary<string, object?> SerializeStoryReadEventRallyRequest(StoryReadEventRallyRequest req) => WriteStoryReadEvent(req, "event_rally_id", static r => r.EventRallyId).Body;

    public static Dictionary<string, object?> SerializeStoryReadEventMapRequest(StoryReadEventMapRequest req) => WriteStoryReadEvent(req, "event_map_id", static r => r.EventMapId).Body;

    /// <summary>
    /// Unlocking has a helper of its own because its body ends with is_unlock_selectable in place
    /// of the two flags sent when reading.
    /// </summary>
    public static Dictionary<string, object?> SerializeStoryUnlockEventBackstageRequest(StoryUnlockEventBackstageRequest req) => WriteStoryUnlockEvent(req, "event_id", static r => r.EventId).Body;

    public static Dictionary<string, object?> SerializeStoryUnlockEventMarathonRequest(StoryUnlockEventMarathonRequest req) => WriteStoryUnlockEvent(req, "event_marathon_id", static r => r.EventMarathonId).Body;

    public static Dictionary<string, object?> SerializeStoryUnlockEventCountdownRequest(StoryUnlockEventCountdownRequest req) => WriteStoryUnlockEvent(req, "event_countdown_id", static r => r.EventCountdownId).Body;

    public static Dictionary<string, object?> SerializeStoryUnlockEventMissionRequest(StoryUnlockEventMissionRequest req) => WriteStoryUnlockEvent(req, "event_mission_setting_id", static r => r.EventMissionSettingId).Body;

    public static Dictionary<string, object?> SerializeStoryUnlockEventRallyRequest(StoryUnlockEventRallyRequest req) => WriteStoryUnlockEvent(req, "event_rally_id", static r => r.EventRallyId).Body;

    public static Dictionary<string, object?> SerializeStoryUnlockEventMapRequest(StoryUnlockEventMapRequest req) => WriteStoryUnlockEvent(req, "event_map_id", static r => r.EventMapId).Body;

    public static Dictionary<string, object?> SerializeChangeFavoriteIdolRequest(ChangeFavoriteIdolRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Body;

    /// <summary>
    /// The favourite goes under favorite_idol_id here, not under idol_id as in the single change
    /// above. SecondaryIdolId may be null, so a favourite without a second idol can be expressed.
    /// </summary>
    public static Dictionary<string, object?> SerializeChangeFavoriteIdolAndSecondaryIdolRequest(ChangeFavoriteIdolAndSecondaryIdolRequest req) => Write(req)
        .Int32("favorite_idol_id", req.FavoriteIdolId)
        .NullableInt32("secondary_idol_id", req.SecondaryIdolId)
        .Body;

    /// <summary>
    /// Has the same shape as the favourite pair above, but the first key is primary_idol_id, so the
    /// two bodies are not interchangeable.
    /// </summary>
    public static Dictionary<string, object?> SerializeChangeIdolCameraRequest(ChangeIdolCameraRequest req) => Write(req)
        .Int32("primary_idol_id", req.PrimaryIdolId)
        .NullableInt32("secondary_idol_id", req.SecondaryIdolId)
        .Body;

    public static Dictionary<string, object?> SerializeFetchFriendshipRequest(FetchFriendshipRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Body;

    /// <summary>
    /// The identity lambdas pass keys and values through unconverted, in contrast to tap_result in
    /// SerializeLiveResult, whose keys need a cast.
    /// </summary>
    public static Dictionary<string, object?> SerializeSaveFriendshipVoiceAvailableRequest(SaveFriendshipVoiceAvailableRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Map("friendship_voice_available_dict", req.FriendshipVoiceAvailableDict, k => k, v => v)
        .Body;

    /// <summary>
    /// Carries the idol alone. The images themselves go in the similarly named
    /// SelectedBackgroundImageRandomRequest further down.
    /// </summary>
    public static Dictionary<string, object?> SerializeSelectedBackgroundImageRandomListRequest(SelectedBackgroundImageRandomListRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Body;

    public static Dictionary<string, object?> SerializeSelectedBackgroundImageRequest(SelectedBackgroundImageRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Int32("background_image_id", req.BackgroundImageId)
        .Body;

    /// <summary>
    /// Adds time_type to the plain image selection. One request holds one time type, so setting
    /// images for two of them takes two requests.
    /// </summary>
    public static Dictionary<string, object?> SerializeSelectedBackgroundImageTimeRequest(SelectedBackgroundImageTimeRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Int32("background_image_id", req.BackgroundImageId)
        .Enum("time_type", req.TimeType)
        .Body;

    /// <summary>
    /// Sends the chosen images as one list for one idol, where the plain selection sends a single
    /// background_image_id.
    /// </summary>
    public static Dictionary<string, object?> SerializeSelectedBackgroundImageRandomRequest(SelectedBackgroundImageRandomRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .List("selected_background_image_list", req.SelectedBackgroundImageList)
        .Body;

    public static Dictionary<string, object?> SerializeSelectedBackgroundTypeRequest(SelectedBackgroundTypeRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Enum("background_type", req.BackgroundType)
        .Body;

    public static Dictionary<string, object?> SerializeSelectedCardRequest(SelectedCardRequest req) => Write(req)
        .Int32("idol_id", req.IdolId)
        .Int32("card_id", req.CardId)
        .Body;

    /// <summary>
    /// Gives an amount to one idol per request, whereas the White Day body below takes a list of
    /// idols and no amount.
    /// </summary>
    public static Dictionary<string, object?> SerializeGiveValentineGiftRequest(GiveValentineGiftRequest req) => Write(req)
        .Int32("gift_event_id", req.GiftEventId)
        .Int32("idol_id", req.IdolId)
        .Int32("amount", req.Amount)
        .Body;

    public static Dictionary<string, object?> SerializeTakeWhitedayGiftRequest(TakeWhitedayGiftRequest req) => Write(req)
        .Int32("gift_event_id", req.GiftEventId)
        .List("idol_id_list", req.IdolIdList)
        .Body;

    /// <summary>
    /// Combines two kinds of material: cards as a flat list of ids, and exp items as nested records
    /// with an amount. Consuming cards 5 and 9 plus three of item 2 gives the list 5, 9 and one
    /// record with id 2 and amount 3.
    /// </summary>
    public static Dictionary<string, object?> SerializeCardLevelUpCardRequest(CardLevelUpCardRequest req) => Write(req)
        .Int32("base_user_card_id", req.BaseUserCardId)
        .List("consumed_user_card_ids", req.ConsumedUserCardIds)
        .RecordList("consumed_card_exp_items", req.ConsumedCardExpItems, SerializeCardExpItem)
        .Body;

    /// <summary>
    /// Handed to RecordList by the level-up method, so it has to keep taking one item and returning
    /// one dictionary.
    /// </summary>
    public static Dictionary<string, object?> SerializeCardExpItem(CardExpItem req) => Write(req)
        .Int32("id", req.Id)
        .Int32("amount", req.Amount)
        .Body;

    /// <summary>
    /// Grade-up accepts cards as material but has no field for exp items, unlike level-up.
    /// </summary>
    public static Dictionary<string, object?> SerializeCardGradeupCardRequest(CardGradeupCardRequest req) => Write(req)
        .Int32("base_user_card_id", req.BaseUserCardId)
        .List("consumed_user_card_ids", req.ConsumedUserCardIds)
        .Body;

    /// <summary>
    /// Push and pop give the same dictionary for the same ids, under the same key; the direction is
    /// known from the request type and not from the body.
    /// </summary>
    public static Dictionary<string, object?> SerializeCardPushCardGarageRequest(CardPushCardGarageRequest req) => Write(req)
        .List("user_card_garage_ids", req.UserCardGarageIds)
        .Body;

    public static Dictionary<string, object?> SerializeCardPopCardGarageRequest(CardPopCardGarageRequest req) => Write(req)
        .List("user_card_garage_ids", req.UserCardGarageIds)
        .Body;

    public static Dictionary<string, object?> SerializeCardSetCardImageStepRequest(CardSetCardImageStepRequest req) => Write(req)
        .Int32("user_card_id", req.UserCardId)
        .Enum("step", req.Step)
        .Body;

    /// <summary>
    /// The flag states the wanted state and is no toggle, so sending the same request twice asks
    /// for the same result.
    /// </summary>
    public static Dictionary<string, object?> SerializeCardSetLockStatusRequest(CardSetLockStatusRequest req) => Write(req)
        .Int32("user_card_id", req.UserCardId)
        .Bool("locked", req.Locked)
        .Body;

    /// <summary>
    /// Addresses one slot by deck and card index. The card and the swap slot are both nullable, so
    /// a request without a card or without a swap can be expressed; which combinations make sense
    /// is not checked here.
    /// </summary>
    public static Dictionary<string, object?> SerializeSaveDeckCardRequest(SaveDeckCardRequest req) => Write(req)
        .Int32("deck_id", req.DeckId)
        .Int32("card_index_id", req.CardIndexId)
        .NullableInt32("user_card_id", req.UserCardId)
        .NullableInt32("swap_card_index_id", req.SwapCardIndexId)
        .Body;

    /// <summary>
    /// Covers many entries of one deck in a single map, copied key for key and value for value,
    /// where the single save above handles one slot.
    /// </summary>
    public static Dictionary<string, object?> SerializeSaveBulkDeckCardsRequest(SaveBulkDeckCardsRequest req) => Write(req)
        .Int32("deck_id", req.DeckId)
        .Map("save_card_id_dict", req.SaveCardIdDict, k => k, v => v)
        .Body;

    /// <summary>
    /// No slot index accompanies the ids, so a card's position in the list is the one hint of
    /// placement in the body; do not sort the list on the way.
    /// </summary>
    public static Dictionary<string, object?> SerializeSaveRecommendDeckCardRequest(SaveRecommendDeckCardRequest req) => Write(req)
        .Int32("deck_id", req.DeckId)
        .List("user_card_ids", req.UserCardIds)
        .Body;

    public static Dictionary<string, object?> SerializeSaveDeckNameRequest(SaveDeckNameRequest req) => Write(req)
        .Int32("deck_id", req.DeckId)
        .String("name", req.Name)
        .Body;

    public static Dictionary<string, object?> SerializeSaveMainDeckRequest(SaveMainDeckRequest req) => Write(req)
        .Int32("deck_id", req.DeckId)
        .Body;

    /// <summary>
    /// The challenge, recruitment and cancel bodies all consist of a user card and a crown, so the
    /// operation has to be read from the request type.
    /// </summary>
    public static Dictionary<string, object?> SerializeChallengeCrownRequest(ChallengeCrownRequest req) => Write(req)
        .Int32("user_card_id", req.UserCardId)
        .Enum("crown", req.Crown)
        .Body;

    public static Dictionary<string, object?> SerializeRecruitmentCrownRequest(RecruitmentCrownRequest req) => Write(req)
        .Int32("user_card_id", req.UserCardId)
        .Enum("crown", req.Crown)
        .Body;

    public static Dictionary<string, object?> SerializeCancelCrownRequest(CancelCrownRequest req) => Write(req)
        .Int32("user_card_id", req.UserCardId)
        .Enum("crown", req.Crown)
        .Body;

    /// <summary>
    /// Adds the item to the card and crown pair used by the three methods above.
    /// </summary>
    public static Dictionary<string, object?> SerializeSetCrownByItemRequest(SetCrownByItemRequest req) => Write(req)
        .Int32("user_card_id", req.UserCardId)
        .Enum("crown", req.Crown)
        .Int32("crown_item_id", req.CrownItemId)
        .Body;

    /// <summary>
    /// Names no crown, so the body offers no way to limit a reset to one of them.
    /// </summary>
    public static Dictionary<string, object?> SerializeResetCrownRequest(ResetCrownRequest req) => Write(req)
        .Int32("user_card_id", req.UserCardId)
        .Body;

    /// <summary>
    /// The five friend operations from here to removal build the same one-field body. The choice of
    /// request type is therefore what separates an approval from a refusal.
    /// </summary>
    public static Dictionary<string, object?> SerializeApplyFriendRequest(ApplyFriendRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    public static Dictionary<string, object?> SerializeApproveFriendRequest(ApproveFriendRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    public static Dictionary<string, object?> SerializeCancelFriendApplyRequest(CancelFriendApplyRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    public static Dictionary<string, object?> SerializeRefuseFriendApprovalRequest(RefuseFriendApprovalRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    public static Dictionary<string, object?> SerializeRemoveFriendRequest(RemoveFriendRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    /// <summary>
    /// UserId is an int, so an id typed as text has to be parsed before this request can be built.
    /// </summary>
    public static Dictionary<string, object?> SerializeUserSearchUserIdRequest(UserSearchUserIdRequest req) => Write(req)
        .Int32("user_id", req.UserId)
        .Body;

    public static Dictionary<string, object?> SerializeUserSearchNameRequest(UserSearchNameRequest req) => Write(req)
        .String("search_name", req.SearchName)
        .Body;

    public static Dictionary<string, object?> SerializeFetchNoticeRequest(FetchNoticeRequest req) => Write(req)
        .Int32("notice_id", req.NoticeId)
        .Body;

    /// <summary>
    /// Both times are 64-bit, since an int ends at 2,147,483,647, and nullable, so a request with
    /// no earlier fetch to report can be expressed.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchNoticeListInfoRequest(FetchNoticeListInfoRequest req) => Write(req)
        .Enum("category", req.Category)
        .Int32("page", req.Page)
        .Enum("platform", req.Platform)
        .NullableInt64("fetched_at", req.FetchedAt)
        .NullableInt64("pre_fetched_at", req.PreFetchedAt)
        .Body;

    /// <summary>
    /// The notice that was read and the list of displayed notices are separate fields; the single
    /// id is not merged into the list here.
    /// </summary>
    public static Dictionary<string, object?> SerializePersonalNoticeReadAtRequest(PersonalNoticeReadAtRequest req) => Write(req)
        .Int32("notice_id", req.NoticeId)
        .List("displayed_personal_notice_ids", req.DisplayedPersonalNoticeIds)
        .Body;

    public static Dictionary<string, object?> SerializeSaveNoticePageViewRequest(SaveNoticePageViewRequest req) => Write(req)
        .List("notice_ids", req.NoticeIds)
        .Body;

    /// <summary>
    /// The filter conditions are enums and need EnumList, while ids goes through the plain List.
    /// Both are written side by side, and this method sets no precedence between them.
    /// </summary>
    public static Dictionary<string, object?> SerializeReceivePresentRequest(ReceivePresentRequest req) => Write(req)
        .List("ids", req.Ids)
        .EnumList("present_box_filter_conds", req.PresentBoxFilterConds)
        .Body;

    /// <summary>
    /// Besides the device data, the home request reports how many live recoveries are unprocessed;
    /// the number is taken from the request and not worked out here.
    /// </summary>
    public static Dictionary<string, object?> SerializeFetchHomeInfoRequest(FetchHomeInfoRequest req) => Write(req)
        .Enum("platform", req.Platform)
        .String("device_token", req.DeviceToken)
        .String("device_name", req.DeviceName)
        .Int32("time_difference", req.TimeDifference)
        .Int32("live_unprocessed_recovery_count", req.LiveUnprocessedRecoveryCount)
        .Body;

    public static Dictionary<string, object?> SerializeReadExpiredBailoutInfoRequest(ReadExpiredBailoutInfoRequest req) => Write(req)
        .Enum("category", req.Category)
        .Body;

    /// <summary>
    /// Addresses a trigger for one related id. The type request below leaves relational_id out and
    /// so speaks of the trigger kind as a whole.
    /// </summary>
    public static Dictionary<string, object?> SerializeReadInfoTriggerRequest(ReadInfoTriggerRequest req) => Write(req)
        .Enum("info_trigger", req.InfoTrigger)
        .Int32("relational_id", req.RelationalId)
        .Body;

    public static Dictionary<string, object?> SerializeReadInfoTriggerTypeRequest(ReadInfoTriggerTypeRequest req) => Write(req)
        .Enum("info_trigger", req.InfoTrigger)
        .Body;

    /// <summary>
    /// The key names two values but a single int goes out, so any combining of idol and stage has
    /// to be done before the request reaches this method.
    /// </summary>
    public static Dictionary<string, object?> SerializeReadLoveLevelStageUpRequest(ReadLoveLevelStageUpRequest req) => Write(req)
        .Int32("idol_id_and_love_level_stage", req.IdolIdAndLoveLevelStage)
        .Body;

    public static Dictionary<string, object?> SerializeReadSpecialLoginBonusRequest(ReadSpecialLoginBonusRequest req) => Write(req)
        .List("id_list", req.IdList)
        .Body;

    /// <summary>
    /// CreatedNsec needs the 64-bit call; a cast down to int would corrupt values above
    /// 2,147,483,647.
    /// </summary>
    public static Dictionary<string, object?> SerializeReadHappyBoxLoginBonusRequest(ReadHappyBoxLoginBonusRequest req) => Write(req)
        .Int64("created_nsec", req.CreatedNsec)
        .Body;

    /// <summary>
    /// The route type and route id describe one source together and have to be filled as a pair.
    /// RelationalId is nullable, so a reward with nothing related can still be received.
    /// </summary>
    public static Dictionary<string, object?> SerializeReceiveSelectableRewardRequest(ReceiveSelectableRewardRequest req) => Write(req)
        .Int32("selectable_reward_id", req.SelectableRewardId)
        .Int32("reward_content_id", req.RewardContentId)
        .Enum("selectable_route_type", req.SelectableRouteType)
        .Int32("selectable_route_id", req.SelectableRouteId)
        .NullableInt32("relational_id", req.RelationalId)
        .Body;

    public static Dictionary<string, object?> SerializeGachaListRequest(GachaListRequest req) => Write(req)
        .Int32("time_difference", req.TimeDifference)
        .Body;

    /// <summary>
    /// SelectIdolId may be null for a draw without a picked idol. The body has no field for the
    /// number of draws.
    /// </summary>
    public static Dictionary<string, object?> SerializeGachaDrawRequest(GachaDrawRequest req) => Write(req)
        .Int32("gacha_id", req.GachaId)
        .NullableInt32("select_idol_id", req.SelectIdolId)
        .Enum("discount_type", req.DiscountType)
        .Body;

    public static Dictionary<string, object?> SerializeOpenAdditionalContentRequest(OpenAdditionalContentRequest req) => Write(req)
        .Int32("card_id", req.CardId)
        .Body;

    /// <summary>
    /// The content, additional and premium unlocks share these three fields but spell them
    /// separately, so a common change has to be made in three places. uses_items is written for
    /// false too.
    /// </summary>
    public static Dictionary<string, object?> SerializeUnlockContentRequest(UnlockContentRequest req) => Write(req)
        .Int32("card_id", req.CardId)
        .Int32("stage", req.Stage)
        .Bool("uses_items", req.UsesItems)
        .Body;

    public static Dictionary<string, object?> SerializeUnlockAdditionalContentRequest(UnlockAdditionalContentRequest req) => Write(req)
        .Int32("card_id", req.CardId)
        .Int32("stage", req.Stage)
        .Bool("uses_items", req.UsesItems)
        .Body;

    public static Dictionary<string, object?> SerializeUnlockPremiumContentRequest(UnlockPremiumContentRequest req) => Write(req)
        .Int32("card_id", req.CardId)
        .Int32("stage", req.Stage)
        .Bool("uses_items", req.UsesItems)
        .Body;

    /// <summary>
    /// Takes the id from UserStickerId, so callers have to pass that id and not an idol id as in
    /// the score battle variant.
    /// </summary>
    public static Dictionary<string, object?> SerializeSelectedStickerRequest(SelectedStickerRequest req) => Write(req)
        .Int32("user_sticker_id", req.UserStickerId)
        .Body;

    // The members every live start shares, with the kind's card id list under its own key among them.
    private static JsonFieldWriter WriteStartLive<T>(T req, string cardIdsKey, Func<T, List<int>?> cardIds)
        where T : StartLiveRequestBase => Write(req)
        .Int32("live_id", req.LiveId)
        .Enum("live_difficulty", req.LiveDifficulty)
        .Int32("consume_live_point", req.ConsumeLivePoint)
        .NullableInt32("selected_user_deck_id", req.SelectedUserDeckId)
        .List(cardIdsKey, cardIds(req))
        .NullableInt32("supporter_user_id", req.SupporterUserId)
        .Bool("is_friend", req.IsFriend)
        .NullableInt32("supporter_leader_skill_id", req.SupporterLeaderSkillId)
        .NullableInt32("supporter_leader_skill_level", req.SupporterLeaderSkillLevel)
        .Bool("is_auto", req.IsAuto);

    // The event's id comes first, under the key of its kind.
    private static JsonFieldWriter WriteStoryReadEvent<T>(T req, string eventIdKey, Func<T, int> eventId)
        where T : StoryReadEventRequestBase => Write(req)
        .Int32(eventIdKey, eventId(req))
        .Int32("episode_no", req.EpisodeNo)
        .Bool("is_full_voice", req.IsFullVoice)
        .Bool("is_user_selectable", req.IsUserSelectable);

    /// <summary>
    /// Returns the open writer, so the caller still has to read Body. The constraint gives access
    /// to the shared members, while T stays the concrete type so that the selector can read a
    /// property of that kind: with the key event_map_id and an EventMapId of 7, the first field is
    /// event_map_id with 7.
    /// </summary>
    private static JsonFieldWriter WriteStoryUnlockEvent<T>(T req, string eventIdKey, Func<T, int> eventId)
        where T : StoryUnlockEventRequestBase => Write(req)
        .Int32(eventIdKey, eventId(req))
        .Int32("episode_no", req.EpisodeNo)
        .Bool("is_unlock_selectable", req.IsUnlockSelectable);

    /// <summary>
    /// Needs no type parameter or selector, unlike the story helpers, because both members it
    /// writes are on the base type. The plain stops use it directly and WriteLiveResult starts from
    /// it, so a field added here reaches all five live finish and stop bodies.
    /// </summary>
    private static JsonFieldWriter WriteLiveEnd(LiveEndRequestBase req) => Write(req)
        .Enum("live_status", req.LiveStatus)
        .Int32("transaction_id", req.TransactionId);

    /// <summary>
    /// Continues the writer that WriteLiveEnd returns, which keeps the status and transaction id
    /// ahead of the result, and nests LiveResult through SerializeLiveResult. A request type
    /// without a LiveResult has to stay on WriteLiveEnd.
    /// </summary>
    private static JsonFieldWriter WriteLiveResult(LiveResultRequestBase req) => WriteLiveEnd(req)
        .Record("live_result", req.LiveResult, SerializeLiveResult);
}
