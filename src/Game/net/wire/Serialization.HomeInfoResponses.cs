/*
 * Builds the large home screen response from parsed JSON, along with banners, the sale popup, info
 * triggers and expired bailout notices. The main method gathers data from many features: it calls
 * sibling methods of this partial class for single nested records, and uses element converters for
 * lists and integer-keyed maps. The smaller methods create one record each from a flat set of keys
 * or a single list. No state is shared between calls, and nothing is cross-checked, so counts,
 * flags and lists reach the caller just as they were read.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Adding a home field takes a property on FetchHomeInfoResponse and a line here with the
    /// matching key and reader. The gift event parts come from the same deserializers that the gift
    /// responses use, so changing those methods changes this response too. Fields are read in the
    /// order written, and the record is returned after the last read; if one read throws, the
    /// caller gets no partly filled record.
    /// </summary>
    public static FetchHomeInfoResponse DeserializeFetchHomeInfoResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(FetchHomeInfoResponse));
        // Several keys do not match what their names suggest. top_event_banner and
        // idol_birthday_bonus are lists although they are singular, and the voice condition maps
        // hold a list of conditions per integer key, not one condition. The spellings "pendding",
        // "apeal" and "recieved" are part of the lookup keys and must match the sender exactly.
        // fixed_tip_id is the one scalar read as nullable, so no tip can be told apart from tip 0.
        // The weekly and monthly mission starts are read as Int32, while time fields such as
        // limit_at use Int64, so their property types differ.
        return new FetchHomeInfoResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            TopBannerList = fields.List("top_banner_list", Converters.TopBannerElement),
            TopEventBanner = fields.List("top_event_banner", Converters.TopBannerElement),
            PresentCount = fields.Int32("present_count"),
            NoticeInfoUnreadCount = fields.Int32("notice_info_unread_count"),
            NoticeUpdateUnreadCount = fields.Int32("notice_update_unread_count"),
            NoticeBugUnreadCount = fields.Int32("notice_bug_unread_count"),
            NoticePersonalUnreadCount = fields.Int32("notice_personal_unread_count"),
            FriendApprovalPenddingCount = fields.Int32("friend_approval_pendding_count"),
            TopShopApealBanner = fields.Record("top_shop_apeal_banner", DeserializeTopShopAppealBanner),
            IsNewGacha = fields.Bool("is_new_gacha"),
            VoiceConditionPeriod = fields.Map("voice_condition_period", Converters.Int32Element, Converters.VoiceConditionPeriodListElement),
            VoiceConditionIdolBirthday = fields.Map("voice_condition_idol_birthday", Converters.Int32Element, Converters.VoiceConditionIdolBirthdayListElement),
            LiveCampaignList = fields.List("live_campaign_list", Converters.LiveCampaignElement),
            LiveEventAnnouncementList = fields.List("live_event_announcement_list", Converters.LiveEventAnnouncementElement),
            FixedTipId = fields.NullableInt32("fixed_tip_id"),
            AppealNotices = fields.List("appeal_notices", Converters.AppealNoticeItemElement),
            LoginBonus = fields.Record("login_bonus", DeserializeLoginBonus),
            StampLoginBonusList = fields.List("stamp_login_bonus_list", Converters.StampLoginBonusCardElement),
            SpecialLoginBonusList = fields.List("special_login_bonus_list", Converters.SpecialLoginBonusElement),
            ComebackLoginBonusList = fields.List("comeback_login_bonus_list", Converters.ComebackLoginBonusElement),
            HappyBoxLoginBonusList = fields.List("happy_box_login_bonus_list", Converters.HappyBoxLoginBonusElement),
            MemorialLoginBonus = fields.Record("memorial_login_bonus", DeserializeMemorialLoginBonus),
            IsUserBirthday = fields.Bool("is_user_birthday"),
            IdolBirthdayBonus = fields.List("idol_birthday_bonus", Converters.IdolBirthdayBonusElement),
            MainteIdolIds = fields.List("mainte_idol_ids", Converters.Int32Element),
            SalePopup = fields.Record("sale_popup", DeserializeSalePopup),
            MainteCameraMode = fields.Bool("mainte_camera_mode"),
            EventMissionList = fields.List("event_mission_list", Converters.EventMissionMasterElement),
            EventMissionRewardItemList = fields.List("event_mission_reward_item_list", Converters.EventMissionRewardItemElement),
            EventMissionRewardStoryList = fields.List("event_mission_reward_story_list", Converters.EventMissionRewardStoryElement),
            EventMissionTotalPlayLiveCountList = fields.List("event_mission_total_play_live_count_list", Converters.EventMissionTotalPlayLiveCountElement),
            EventMissionTotalLiveScoreList = fields.List("event_mission_total_live_score_list", Converters.EventMissionTotalLiveScoreElement),
            AvailableCollectItemList = fields.List("available_collect_item_list", Converters.CollectItemElement),
            AdMobStatus = fields.Record("ad_mob_status", DeserializeAdMobStatus),
            WeeklyMissionStartAt = fields.Int32("weekly_mission_start_at"),
            MonthlyMissionStartAt = fields.Int32("monthly_mission_start_at"),
            ValentineGiftEvent = fields.Record("valentine_gift_event", DeserializeValentineGiftEvent),
            WhitedayGiftEvent = fields.Record("whiteday_gift_event", DeserializeWhitedayGiftEvent),
            WhitedayGiftEventAnnouncement = fields.Record("whiteday_gift_event_announcement", DeserializeWhitedayGiftEventAnnouncement),
            EventStructure = fields.Record("event_structure", DeserializeEventStructure),
            EventFlowerStandSetStructure = fields.Record("event_flower_stand_set_structure", DeserializeEventFlowerStandSetStructure),
            UserInfoTriggerList = fields.List("user_info_trigger_list", Converters.UserInfoTriggerElement),
            ExpiredBailoutInfoList = fields.List("expired_bailout_info_list", Converters.ExpiredBailoutInfoElement),
            RecievedLiveSupportPoint = fields.Int32("recieved_live_support_point"),
            IdolBirthdayCelebrationInfoDict = fields.Map("idol_birthday_celebration_info_dict", Converters.Int32Element, Converters.IdolBirthdayCelebrationInfoElement),
            SubscriptionLpStatus = fields.Record("subscription_lp_status", DeserializeSubscriptionLpStatus),
            GachaPointSubscriptionList = fields.List("gacha_point_subscription_list", Converters.GachaPointSubscriptionElement),
            SubscriptionContinuePayId = fields.Int32("subscription_continue_pay_id"),
            GachaGroupList = fields.List("gacha_group_list", Converters.GachaGroupElement),
            IsReadComebackFirst = fields.Bool("is_read_comeback_first"),
            HasShortRemainingExpiryPresents = fields.Bool("has_short_remaining_expiry_presents"),
            ExtraMissionRows = fields.List("extra_mission_rows", Converters.ExtraMissionMasterRowElement),
            PanelMissionEnableRewardDict = fields.Map("panel_mission_enable_reward_dict", Converters.Int32Element, Converters.Int32Element),
            UserPanelMissionStepList = fields.List("user_panel_mission_step_list", Converters.UserPanelMissionStepElement),
            ItemUnlockPermanentLiveIdList = fields.List("item_unlock_permanent_live_id_list", Converters.Int32Element),
        };
    }

    /// <summary>
    /// Serves as the element shape for banners; the home response fills two lists, top_banner_list
    /// and top_event_banner, through the same banner converter, so a change here should suit both.
    /// </summary>
    public static TopBanner DeserializeTopBanner(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(TopBanner));
        // transition_parameter stays a string whatever the transition type is, so the code that
        // follows the banner has to interpret it according to transition_type.
        return new TopBanner
        {
            ImagePath = fields.String("image_path"),
            TransitionType = fields.Enum<BannerTransitionType>("transition_type"),
            TransitionParameter = fields.String("transition_parameter"),
        };
    }

    public static TopShopAppealBanner DeserializeTopShopAppealBanner(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(TopShopAppealBanner));
        // Category uses the same ProductCategory enum as SalePopup, so a category added for one is
        // available to the other. The home response stores this record under the key
        // top_shop_apeal_banner, spelled differently from the type.
        return new TopShopAppealBanner
        {
            ImagePath = fields.String("image_path"),
            Text = fields.String("text"),
            Category = fields.Enum<ProductCategory>("category"),
        };
    }

    public static SalePopup DeserializeSalePopup(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SalePopup));
        // Has no image path, unlike the shop banner; the popup is made of a message and the
        // product category.
        return new SalePopup
        {
            Message = fields.String("message"),
            Category = fields.Enum<ProductCategory>("category"),
        };
    }

    public static UserInfoTrigger DeserializeUserInfoTrigger(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserInfoTrigger));
        // relational_id is a bare integer with no type of its own, so it has to be read together
        // with info_trigger. The property name Relational_id keeps its underscore, and code that
        // refers to it must do the same.
        return new UserInfoTrigger
        {
            InfoTrigger = fields.Enum<InfoTrigger>("info_trigger"),
            Relational_id = fields.Int32("relational_id"),
            LimitAt = fields.Int64("limit_at"),
        };
    }

    public static ExpiredBailoutInfo DeserializeExpiredBailoutInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ExpiredBailoutInfo));
        // Describes a conversion from one item to another. Both sides have a name id and an inline
        // image id, but an amount is read for the after side alone, so the number of items given
        // up cannot be recovered from this record. Category uses BailoutShopProductCategory, which
        // is a different enum from the ProductCategory used by the banner and popup.
        return new ExpiredBailoutInfo
        {
            Category = fields.Enum<BailoutShopProductCategory>("category"),
            BeforeConversionItemNameDicId = fields.String("before_conversion_item_name_dic_id"),
            BeforeConversionItemInlineImageDicId = fields.String("before_conversion_item_inline_image_dic_id"),
            AfterConversionItemNameDicId = fields.String("after_conversion_item_name_dic_id"),
            AfterConversionItemInlineImageDicId = fields.String("after_conversion_item_inline_image_dic_id"),
            AfterConversionItemAmount = fields.Int32("after_conversion_item_amount"),
        };
    }

    public static InfoTriggerResponse DeserializeInfoTriggerResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(InfoTriggerResponse));
        // Uses the same key and converter as the trigger list in the home response, so callers can
        // treat both lists alike, and a change to the key has to be made in both places.
        return new InfoTriggerResponse
        {
            UserInfoTriggerList = fields.List("user_info_trigger_list", Converters.UserInfoTriggerElement),
        };
    }

    public static SelectedBackgroundImageRandomListResponse DeserializeSelectedBackgroundImageRandomListResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SelectedBackgroundImageRandomListResponse));
        // The list holds plain integer ids, not image records, so further details of an image must
        // be looked up elsewhere.
        return new SelectedBackgroundImageRandomListResponse
        {
            SelectedBackgroundImageList = fields.List("selected_background_image_list", Converters.Int32Element),
        };
    }

    /// <summary>
    /// Reads nothing from the dictionary and returns a new empty response, even when the argument
    /// is null. If the response gains a field, this has to become a JsonFields reader like its
    /// neighbours, or the value will be dropped silently.
    /// </summary>
    public static ReadExpiredBailoutInfoResponse DeserializeReadExpiredBailoutInfoResponse(Dictionary<string, object?>? jsonDict) => new();
}
