/*
 * Builds the typed results of startup, login, consent, help, tutorial and other account calls from
 * decoded JSON. LoginResponse is the largest: it pulls in the user model, linked accounts, a
 * personal notice, consent flags and ad status through nested Deserialize methods. Most other
 * responses are a few flat fields read from one JsonFields. Two responses carry no data and ignore
 * their input. No method stores what it reads, so keeping the session key or user model is up to
 * the caller.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Initializer members are evaluated from top to bottom, so if one read throws, the later ones
    /// do not run and the caller gets no half-filled response. Age is nullable, so "not given" has
    /// to be handled apart from 0. The legal texts are read alongside TermsOfUseVersion, which is
    /// the number to compare when checking for a change.
    /// </summary>
    public static LoginResponse DeserializeLoginResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LoginResponse));
        return new LoginResponse
        {
            SessionKey = fields.String("session_key"),
            UserModel = fields.Record("user_model", DeserializeUserModel),
            LinkedInfo = fields.Record("linked_info", DeserializeLinkedInfo),
            Age = fields.NullableInt32("age"),
            TermsOfUseVersion = fields.Int32("terms_of_use_version"),
            UpdateOverviewText = fields.String("update_overview_text"),
            TermsOfUseText = fields.String("terms_of_use_text"),
            PrivacyPolicyText = fields.String("privacy_policy_text"),
            PersonalNoticeItem = fields.Record("personal_notice_item", DeserializePersonalNoticeItem),
            FromEea = fields.Bool("from_eea"),
            GdprConsentedInfo = fields.Record("gdpr_consented_info", DeserializeUserGdprConsentedInfo),
            AdMobStatus = fields.Record("ad_mob_status", DeserializeAdMobStatus),
            AdditionalAvailableWorlds = fields.List("additional_available_worlds", Converters.WorldElement),
        };
    }

    /// <summary>
    /// The flags are independent, so several can be true at once, and all false means that no link
    /// of these kinds is reported.
    /// </summary>
    public static LinkedInfo DeserializeLinkedInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LinkedInfo));
        return new LinkedInfo
        {
            IsPlatformLinked = fields.Bool("is_platform_linked"),
            IsNorvuIdLinked = fields.Bool("is_norvu_id_linked"),
            IsTwitterLinked = fields.Bool("is_twitter_linked"),
            IsFacebookLinked = fields.Bool("is_facebook_linked"),
            IsSignInWithAppleLinked = fields.Bool("is_sign_in_with_apple_linked"),
        };
    }

    /// <summary>
    /// The mail fields are passed on as plain text. No placeholder in the template is filled in
    /// here, and Code is kept as a separate value.
    /// </summary>
    public static PersonalNoticeItem DeserializePersonalNoticeItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PersonalNoticeItem));
        return new PersonalNoticeItem
        {
            PersonalNoticeId = fields.Int32("personal_notice_id"),
            Message = fields.String("message"),
            MailTo = fields.String("mail_to"),
            MailSubject = fields.String("mail_subject"),
            MailTemplate = fields.String("mail_template"),
            Code = fields.String("code"),
        };
    }

    /// <summary>
    /// The three consents are separate, so one can be given without the others. The record is used
    /// under two keys: "gdpr_consented_info" at login and "consented_info" after an update.
    /// </summary>
    public static UserGdprConsentedInfo DeserializeUserGdprConsentedInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserGdprConsentedInfo));
        return new UserGdprConsentedInfo
        {
            HasConsentedAdPurposeOfUse = fields.Bool("has_consented_ad_purpose_of_use"),
            HasConsentedPersonalizedAdServing = fields.Bool("has_consented_personalized_ad_serving"),
            HasConsentedCrashReport = fields.Bool("has_consented_crash_report"),
        };
    }

    /// <summary>
    /// ViewCount and RemainCount are both read from the payload. Neither is computed from the
    /// other, so code that changes one locally must update the other too.
    /// </summary>
    public static AdMobStatus DeserializeAdMobStatus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(AdMobStatus));
        return new AdMobStatus
        {
            AdMobId = fields.Int32("ad_mob_id"),
            AdMobUnitId = fields.String("ad_mob_unit_id"),
            ViewCount = fields.Int32("view_count"),
            RemainCount = fields.Int32("remain_count"),
            NextRewardItem = fields.Record("next_reward_item", DeserializeItem),
            IsAbTestHiddenGroup = fields.Bool("is_ab_test_hidden_group"),
        };
    }

    /// <summary>
    /// Gives the user id that SerializeLoginRequest later sends as "user_id", together with the
    /// authorization key. Both have to be kept by the caller, since nothing is stored here.
    /// </summary>
    public static StartupResponse DeserializeStartupResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(StartupResponse));
        return new StartupResponse
        {
            UserId = fields.Int32("user_id"),
            AuthorizationKey = fields.String("authorization_key"),
        };
    }

    /// <summary>
    /// The key is "authorization_count", although the login request sends its counter as
    /// "auth_count". The two spellings belong to different messages and must not be unified on one
    /// side.
    /// </summary>
    public static InvalidAuthCountResponse DeserializeInvalidAuthCountResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(InvalidAuthCountResponse));
        return new InvalidAuthCountResponse
        {
            AuthorizationCount = fields.Int32("authorization_count"),
        };
    }

    /// <summary>
    /// Holds the single flag that answers SerializeGetSoutRequest, whose body has no fields of its
    /// own.
    /// </summary>
    public static GetSoutResponse DeserializeGetSoutResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GetSoutResponse));
        return new GetSoutResponse
        {
            IsSout = fields.Bool("is_sout"),
        };
    }

    /// <summary>
    /// The address stays a string; it is not parsed or checked to be a valid URI.
    /// </summary>
    public static RefundTokenResponse DeserializeRefundTokenResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(RefundTokenResponse));
        return new RefundTokenResponse
        {
            RefundUrl = fields.String("refund_url"),
        };
    }

    /// <summary>
    /// The version is under "version" here but under "terms_of_use_version" at login. The overview,
    /// terms and privacy texts use the same keys in both responses; the notice, ad, crash report
    /// and age texts are read only here.
    /// </summary>
    public static FetchGdprDocumentResponse DeserializeFetchGdprDocumentResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchGdprDocumentResponse));
        return new FetchGdprDocumentResponse
        {
            Version = fields.Int32("version"),
            UpdateOverviewText = fields.String("update_overview_text"),
            InformationNoticeText = fields.String("information_notice_text"),
            TermsOfUseText = fields.String("terms_of_use_text"),
            PrivacyPolicyText = fields.String("privacy_policy_text"),
            AdPurposeOfUseText = fields.String("ad_purpose_of_use_text"),
            PersonalizedAdServingText = fields.String("personalized_ad_serving_text"),
            CrashReportConsentText = fields.String("crash_report_consent_text"),
            AgeConfirmationText = fields.String("age_confirmation_text"),
        };
    }

    /// <summary>
    /// Returns the consent flags as the server reports them after the update, along with a user
    /// model, so callers can take over both and need not assume that the values they sent were
    /// accepted.
    /// </summary>
    public static UpdateGdprConsentStateResponse DeserializeUpdateGdprConsentStateResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UpdateGdprConsentStateResponse));
        return new UpdateGdprConsentStateResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            ConsentedInfo = fields.Record("consented_info", DeserializeUserGdprConsentedInfo),
        };
    }

    /// <summary>
    /// The elements are plain strings, so the list uses StringElement and needs no record type. The
    /// list order is the only link between a url and what was asked for, as no name or id comes
    /// with it.
    /// </summary>
    public static GetPackUrlResponse DeserializeGetPackUrlResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GetPackUrlResponse));
        return new GetPackUrlResponse
        {
            UrlList = fields.List("url_list", Converters.StringElement),
        };
    }

    public static GetHelpDetailResponse DeserializeGetHelpDetailResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GetHelpDetailResponse));
        return new GetHelpDetailResponse
        {
            Detail = fields.String("detail"),
        };
    }

    /// <summary>
    /// The property is spelled StoreURL but its key is "store_url", so the key cannot be derived by
    /// splitting the property name at each capital.
    /// </summary>
    public static SendAppReviewResponse DeserializeSendAppReviewResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SendAppReviewResponse));
        return new SendAppReviewResponse
        {
            StoreURL = fields.String("store_url"),
        };
    }

    /// <summary>
    /// Reports progress through the user model alone; no step number is read here.
    /// </summary>
    public static TutorialNextStepResponse DeserializeTutorialNextStepResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(TutorialNextStepResponse));
        return new TutorialNextStepResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// Returns an empty object without looking at the dictionary, so null input is accepted and
    /// fields in the payload are dropped.
    /// </summary>
    public static DataRecoveryResponse DeserializeDataRecoveryResponse(Dictionary<string, object?>? jsonDict) => new();

    /// <summary>
    /// The dictionary is ignored here too, so any error detail it holds does not reach the caller.
    /// </summary>
    public static ApplyToDeleteAccountExceptionResponse DeserializeApplyToDeleteAccountExceptionResponse(Dictionary<string, object?>? jsonDict) => new();
}
