using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static Dictionary<string, object?> SerializeReadTermsOfUseRequest(ReadTermsOfUseRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("terms_of_use_version", req.TermsOfUseVersion);
        return dict;
    }

    public static Dictionary<string, object?> SerializeDataRecoveryRequest(DataRecoveryRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("service_user_id", req.ServiceUserId);
        dict.Add("service_type", (int)req.ServiceType);
        return dict;
    }

    public static Dictionary<string, object?> SerializeGetFacebookDataRequest(GetFacebookDataRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedServiceId is not null)
        {
            dict.Add("encrypted_service_id", req.EncryptedServiceId);
        }

        if (req.AccessToken is not null)
        {
            dict.Add("access_token", req.AccessToken);
        }

        if (req.Mask is not null)
        {
            dict.Add("mask", req.Mask);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeLinkFacebookRequest(LinkFacebookRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedServiceId is not null)
        {
            dict.Add("encrypted_service_id", req.EncryptedServiceId);
        }

        if (req.AccessToken is not null)
        {
            dict.Add("access_token", req.AccessToken);
        }

        if (req.Mask is not null)
        {
            dict.Add("mask", req.Mask);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeGetGameServiceDataRequest(GetGameServiceDataRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.Mask is not null)
        {
            dict.Add("mask", req.Mask);
        }

        if (req.EncryptedPlatformToken is not null)
        {
            dict.Add("encrypted_platform_token", req.EncryptedPlatformToken);
        }

        if (req.EncryptedPlayerId is not null)
        {
            dict.Add("encrypted_player_id", req.EncryptedPlayerId);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeLinkGameServiceRequest(LinkGameServiceRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedPlatformToken is not null)
        {
            dict.Add("encrypted_platform_token", req.EncryptedPlatformToken);
        }

        if (req.EncryptedPlayerId is not null)
        {
            dict.Add("encrypted_player_id", req.EncryptedPlayerId);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeGetNorvuIdDataRequest(GetNorvuIdDataRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedNorvuIdAuthCode is not null)
        {
            dict.Add("encrypted_norvu_id_auth_code", req.EncryptedNorvuIdAuthCode);
        }

        if (req.Mask is not null)
        {
            dict.Add("mask", req.Mask);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeUnlinkNorvuIdRequest(UnlinkNorvuIdRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedNorvuIdAuthCode is not null)
        {
            dict.Add("encrypted_norvu_id_auth_code", req.EncryptedNorvuIdAuthCode);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeLinkNorvuIdRequest(LinkNorvuIdRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedNorvuIdAuthCode is not null)
        {
            dict.Add("encrypted_norvu_id_auth_code", req.EncryptedNorvuIdAuthCode);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeGetSignInWithAppleDataRequest(GetSignInWithAppleDataRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.Mask is not null)
        {
            dict.Add("mask", req.Mask);
        }

        if (req.EncryptedUserId is not null)
        {
            dict.Add("encrypted_user_id", req.EncryptedUserId);
        }

        if (req.EncryptedIdToken is not null)
        {
            dict.Add("encrypted_id_token", req.EncryptedIdToken);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeLinkSignInWithAppleRequest(LinkSignInWithAppleRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedUserId is not null)
        {
            dict.Add("encrypted_user_id", req.EncryptedUserId);
        }

        if (req.EncryptedIdToken is not null)
        {
            dict.Add("encrypted_id_token", req.EncryptedIdToken);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeGetTwitterDataRequest(GetTwitterDataRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedTwitterId is not null)
        {
            dict.Add("encrypted_twitter_id", req.EncryptedTwitterId);
        }

        if (req.EncryptedTwitterAuthToken is not null)
        {
            dict.Add("encrypted_twitter_auth_token", req.EncryptedTwitterAuthToken);
        }

        if (req.EncryptedTwitterSecretToken is not null)
        {
            dict.Add("encrypted_twitter_secret_token", req.EncryptedTwitterSecretToken);
        }

        if (req.Mask is not null)
        {
            dict.Add("mask", req.Mask);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeLinkTwitterRequest(LinkTwitterRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EncryptedTwitterId is not null)
        {
            dict.Add("encrypted_twitter_id", req.EncryptedTwitterId);
        }

        if (req.EncryptedTwitterAuthToken is not null)
        {
            dict.Add("encrypted_twitter_auth_token", req.EncryptedTwitterAuthToken);
        }

        if (req.EncryptedTwitterSecretToken is not null)
        {
            dict.Add("encrypted_twitter_secret_token", req.EncryptedTwitterSecretToken);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeUserVirtualMoneyRequest(UserVirtualMoneyRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeRefundTokenRequest(RefundTokenRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUpdateGdprConsentStateRequest(UpdateGdprConsentStateRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("version", req.Version);
        if (req.ConsentList is not null)
        {
            dict.Add("consent_list", req.ConsentList.Select(e => e is null ? null : (object?)SerializeGdprConsentInfo(e)).ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeGdprConsentInfo(GdprConsentInfo req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("gdpr_type", (int)req.GdprType);
        dict.Add("has_consented", req.HasConsented);
        if (req.AdIdentifier is not null)
        {
            dict.Add("ad_identifier", req.AdIdentifier);
        }

        if (req.AppsFlyerId is not null)
        {
            dict.Add("apps_flyer_id", req.AppsFlyerId);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSetInitialFavoriteIdolRequest(SetInitialFavoriteIdolRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeGetPackUrlRequest(GetPackUrlRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.PackNames is not null)
        {
            dict.Add("pack_names", req.PackNames.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeUpdateCautionRequest(UpdateCautionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeCancelToDeleteAccountRequest(CancelToDeleteAccountRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSendAppReviewRequest(SendAppReviewRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("is_reviewed", req.IsReviewed);
        dict.Add("platform", (int)req.Platform);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSendLoveRequest(SendLoveRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("tap_love_horizontal_count", req.TapLoveHorizontalCount);
        dict.Add("tap_love_vertical_count", req.TapLoveVerticalCount);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSetBirthdayRequest(SetBirthdayRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("month", req.Month);
        dict.Add("day", req.Day);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSetProfileRequest(SetProfileRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.Name is not null)
        {
            dict.Add("name", req.Name);
        }

        if (req.Message is not null)
        {
            dict.Add("message", req.Message);
        }

        dict.Add("is_heart_link", req.IsHeartLink);
        dict.Add("is_love_level", req.IsLoveLevel);
        dict.Add("is_live_play", req.IsLivePlay);
        dict.Add("is_use_idol_ranking", req.IsUseIdolRanking);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUserDetailRequest(UserDetailRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveSupporterUserCardRequest(SaveSupporterUserCardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("supporter_rental_id", (int)req.SupporterRentalId);
        if (req.UserCardId.HasValue)
        {
            dict.Add("user_card_id", req.UserCardId.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchHistoriesRequest(FetchHistoriesRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("page", req.Page);
        dict.Add("history_type", (int)req.HistoryType);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchCardConsumedHistoriesRequest(FetchCardConsumedHistoriesRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("page", req.Page);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchGachaHistoriesRequest(FetchGachaHistoriesRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("page", req.Page);
        return dict;
    }

    public static Dictionary<string, object?> SerializeGetHelpDetailRequest(GetHelpDetailRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("help_category", (int)req.HelpCategory);
        return dict;
    }

    public static Dictionary<string, object?> SerializeReadHowToGuideRequest(ReadHowToGuideRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUseSupportItemRequest(UseSupportItemRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("support_item_effect_type", (int)req.SupportItemEffectType);
        dict.Add("support_item_id", req.SupportItemId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeAddAdMobRewardRequest(AddAdMobRewardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("ad_mob_id", req.AdMobID);
        dict.Add("view_count", req.ViewCount);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartExpeditionRequest(StartExpeditionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("expedition_id", req.ExpeditionId);
        dict.Add("status", (int)req.Status);
        if (req.UserCardId1.HasValue)
        {
            dict.Add("user_card_id_1", req.UserCardId1.Value);
        }

        if (req.UserCardId2.HasValue)
        {
            dict.Add("user_card_id_2", req.UserCardId2.Value);
        }

        if (req.UserCardId3.HasValue)
        {
            dict.Add("user_card_id_3", req.UserCardId3.Value);
        }

        if (req.UserCardId4.HasValue)
        {
            dict.Add("user_card_id_4", req.UserCardId4.Value);
        }

        if (req.UserCardId5.HasValue)
        {
            dict.Add("user_card_id_5", req.UserCardId5.Value);
        }

        if (req.UserCardId6.HasValue)
        {
            dict.Add("user_card_id_6", req.UserCardId6.Value);
        }

        if (req.UserCardId7.HasValue)
        {
            dict.Add("user_card_id_7", req.UserCardId7.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFinishExpeditionRequest(FinishExpeditionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("expedition_id", req.ExpeditionId);
        dict.Add("status", (int)req.Status);
        dict.Add("amount", req.Amount);
        return dict;
    }

    public static Dictionary<string, object?> SerializeGooglePurchaseRequest(GooglePurchaseRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.PlatformProductId is not null)
        {
            dict.Add("platform_product_id", req.PlatformProductId);
        }

        if (req.SignedData is not null)
        {
            dict.Add("signed_data", req.SignedData);
        }

        if (req.Signature is not null)
        {
            dict.Add("signature", req.Signature);
        }

        if (req.Price is not null)
        {
            dict.Add("price", req.Price);
        }

        if (req.FormattedPrice is not null)
        {
            dict.Add("formatted_price", req.FormattedPrice);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeApplePurchaseRequest(ApplePurchaseRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.PlatformProductId is not null)
        {
            dict.Add("platform_product_id", req.PlatformProductId);
        }

        if (req.Receipt is not null)
        {
            dict.Add("receipt", req.Receipt);
        }

        if (req.TransactionId is not null)
        {
            dict.Add("transaction_id", req.TransactionId);
        }

        if (req.Price is not null)
        {
            dict.Add("price", req.Price);
        }

        if (req.FormattedPrice is not null)
        {
            dict.Add("formatted_price", req.FormattedPrice);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializePrePurchaseRequest(PrePurchaseRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.PlatformProductId is not null)
        {
            dict.Add("platform_product_id", req.PlatformProductId);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeDebugBillingRequest(DebugBillingRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("platform", (int)req.Platform);
        dict.Add("platform_product_master_id", req.PlatformProductMasterId);
        if (req.PlatformProductId is not null)
        {
            dict.Add("platform_product_id", req.PlatformProductId);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeGetVirtualMoneyHistoryRequest(GetVirtualMoneyHistoryRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("item_type", (int)req.ItemType);
        if (req.ItemId.HasValue)
        {
            dict.Add("item_id", req.ItemId.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeRestoreGoogleSubscriptionRequest(RestoreGoogleSubscriptionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.ReceiptData is not null)
        {
            dict.Add("receipt_data", req.ReceiptData.Select(e => e is null ? null : (object?)SerializeRestoreSubscriptionInfo(e)).ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeRestoreAppleSubscriptionRequest(RestoreAppleSubscriptionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.ReceiptData is not null)
        {
            dict.Add("receipt_data", req.ReceiptData.Select(e => e is null ? null : (object?)SerializeRestoreSubscriptionInfo(e)).ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeRestoreSubscriptionInfo(RestoreSubscriptionInfo req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.PlatformProductId is not null)
        {
            dict.Add("platform_product_id", req.PlatformProductId);
        }

        if (req.ReceiptKey is not null)
        {
            dict.Add("receipt_key", req.ReceiptKey);
        }

        if (req.Receipt is not null)
        {
            dict.Add("receipt", req.Receipt);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSavePurchaseOperationRequest(SavePurchaseOperationRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        if (req.PlatformProductId is not null)
        {
            dict.Add("platform_product_id", req.PlatformProductId);
        }

        dict.Add("status", (int)req.Status);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveUserBirthRequest(SaveUserBirthRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.Year is not null)
        {
            dict.Add("year", req.Year);
        }

        if (req.Month is not null)
        {
            dict.Add("month", req.Month);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchShopProductListRequest(FetchShopProductListRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("platform", (int)req.Platform);
        dict.Add("category", (int)req.Category);
        return dict;
    }

    public static Dictionary<string, object?> SerializePurchaseByCollectRequest(PurchaseByCollectRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        dict.Add("count", req.Count);
        return dict;
    }

    public static Dictionary<string, object?> SerializePurchaseByContentUnlockRequest(PurchaseByContentUnlockRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        dict.Add("count", req.Count);
        return dict;
    }

    public static Dictionary<string, object?> SerializePurchaseByMedalRequest(PurchaseByMedalRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        dict.Add("count", req.Count);
        return dict;
    }

    public static Dictionary<string, object?> SerializePurchaseBySnsCoinRequest(PurchaseBySnsCoinRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        return dict;
    }

    public static Dictionary<string, object?> SerializePurchaseBySuitTicketRequest(PurchaseBySuitTicketRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        return dict;
    }

    public static Dictionary<string, object?> SerializePurchaseByBailoutRequest(PurchaseByBailoutRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        return dict;
    }

    public static Dictionary<string, object?> SerializePurchaseByMemorialBangleRequest(PurchaseByMemorialBangleRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("product_id", req.ProductId);
        dict.Add("count", req.Count);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchMemorialBangleShopProductListRequest(FetchMemorialBangleShopProductListRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("category", (int)req.Category);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchBailoutShopProductListRequest(FetchBailoutShopProductListRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("group_id", req.GroupId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchMedalShopProductListRequest(FetchMedalShopProductListRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("category", (int)req.Category);
        return dict;
    }

    public static Dictionary<string, object?> SerializeExchangeCardToMedalRequest(ExchangeCardToMedalRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.UserCardIds is not null)
        {
            dict.Add("user_card_ids", req.UserCardIds.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeStartLivePermanentRequest(StartLivePermanentRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_id", req.LiveId);
        dict.Add("live_difficulty", (int)req.LiveDifficulty);
        dict.Add("consume_live_point", req.ConsumeLivePoint);
        if (req.SelectedUserDeckId.HasValue)
        {
            dict.Add("selected_user_deck_id", req.SelectedUserDeckId.Value);
        }

        if (req.RecommandCardIds is not null)
        {
            dict.Add("recommand_card_ids", req.RecommandCardIds.Cast<object?>().ToList());
        }

        if (req.SupporterUserId.HasValue)
        {
            dict.Add("supporter_user_id", req.SupporterUserId.Value);
        }

        dict.Add("is_friend", req.IsFriend);
        if (req.SupporterLeaderSkillId.HasValue)
        {
            dict.Add("supporter_leader_skill_id", req.SupporterLeaderSkillId.Value);
        }

        if (req.SupporterLeaderSkillLevel.HasValue)
        {
            dict.Add("supporter_leader_skill_level", req.SupporterLeaderSkillLevel.Value);
        }

        dict.Add("is_auto", req.IsAuto);
        dict.Add("is_loop", req.IsLoop);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartLiveCampaignRequest(StartLiveCampaignRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_id", req.LiveId);
        dict.Add("live_difficulty", (int)req.LiveDifficulty);
        dict.Add("consume_live_point", req.ConsumeLivePoint);
        if (req.SelectedUserDeckId.HasValue)
        {
            dict.Add("selected_user_deck_id", req.SelectedUserDeckId.Value);
        }

        if (req.RecommandCardIds is not null)
        {
            dict.Add("recommand_card_ids", req.RecommandCardIds.Cast<object?>().ToList());
        }

        if (req.SupporterUserId.HasValue)
        {
            dict.Add("supporter_user_id", req.SupporterUserId.Value);
        }

        dict.Add("is_friend", req.IsFriend);
        if (req.SupporterLeaderSkillId.HasValue)
        {
            dict.Add("supporter_leader_skill_id", req.SupporterLeaderSkillId.Value);
        }

        if (req.SupporterLeaderSkillLevel.HasValue)
        {
            dict.Add("supporter_leader_skill_level", req.SupporterLeaderSkillLevel.Value);
        }

        dict.Add("is_auto", req.IsAuto);
        dict.Add("is_loop", req.IsLoop);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartLiveEventMarathonRequest(StartLiveEventMarathonRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_id", req.LiveId);
        dict.Add("live_difficulty", (int)req.LiveDifficulty);
        dict.Add("consume_live_point", req.ConsumeLivePoint);
        if (req.SelectedUserDeckId.HasValue)
        {
            dict.Add("selected_user_deck_id", req.SelectedUserDeckId.Value);
        }

        if (req.RecommandCardIds is not null)
        {
            dict.Add("recommand_card_ids", req.RecommandCardIds.Cast<object?>().ToList());
        }

        if (req.SupporterUserId.HasValue)
        {
            dict.Add("supporter_user_id", req.SupporterUserId.Value);
        }

        dict.Add("is_friend", req.IsFriend);
        if (req.SupporterLeaderSkillId.HasValue)
        {
            dict.Add("supporter_leader_skill_id", req.SupporterLeaderSkillId.Value);
        }

        if (req.SupporterLeaderSkillLevel.HasValue)
        {
            dict.Add("supporter_leader_skill_level", req.SupporterLeaderSkillLevel.Value);
        }

        dict.Add("is_auto", req.IsAuto);
        dict.Add("event_marathon_id", req.EventMarathonId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartLiveEventMapRequest(StartLiveEventMapRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_id", req.LiveId);
        dict.Add("live_difficulty", (int)req.LiveDifficulty);
        dict.Add("consume_live_point", req.ConsumeLivePoint);
        if (req.SelectedUserDeckId.HasValue)
        {
            dict.Add("selected_user_deck_id", req.SelectedUserDeckId.Value);
        }

        if (req.RecommandCardIds is not null)
        {
            dict.Add("recommand_card_ids", req.RecommandCardIds.Cast<object?>().ToList());
        }

        if (req.SupporterUserId.HasValue)
        {
            dict.Add("supporter_user_id", req.SupporterUserId.Value);
        }

        dict.Add("is_friend", req.IsFriend);
        if (req.SupporterLeaderSkillId.HasValue)
        {
            dict.Add("supporter_leader_skill_id", req.SupporterLeaderSkillId.Value);
        }

        if (req.SupporterLeaderSkillLevel.HasValue)
        {
            dict.Add("supporter_leader_skill_level", req.SupporterLeaderSkillLevel.Value);
        }

        dict.Add("is_auto", req.IsAuto);
        dict.Add("event_map_id", req.EventMapId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartLiveEventCountdownRequest(StartLiveEventCountdownRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_id", req.LiveId);
        dict.Add("live_difficulty", (int)req.LiveDifficulty);
        dict.Add("consume_live_point", req.ConsumeLivePoint);
        if (req.SelectedUserDeckId.HasValue)
        {
            dict.Add("selected_user_deck_id", req.SelectedUserDeckId.Value);
        }

        if (req.RecommendCardIds is not null)
        {
            dict.Add("recommend_card_ids", req.RecommendCardIds.Cast<object?>().ToList());
        }

        if (req.SupporterUserId.HasValue)
        {
            dict.Add("supporter_user_id", req.SupporterUserId.Value);
        }

        dict.Add("is_friend", req.IsFriend);
        if (req.SupporterLeaderSkillId.HasValue)
        {
            dict.Add("supporter_leader_skill_id", req.SupporterLeaderSkillId.Value);
        }

        if (req.SupporterLeaderSkillLevel.HasValue)
        {
            dict.Add("supporter_leader_skill_level", req.SupporterLeaderSkillLevel.Value);
        }

        dict.Add("is_auto", req.IsAuto);
        dict.Add("event_countdown_id", req.EventCountdownId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartLiveEventRallyRequest(StartLiveEventRallyRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_id", req.LiveId);
        dict.Add("live_difficulty", (int)req.LiveDifficulty);
        dict.Add("consume_live_point", req.ConsumeLivePoint);
        if (req.SelectedUserDeckId.HasValue)
        {
            dict.Add("selected_user_deck_id", req.SelectedUserDeckId.Value);
        }

        if (req.RecommendCardIds is not null)
        {
            dict.Add("recommend_card_ids", req.RecommendCardIds.Cast<object?>().ToList());
        }

        if (req.SupporterUserId.HasValue)
        {
            dict.Add("supporter_user_id", req.SupporterUserId.Value);
        }

        dict.Add("is_friend", req.IsFriend);
        if (req.SupporterLeaderSkillId.HasValue)
        {
            dict.Add("supporter_leader_skill_id", req.SupporterLeaderSkillId.Value);
        }

        if (req.SupporterLeaderSkillLevel.HasValue)
        {
            dict.Add("supporter_leader_skill_level", req.SupporterLeaderSkillLevel.Value);
        }

        dict.Add("is_auto", req.IsAuto);
        dict.Add("is_loop", req.IsLoop);
        dict.Add("event_rally_id", req.EventRallyId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartLiveEventScoreBattleRequest(StartLiveEventScoreBattleRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_id", req.LiveId);
        dict.Add("live_difficulty", (int)req.LiveDifficulty);
        if (req.SelectedUserDeckId.HasValue)
        {
            dict.Add("selected_user_deck_id", req.SelectedUserDeckId.Value);
        }

        if (req.RecommendCardIds is not null)
        {
            dict.Add("recommend_card_ids", req.RecommendCardIds.Cast<object?>().ToList());
        }

        dict.Add("event_score_battle_id", req.EventScoreBattleId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFinishLiveRequest(FinishLiveRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_status", (int)req.LiveStatus);
        dict.Add("transaction_id", req.TransactionId);
        if (req.LiveResult is not null)
        {
            dict.Add("live_result", SerializeLiveResult(req.LiveResult));
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFinishLiveEventMapRequest(FinishLiveEventMapRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_status", (int)req.LiveStatus);
        dict.Add("transaction_id", req.TransactionId);
        if (req.LiveResult is not null)
        {
            dict.Add("live_result", SerializeLiveResult(req.LiveResult));
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeStopLiveEventScoreBattleRequest(StopLiveEventScoreBattleRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_status", (int)req.LiveStatus);
        dict.Add("transaction_id", req.TransactionId);
        if (req.LiveResult is not null)
        {
            dict.Add("live_result", SerializeLiveResult(req.LiveResult));
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeStopLiveRequest(StopLiveRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_status", (int)req.LiveStatus);
        dict.Add("transaction_id", req.TransactionId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStopLiveEventMapRequest(StopLiveEventMapRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_status", (int)req.LiveStatus);
        dict.Add("transaction_id", req.TransactionId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveLiveRecoveryCountRequest(SaveLiveRecoveryCountRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("transaction_id", req.TransactionId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUseSnsCoinForUnprocessedRecoveryRuquest(UseSnsCoinForUnprocessedRecoveryRuquest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("transaction_id", req.TransactionId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeLiveResult(LiveResult req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("score", req.Score);
        dict.Add("rank", (int)req.Rank);
        dict.Add("combo", req.Combo);
        dict.Add("hp", req.Hp);
        if (req.TapResult is not null)
        {
            dict.Add("tap_result", ToList(req.TapResult, k => (int)k, v => v));
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveListRequest(FetchLiveListRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.EventRallyId.HasValue)
        {
            dict.Add("event_rally_id", req.EventRallyId.Value);
        }

        if (req.LiveId.HasValue)
        {
            dict.Add("live_id", req.LiveId.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveRankingRequest(FetchLiveRankingRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_difficulty_id", req.LiveDifficultyId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveSupportersRequest(FetchLiveSupportersRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_attribute", req.LiveAttribute);
        dict.Add("is_reset", req.IsReset);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUserItemToUnlockLiveRequest(UserItemToUnlockLiveRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_id", req.LiveId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSoundManLiveRequest(SoundManLiveRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("live_difficulty_id", req.LiveDifficultyId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveEventCountdownRequest(FetchLiveEventCountdownRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_countdown_id", req.EventCountdownId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeChoiceFlowerStandAccessoryRequest(ChoiceFlowerStandAccessoryRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_id", req.EventId);
        if (req.Accessory.HasValue)
        {
            dict.Add("accessory", req.Accessory.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeChoiceFlowerStandColorRequest(ChoiceFlowerStandColorRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_id", req.EventId);
        dict.Add("main_color", req.MainColor);
        dict.Add("sub_color", req.SubColor);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveEventMapRankingRequest(FetchLiveEventMapRankingRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_map_id", req.EventMapId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeRetireEventMapStageRequest(RetireEventMapStageRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_id", req.EventId);
        dict.Add("stage_no", req.StageNo);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartEventMapStageRequest(StartEventMapStageRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_id", req.EventId);
        dict.Add("stage_no", req.StageNo);
        return dict;
    }

    public static Dictionary<string, object?> SerializeEntryLiveEventMarathonRequest(EntryLiveEventMarathonRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_marathon_id", req.EventMarathonId);
        dict.Add("difficulty", (int)req.Difficulty);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveEventMarathonRequest(FetchLiveEventMarathonRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_marathon_id", req.EventMarathonId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveEventMarathonRankingRequest(FetchLiveEventMarathonRankingRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_marathon_id", req.EventMarathonId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveEventMarathonRankingByRankingRequest(FetchLiveEventMarathonRankingByRankingRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_marathon_id", req.EventMarathonId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeRetireLiveEventMarathonRequest(RetireLiveEventMarathonRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_marathon_id", req.EventMarathonId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchEventRallyShopProductListRequest(FetchEventRallyShopProductListRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveEventRallyRequest(FetchLiveEventRallyRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_rally_id", req.EventRallyId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchLiveEventRallyRankingRequest(FetchLiveEventRallyRankingRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_rally_id", req.EventRallyId);
        return dict;
    }

    public static Dictionary<string, object?> SerializePurchaseByEventRallyMoneyRequest(PurchaseByEventRallyMoneyRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        dict.Add("count", req.Count);
        return dict;
    }

    public static Dictionary<string, object?> SerializeEntryEventScoreBattleRequest(EntryEventScoreBattleRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_score_battle_id", req.EventScoreBattleId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeRetireEventScoreBattleRequest(RetireEventScoreBattleRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_score_battle_id", req.EventScoreBattleId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSelectedStickerEventScoreBattleRequest(SelectedStickerEventScoreBattleRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("event_score_battle_id", req.EventScoreBattleId);
        dict.Add("idol_id", req.IdolId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStartRepeatExpeditionRequest(StartRepeatExpeditionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.StartExpeditionRequests is not null)
        {
            dict.Add("start_expedition_requests", req.StartExpeditionRequests.Select(e => e is null ? null : (object?)SerializeStartExpeditionRequest(e)).ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeUnlockExpeditionRequest(UnlockExpeditionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("expedition_id", req.ExpeditionId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeClearNormalMissionRequest(ClearNormalMissionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("normal_mission_id", req.NormalMissionId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchPanelMissionRequest(FetchPanelMissionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("panel_mission_id", req.PanelMissionId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeReceivePanelMissionRewardRequest(ReceivePanelMissionRewardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("panel_mission_id", req.PanelMissionId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryReadMainRequest(StoryReadMainRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("chapter_no", req.ChapterNo);
        dict.Add("part_no", req.PartNo);
        dict.Add("episode_no", req.EpisodeNo);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryUnlockMainRequest(StoryUnlockMainRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("chapter_no", req.ChapterNo);
        dict.Add("part_no", req.PartNo);
        dict.Add("episode_no", req.EpisodeNo);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryReadSideRequest(StoryReadSideRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("card_id", req.CardId);
        dict.Add("episode_no", req.EpisodeNo);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryReadEventBackstageRequest(StoryReadEventBackstageRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_full_voice", req.IsFullVoice);
        dict.Add("is_user_selectable", req.IsUserSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryReadEventMarathonRequest(StoryReadEventMarathonRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_full_voice", req.IsFullVoice);
        dict.Add("is_user_selectable", req.IsUserSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryReadEventCountdownRequest(StoryReadEventCountdownRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_full_voice", req.IsFullVoice);
        dict.Add("is_user_selectable", req.IsUserSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryReadEventMissionRequest(StoryReadEventMissionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_full_voice", req.IsFullVoice);
        dict.Add("is_user_selectable", req.IsUserSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryReadEventRallyRequest(StoryReadEventRallyRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_full_voice", req.IsFullVoice);
        dict.Add("is_user_selectable", req.IsUserSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryReadEventMapRequest(StoryReadEventMapRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_full_voice", req.IsFullVoice);
        dict.Add("is_user_selectable", req.IsUserSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryUnlockEventBackstageRequest(StoryUnlockEventBackstageRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_unlock_selectable", req.IsUnlockSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryUnlockEventMarathonRequest(StoryUnlockEventMarathonRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_unlock_selectable", req.IsUnlockSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryUnlockEventCountdownRequest(StoryUnlockEventCountdownRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_unlock_selectable", req.IsUnlockSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryUnlockEventMissionRequest(StoryUnlockEventMissionRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_unlock_selectable", req.IsUnlockSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryUnlockEventRallyRequest(StoryUnlockEventRallyRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_unlock_selectable", req.IsUnlockSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeStoryUnlockEventMapRequest(StoryUnlockEventMapRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("episode_no", req.EpisodeNo);
        dict.Add("is_unlock_selectable", req.IsUnlockSelectable);
        return dict;
    }

    public static Dictionary<string, object?> SerializeChangeFavoriteIdolRequest(ChangeFavoriteIdolRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeChangeFavoriteIdolAndSecondaryIdolRequest(ChangeFavoriteIdolAndSecondaryIdolRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("favorite_idol_id", req.FavoriteIdolId);
        if (req.SecondaryIdolId.HasValue)
        {
            dict.Add("secondary_idol_id", req.SecondaryIdolId.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeChangeIdolCameraRequest(ChangeIdolCameraRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("primary_idol_id", req.PrimaryIdolId);
        if (req.SecondaryIdolId.HasValue)
        {
            dict.Add("secondary_idol_id", req.SecondaryIdolId.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchFriendshipRequest(FetchFriendshipRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveFriendshipVoiceAvailableRequest(SaveFriendshipVoiceAvailableRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        if (req.FriendshipVoiceAvailableDict is not null)
        {
            dict.Add("friendship_voice_available_dict", ToList(req.FriendshipVoiceAvailableDict, k => k, v => v));
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSelectedBackgroundImageRandomListRequest(SelectedBackgroundImageRandomListRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSelectedBackgroundImageRequest(SelectedBackgroundImageRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        dict.Add("background_image_id", req.BackgroundImageId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSelectedBackgroundImageTimeRequest(SelectedBackgroundImageTimeRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        dict.Add("background_image_id", req.BackgroundImageId);
        dict.Add("time_type", (int)req.TimeType);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSelectedBackgroundImageRandomRequest(SelectedBackgroundImageRandomRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        if (req.SelectedBackgroundImageList is not null)
        {
            dict.Add("selected_background_image_list", req.SelectedBackgroundImageList.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSelectedBackgroundTypeRequest(SelectedBackgroundTypeRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        dict.Add("background_type", (int)req.BackgroundType);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSelectedCardRequest(SelectedCardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id", req.IdolId);
        dict.Add("card_id", req.CardId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeGiveValentineGiftRequest(GiveValentineGiftRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("gift_event_id", req.GiftEventId);
        dict.Add("idol_id", req.IdolId);
        dict.Add("amount", req.Amount);
        return dict;
    }

    public static Dictionary<string, object?> SerializeTakeWhitedayGiftRequest(TakeWhitedayGiftRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("gift_event_id", req.GiftEventId);
        if (req.IdolIdList is not null)
        {
            dict.Add("idol_id_list", req.IdolIdList.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeCardLevelUpCardRequest(CardLevelUpCardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("base_user_card_id", req.BaseUserCardId);
        if (req.ConsumedUserCardIds is not null)
        {
            dict.Add("consumed_user_card_ids", req.ConsumedUserCardIds.Cast<object?>().ToList());
        }

        if (req.ConsumedCardExpItems is not null)
        {
            dict.Add("consumed_card_exp_items", req.ConsumedCardExpItems.Select(e => e is null ? null : (object?)SerializeCardExpItem(e)).ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeCardExpItem(CardExpItem req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("id", req.Id);
        dict.Add("amount", req.Amount);
        return dict;
    }

    public static Dictionary<string, object?> SerializeCardGradeupCardRequest(CardGradeupCardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("base_user_card_id", req.BaseUserCardId);
        if (req.ConsumedUserCardIds is not null)
        {
            dict.Add("consumed_user_card_ids", req.ConsumedUserCardIds.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeCardPushCardGarageRequest(CardPushCardGarageRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.UserCardGarageIds is not null)
        {
            dict.Add("user_card_garage_ids", req.UserCardGarageIds.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeCardPopCardGarageRequest(CardPopCardGarageRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.UserCardGarageIds is not null)
        {
            dict.Add("user_card_garage_ids", req.UserCardGarageIds.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeCardSetCardImageStepRequest(CardSetCardImageStepRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_card_id", req.UserCardId);
        dict.Add("step", (int)req.Step);
        return dict;
    }

    public static Dictionary<string, object?> SerializeCardSetLockStatusRequest(CardSetLockStatusRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_card_id", req.UserCardId);
        dict.Add("locked", req.Locked);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveDeckCardRequest(SaveDeckCardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("deck_id", req.DeckId);
        dict.Add("card_index_id", req.CardIndexId);
        if (req.UserCardId.HasValue)
        {
            dict.Add("user_card_id", req.UserCardId.Value);
        }

        if (req.SwapCardIndexId.HasValue)
        {
            dict.Add("swap_card_index_id", req.SwapCardIndexId.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveBulkDeckCardsRequest(SaveBulkDeckCardsRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("deck_id", req.DeckId);
        if (req.SaveCardIdDict.HasValue)
        {
            dict.Add("save_card_id_dict", req.SaveCardIdDict.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveRecommendDeckCardRequest(SaveRecommendDeckCardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("deck_id", req.DeckId);
        if (req.UserCardIds is not null)
        {
            dict.Add("user_card_ids", req.UserCardIds.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveDeckNameRequest(SaveDeckNameRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("deck_id", req.DeckId);
        if (req.Name is not null)
        {
            dict.Add("name", req.Name);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveMainDeckRequest(SaveMainDeckRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("deck_id", req.DeckId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeChallengeCrownRequest(ChallengeCrownRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_card_id", req.UserCardId);
        dict.Add("crown", (int)req.Crown);
        return dict;
    }

    public static Dictionary<string, object?> SerializeRecruitmentCrownRequest(RecruitmentCrownRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_card_id", req.UserCardId);
        dict.Add("crown", (int)req.Crown);
        return dict;
    }

    public static Dictionary<string, object?> SerializeCancelCrownRequest(CancelCrownRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_card_id", req.UserCardId);
        dict.Add("crown", (int)req.Crown);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSetCrownByItemRequest(SetCrownByItemRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_card_id", req.UserCardId);
        dict.Add("crown", (int)req.Crown);
        dict.Add("crown_item_id", req.CrownItemId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeResetCrownRequest(ResetCrownRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_card_id", req.UserCardId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeApplyFriendRequest(ApplyFriendRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeApproveFriendRequest(ApproveFriendRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeCancelFriendApplyRequest(CancelFriendApplyRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeRefuseFriendApprovalRequest(RefuseFriendApprovalRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeRemoveFriendRequest(RemoveFriendRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUserSearchUserIdRequest(UserSearchUserIdRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_id", req.UserId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUserSearchNameRequest(UserSearchNameRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.SearchName is not null)
        {
            dict.Add("search_name", req.SearchName);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchNoticeRequest(FetchNoticeRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("notice_id", req.NoticeId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchNoticeListInfoRequest(FetchNoticeListInfoRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("category", (int)req.Category);
        dict.Add("page", req.Page);
        dict.Add("platform", (int)req.Platform);
        if (req.FetchedAt.HasValue)
        {
            dict.Add("fetched_at", req.FetchedAt.Value);
        }

        if (req.PreFetchedAt.HasValue)
        {
            dict.Add("pre_fetched_at", req.PreFetchedAt.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializePersonalNoticeReadAtRequest(PersonalNoticeReadAtRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("notice_id", req.NoticeId);
        if (req.DisplayedPersonalNoticeIds is not null)
        {
            dict.Add("displayed_personal_notice_ids", req.DisplayedPersonalNoticeIds.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeSaveNoticePageViewRequest(SaveNoticePageViewRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.NoticeIds is not null)
        {
            dict.Add("notice_ids", req.NoticeIds.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeReceivePresentRequest(ReceivePresentRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.Ids is not null)
        {
            dict.Add("ids", req.Ids.Cast<object?>().ToList());
        }

        if (req.PresentBoxFilterConds is not null)
        {
            dict.Add("present_box_filter_conds", req.PresentBoxFilterConds.Select(e => (object?)(int)e).ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeFetchHomeInfoRequest(FetchHomeInfoRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("platform", (int)req.Platform);
        if (req.DeviceToken is not null)
        {
            dict.Add("device_token", req.DeviceToken);
        }

        if (req.DeviceName is not null)
        {
            dict.Add("device_name", req.DeviceName);
        }

        dict.Add("time_difference", req.TimeDifference);
        dict.Add("live_unprocessed_recovery_count", req.LiveUnprocessedRecoveryCount);
        return dict;
    }

    public static Dictionary<string, object?> SerializeReadExpiredBailoutInfoRequest(ReadExpiredBailoutInfoRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("category", (int)req.Category);
        return dict;
    }

    public static Dictionary<string, object?> SerializeReadInfoTriggerRequest(ReadInfoTriggerRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("info_trigger", (int)req.InfoTrigger);
        dict.Add("relational_id", req.RelationalId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeReadInfoTriggerTypeRequest(ReadInfoTriggerTypeRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("info_trigger", (int)req.InfoTrigger);
        return dict;
    }

    public static Dictionary<string, object?> SerializeReadLoveLevelStageUpRequest(ReadLoveLevelStageUpRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("idol_id_and_love_level_stage", req.IdolIdAndLoveLevelStage);
        return dict;
    }

    public static Dictionary<string, object?> SerializeReadEventLoginBonusRequest(ReadEventLoginBonusRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        if (req.IdList is not null)
        {
            dict.Add("id_list", req.IdList.Cast<object?>().ToList());
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeReadHappyBoxLoginBonusRequest(ReadHappyBoxLoginBonusRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("created_nsec", req.CreatedNsec);
        return dict;
    }

    public static Dictionary<string, object?> SerializeReceiveSelectableRewardRequest(ReceiveSelectableRewardRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("selectable_reward_id", req.SelectableRewardId);
        dict.Add("reward_content_id", req.RewardContentId);
        dict.Add("selectable_route_type", (int)req.SelectableRouteType);
        dict.Add("selectable_route_id", req.SelectableRouteId);
        if (req.RelationalId.HasValue)
        {
            dict.Add("relational_id", req.RelationalId.Value);
        }

        return dict;
    }

    public static Dictionary<string, object?> SerializeGachaListRequest(GachaListRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("time_difference", req.TimeDifference);
        return dict;
    }

    public static Dictionary<string, object?> SerializeGachaDrawRequest(GachaDrawRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("gacha_id", req.GachaId);
        if (req.SelectIdolId.HasValue)
        {
            dict.Add("select_idol_id", req.SelectIdolId.Value);
        }

        dict.Add("discount_type", (int)req.DiscountType);
        return dict;
    }

    public static Dictionary<string, object?> SerializeOpenAdditionalContentRequest(OpenAdditionalContentRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("card_id", req.CardId);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUnlockContentRequest(UnlockContentRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("card_id", req.CardId);
        dict.Add("stage", req.Stage);
        dict.Add("uses_items", req.UsesItems);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUnlockAdditionalContentRequest(UnlockAdditionalContentRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("card_id", req.CardId);
        dict.Add("stage", req.Stage);
        dict.Add("uses_items", req.UsesItems);
        return dict;
    }

    public static Dictionary<string, object?> SerializeUnlockPremiumContentRequest(UnlockPremiumContentRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("card_id", req.CardId);
        dict.Add("stage", req.Stage);
        dict.Add("uses_items", req.UsesItems);
        return dict;
    }

    public static Dictionary<string, object?> SerializeSelectedStickerRequest(SelectedStickerRequest req)
    {
        ArgumentNullException.ThrowIfNull(req);
        var dict = new Dictionary<string, object?>();
        dict.Add("user_sticker_id", req.UserStickerId);
        return dict;
    }

    private static void RegisterEndpointEncoders(Dictionary<Type, Func<object, Dictionary<string, object?>>> encoders)
    {
        Add<ReadTermsOfUseRequest>(encoders, SerializeReadTermsOfUseRequest);
        Add<DataRecoveryRequest>(encoders, SerializeDataRecoveryRequest);
        Add<GetFacebookDataRequest>(encoders, SerializeGetFacebookDataRequest);
        Add<LinkFacebookRequest>(encoders, SerializeLinkFacebookRequest);
        Add<GetGameServiceDataRequest>(encoders, SerializeGetGameServiceDataRequest);
        Add<LinkGameServiceRequest>(encoders, SerializeLinkGameServiceRequest);
        Add<GetNorvuIdDataRequest>(encoders, SerializeGetNorvuIdDataRequest);
        Add<UnlinkNorvuIdRequest>(encoders, SerializeUnlinkNorvuIdRequest);
        Add<LinkNorvuIdRequest>(encoders, SerializeLinkNorvuIdRequest);
        Add<GetSignInWithAppleDataRequest>(encoders, SerializeGetSignInWithAppleDataRequest);
        Add<LinkSignInWithAppleRequest>(encoders, SerializeLinkSignInWithAppleRequest);
        Add<GetTwitterDataRequest>(encoders, SerializeGetTwitterDataRequest);
        Add<LinkTwitterRequest>(encoders, SerializeLinkTwitterRequest);
        Add<UserVirtualMoneyRequest>(encoders, SerializeUserVirtualMoneyRequest);
        Add<RefundTokenRequest>(encoders, SerializeRefundTokenRequest);
        Add<UpdateGdprConsentStateRequest>(encoders, SerializeUpdateGdprConsentStateRequest);
        Add<GdprConsentInfo>(encoders, SerializeGdprConsentInfo);
        Add<SetInitialFavoriteIdolRequest>(encoders, SerializeSetInitialFavoriteIdolRequest);
        Add<GetPackUrlRequest>(encoders, SerializeGetPackUrlRequest);
        Add<UpdateCautionRequest>(encoders, SerializeUpdateCautionRequest);
        Add<CancelToDeleteAccountRequest>(encoders, SerializeCancelToDeleteAccountRequest);
        Add<SendAppReviewRequest>(encoders, SerializeSendAppReviewRequest);
        Add<SendLoveRequest>(encoders, SerializeSendLoveRequest);
        Add<SetBirthdayRequest>(encoders, SerializeSetBirthdayRequest);
        Add<SetProfileRequest>(encoders, SerializeSetProfileRequest);
        Add<UserDetailRequest>(encoders, SerializeUserDetailRequest);
        Add<SaveSupporterUserCardRequest>(encoders, SerializeSaveSupporterUserCardRequest);
        Add<FetchHistoriesRequest>(encoders, SerializeFetchHistoriesRequest);
        Add<FetchCardConsumedHistoriesRequest>(encoders, SerializeFetchCardConsumedHistoriesRequest);
        Add<FetchGachaHistoriesRequest>(encoders, SerializeFetchGachaHistoriesRequest);
        Add<GetHelpDetailRequest>(encoders, SerializeGetHelpDetailRequest);
        Add<ReadHowToGuideRequest>(encoders, SerializeReadHowToGuideRequest);
        Add<UseSupportItemRequest>(encoders, SerializeUseSupportItemRequest);
        Add<AddAdMobRewardRequest>(encoders, SerializeAddAdMobRewardRequest);
        Add<StartExpeditionRequest>(encoders, SerializeStartExpeditionRequest);
        Add<FinishExpeditionRequest>(encoders, SerializeFinishExpeditionRequest);
        Add<GooglePurchaseRequest>(encoders, SerializeGooglePurchaseRequest);
        Add<ApplePurchaseRequest>(encoders, SerializeApplePurchaseRequest);
        Add<PrePurchaseRequest>(encoders, SerializePrePurchaseRequest);
        Add<DebugBillingRequest>(encoders, SerializeDebugBillingRequest);
        Add<GetVirtualMoneyHistoryRequest>(encoders, SerializeGetVirtualMoneyHistoryRequest);
        Add<RestoreGoogleSubscriptionRequest>(encoders, SerializeRestoreGoogleSubscriptionRequest);
        Add<RestoreAppleSubscriptionRequest>(encoders, SerializeRestoreAppleSubscriptionRequest);
        Add<RestoreSubscriptionInfo>(encoders, SerializeRestoreSubscriptionInfo);
        Add<SavePurchaseOperationRequest>(encoders, SerializeSavePurchaseOperationRequest);
        Add<SaveUserBirthRequest>(encoders, SerializeSaveUserBirthRequest);
        Add<FetchShopProductListRequest>(encoders, SerializeFetchShopProductListRequest);
        Add<PurchaseByCollectRequest>(encoders, SerializePurchaseByCollectRequest);
        Add<PurchaseByContentUnlockRequest>(encoders, SerializePurchaseByContentUnlockRequest);
        Add<PurchaseByMedalRequest>(encoders, SerializePurchaseByMedalRequest);
        Add<PurchaseBySnsCoinRequest>(encoders, SerializePurchaseBySnsCoinRequest);
        Add<PurchaseBySuitTicketRequest>(encoders, SerializePurchaseBySuitTicketRequest);
        Add<PurchaseByBailoutRequest>(encoders, SerializePurchaseByBailoutRequest);
        Add<PurchaseByMemorialBangleRequest>(encoders, SerializePurchaseByMemorialBangleRequest);
        Add<FetchMemorialBangleShopProductListRequest>(encoders, SerializeFetchMemorialBangleShopProductListRequest);
        Add<FetchBailoutShopProductListRequest>(encoders, SerializeFetchBailoutShopProductListRequest);
        Add<FetchMedalShopProductListRequest>(encoders, SerializeFetchMedalShopProductListRequest);
        Add<ExchangeCardToMedalRequest>(encoders, SerializeExchangeCardToMedalRequest);
        Add<StartLivePermanentRequest>(encoders, SerializeStartLivePermanentRequest);
        Add<StartLiveCampaignRequest>(encoders, SerializeStartLiveCampaignRequest);
        Add<StartLiveEventMarathonRequest>(encoders, SerializeStartLiveEventMarathonRequest);
        Add<StartLiveEventMapRequest>(encoders, SerializeStartLiveEventMapRequest);
        Add<StartLiveEventCountdownRequest>(encoders, SerializeStartLiveEventCountdownRequest);
        Add<StartLiveEventRallyRequest>(encoders, SerializeStartLiveEventRallyRequest);
        Add<StartLiveEventScoreBattleRequest>(encoders, SerializeStartLiveEventScoreBattleRequest);
        Add<FinishLiveRequest>(encoders, SerializeFinishLiveRequest);
        Add<FinishLiveEventMapRequest>(encoders, SerializeFinishLiveEventMapRequest);
        Add<StopLiveEventScoreBattleRequest>(encoders, SerializeStopLiveEventScoreBattleRequest);
        Add<StopLiveRequest>(encoders, SerializeStopLiveRequest);
        Add<StopLiveEventMapRequest>(encoders, SerializeStopLiveEventMapRequest);
        Add<SaveLiveRecoveryCountRequest>(encoders, SerializeSaveLiveRecoveryCountRequest);
        Add<UseSnsCoinForUnprocessedRecoveryRuquest>(encoders, SerializeUseSnsCoinForUnprocessedRecoveryRuquest);
        Add<LiveResult>(encoders, SerializeLiveResult);
        Add<FetchLiveListRequest>(encoders, SerializeFetchLiveListRequest);
        Add<FetchLiveRankingRequest>(encoders, SerializeFetchLiveRankingRequest);
        Add<FetchLiveSupportersRequest>(encoders, SerializeFetchLiveSupportersRequest);
        Add<UserItemToUnlockLiveRequest>(encoders, SerializeUserItemToUnlockLiveRequest);
        Add<SoundManLiveRequest>(encoders, SerializeSoundManLiveRequest);
        Add<FetchLiveEventCountdownRequest>(encoders, SerializeFetchLiveEventCountdownRequest);
        Add<ChoiceFlowerStandAccessoryRequest>(encoders, SerializeChoiceFlowerStandAccessoryRequest);
        Add<ChoiceFlowerStandColorRequest>(encoders, SerializeChoiceFlowerStandColorRequest);
        Add<FetchLiveEventMapRankingRequest>(encoders, SerializeFetchLiveEventMapRankingRequest);
        Add<RetireEventMapStageRequest>(encoders, SerializeRetireEventMapStageRequest);
        Add<StartEventMapStageRequest>(encoders, SerializeStartEventMapStageRequest);
        Add<EntryLiveEventMarathonRequest>(encoders, SerializeEntryLiveEventMarathonRequest);
        Add<FetchLiveEventMarathonRequest>(encoders, SerializeFetchLiveEventMarathonRequest);
        Add<FetchLiveEventMarathonRankingRequest>(encoders, SerializeFetchLiveEventMarathonRankingRequest);
        Add<FetchLiveEventMarathonRankingByRankingRequest>(encoders, SerializeFetchLiveEventMarathonRankingByRankingRequest);
        Add<RetireLiveEventMarathonRequest>(encoders, SerializeRetireLiveEventMarathonRequest);
        Add<FetchEventRallyShopProductListRequest>(encoders, SerializeFetchEventRallyShopProductListRequest);
        Add<FetchLiveEventRallyRequest>(encoders, SerializeFetchLiveEventRallyRequest);
        Add<FetchLiveEventRallyRankingRequest>(encoders, SerializeFetchLiveEventRallyRankingRequest);
        Add<PurchaseByEventRallyMoneyRequest>(encoders, SerializePurchaseByEventRallyMoneyRequest);
        Add<EntryEventScoreBattleRequest>(encoders, SerializeEntryEventScoreBattleRequest);
        Add<RetireEventScoreBattleRequest>(encoders, SerializeRetireEventScoreBattleRequest);
        Add<SelectedStickerEventScoreBattleRequest>(encoders, SerializeSelectedStickerEventScoreBattleRequest);
        Add<StartRepeatExpeditionRequest>(encoders, SerializeStartRepeatExpeditionRequest);
        Add<UnlockExpeditionRequest>(encoders, SerializeUnlockExpeditionRequest);
        Add<ClearNormalMissionRequest>(encoders, SerializeClearNormalMissionRequest);
        Add<FetchPanelMissionRequest>(encoders, SerializeFetchPanelMissionRequest);
        Add<ReceivePanelMissionRewardRequest>(encoders, SerializeReceivePanelMissionRewardRequest);
        Add<StoryReadMainRequest>(encoders, SerializeStoryReadMainRequest);
        Add<StoryUnlockMainRequest>(encoders, SerializeStoryUnlockMainRequest);
        Add<StoryReadSideRequest>(encoders, SerializeStoryReadSideRequest);
        Add<StoryReadEventBackstageRequest>(encoders, SerializeStoryReadEventBackstageRequest);
        Add<StoryReadEventMarathonRequest>(encoders, SerializeStoryReadEventMarathonRequest);
        Add<StoryReadEventCountdownRequest>(encoders, SerializeStoryReadEventCountdownRequest);
        Add<StoryReadEventMissionRequest>(encoders, SerializeStoryReadEventMissionRequest);
        Add<StoryReadEventRallyRequest>(encoders, SerializeStoryReadEventRallyRequest);
        Add<StoryReadEventMapRequest>(encoders, SerializeStoryReadEventMapRequest);
        Add<StoryUnlockEventBackstageRequest>(encoders, SerializeStoryUnlockEventBackstageRequest);
        Add<StoryUnlockEventMarathonRequest>(encoders, SerializeStoryUnlockEventMarathonRequest);
        Add<StoryUnlockEventCountdownRequest>(encoders, SerializeStoryUnlockEventCountdownRequest);
        Add<StoryUnlockEventMissionRequest>(encoders, SerializeStoryUnlockEventMissionRequest);
        Add<StoryUnlockEventRallyRequest>(encoders, SerializeStoryUnlockEventRallyRequest);
        Add<StoryUnlockEventMapRequest>(encoders, SerializeStoryUnlockEventMapRequest);
        Add<ChangeFavoriteIdolRequest>(encoders, SerializeChangeFavoriteIdolRequest);
        Add<ChangeFavoriteIdolAndSecondaryIdolRequest>(encoders, SerializeChangeFavoriteIdolAndSecondaryIdolRequest);
        Add<ChangeIdolCameraRequest>(encoders, SerializeChangeIdolCameraRequest);
        Add<FetchFriendshipRequest>(encoders, SerializeFetchFriendshipRequest);
        Add<SaveFriendshipVoiceAvailableRequest>(encoders, SerializeSaveFriendshipVoiceAvailableRequest);
        Add<SelectedBackgroundImageRandomListRequest>(encoders, SerializeSelectedBackgroundImageRandomListRequest);
        Add<SelectedBackgroundImageRequest>(encoders, SerializeSelectedBackgroundImageRequest);
        Add<SelectedBackgroundImageTimeRequest>(encoders, SerializeSelectedBackgroundImageTimeRequest);
        Add<SelectedBackgroundImageRandomRequest>(encoders, SerializeSelectedBackgroundImageRandomRequest);
        Add<SelectedBackgroundTypeRequest>(encoders, SerializeSelectedBackgroundTypeRequest);
        Add<SelectedCardRequest>(encoders, SerializeSelectedCardRequest);
        Add<GiveValentineGiftRequest>(encoders, SerializeGiveValentineGiftRequest);
        Add<TakeWhitedayGiftRequest>(encoders, SerializeTakeWhitedayGiftRequest);
        Add<CardLevelUpCardRequest>(encoders, SerializeCardLevelUpCardRequest);
        Add<CardExpItem>(encoders, SerializeCardExpItem);
        Add<CardGradeupCardRequest>(encoders, SerializeCardGradeupCardRequest);
        Add<CardPushCardGarageRequest>(encoders, SerializeCardPushCardGarageRequest);
        Add<CardPopCardGarageRequest>(encoders, SerializeCardPopCardGarageRequest);
        Add<CardSetCardImageStepRequest>(encoders, SerializeCardSetCardImageStepRequest);
        Add<CardSetLockStatusRequest>(encoders, SerializeCardSetLockStatusRequest);
        Add<SaveDeckCardRequest>(encoders, SerializeSaveDeckCardRequest);
        Add<SaveBulkDeckCardsRequest>(encoders, SerializeSaveBulkDeckCardsRequest);
        Add<SaveRecommendDeckCardRequest>(encoders, SerializeSaveRecommendDeckCardRequest);
        Add<SaveDeckNameRequest>(encoders, SerializeSaveDeckNameRequest);
        Add<SaveMainDeckRequest>(encoders, SerializeSaveMainDeckRequest);
        Add<ChallengeCrownRequest>(encoders, SerializeChallengeCrownRequest);
        Add<RecruitmentCrownRequest>(encoders, SerializeRecruitmentCrownRequest);
        Add<CancelCrownRequest>(encoders, SerializeCancelCrownRequest);
        Add<SetCrownByItemRequest>(encoders, SerializeSetCrownByItemRequest);
        Add<ResetCrownRequest>(encoders, SerializeResetCrownRequest);
        Add<ApplyFriendRequest>(encoders, SerializeApplyFriendRequest);
        Add<ApproveFriendRequest>(encoders, SerializeApproveFriendRequest);
        Add<CancelFriendApplyRequest>(encoders, SerializeCancelFriendApplyRequest);
        Add<RefuseFriendApprovalRequest>(encoders, SerializeRefuseFriendApprovalRequest);
        Add<RemoveFriendRequest>(encoders, SerializeRemoveFriendRequest);
        Add<UserSearchUserIdRequest>(encoders, SerializeUserSearchUserIdRequest);
        Add<UserSearchNameRequest>(encoders, SerializeUserSearchNameRequest);
        Add<FetchNoticeRequest>(encoders, SerializeFetchNoticeRequest);
        Add<FetchNoticeListInfoRequest>(encoders, SerializeFetchNoticeListInfoRequest);
        Add<PersonalNoticeReadAtRequest>(encoders, SerializePersonalNoticeReadAtRequest);
        Add<SaveNoticePageViewRequest>(encoders, SerializeSaveNoticePageViewRequest);
        Add<ReceivePresentRequest>(encoders, SerializeReceivePresentRequest);
        Add<FetchHomeInfoRequest>(encoders, SerializeFetchHomeInfoRequest);
        Add<ReadExpiredBailoutInfoRequest>(encoders, SerializeReadExpiredBailoutInfoRequest);
        Add<ReadInfoTriggerRequest>(encoders, SerializeReadInfoTriggerRequest);
        Add<ReadInfoTriggerTypeRequest>(encoders, SerializeReadInfoTriggerTypeRequest);
        Add<ReadLoveLevelStageUpRequest>(encoders, SerializeReadLoveLevelStageUpRequest);
        Add<ReadEventLoginBonusRequest>(encoders, SerializeReadEventLoginBonusRequest);
        Add<ReadHappyBoxLoginBonusRequest>(encoders, SerializeReadHappyBoxLoginBonusRequest);
        Add<ReceiveSelectableRewardRequest>(encoders, SerializeReceiveSelectableRewardRequest);
        Add<GachaListRequest>(encoders, SerializeGachaListRequest);
        Add<GachaDrawRequest>(encoders, SerializeGachaDrawRequest);
        Add<OpenAdditionalContentRequest>(encoders, SerializeOpenAdditionalContentRequest);
        Add<UnlockContentRequest>(encoders, SerializeUnlockContentRequest);
        Add<UnlockAdditionalContentRequest>(encoders, SerializeUnlockAdditionalContentRequest);
        Add<UnlockPremiumContentRequest>(encoders, SerializeUnlockPremiumContentRequest);
        Add<SelectedStickerRequest>(encoders, SerializeSelectedStickerRequest);
    }

    private static void RegisterEndpointDecoders(Dictionary<Type, Func<Dictionary<string, object?>?, object>> decoders)
    {

    }
}
