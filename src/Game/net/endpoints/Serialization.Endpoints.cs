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
    }

    private static void RegisterEndpointDecoders(Dictionary<Type, Func<Dictionary<string, object?>?, object>> decoders)
    {
        Add(decoders, (Dictionary<string, object?>? _) => new FacebookAPIErrorResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new FetchCardConsumedHistoriesResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new FetchGachaHistoriesResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new FetchHistoriesResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new GetFacebookDataResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new GetGameServiceDataResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new GetNorvuIdDataResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new GetSignInWithAppleDataResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new GetTwitterDataResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new LinkFacebookResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new LinkGameServiceResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new LinkNorvuIdResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new LinkSignInWithAppleResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new LinkTwitterResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new NorvuIdAPIErrorResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new SendLoveResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new SignInWithAppleAPIErrorResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new TutorialStartLiveResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new TwitterAPIErrorResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UnlinkFacebookResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UnlinkGameServiceResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UnlinkNorvuIdResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UnlinkSignInWithAppleResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UnlinkTwitterResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UpdateSubscriptionLpHealExceptionResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UpdateSubscriptionLpHealResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UseSupportItemErrorResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UseSupportItemResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UserDetailResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UserRecoverableExceptionResponse());
        Add(decoders, (Dictionary<string, object?>? _) => new UserVirtualMoneyResponse());
    }
}
