/*
 * Turns the decoded JSON object of a user's status into a typed UserStatus, covering the profile,
 * coins, level, chosen idols and cards, tutorial progress, link counts and consent state.
 * DeserializeUserStatus wraps the dictionary in a JsonFields reader, then fills a new UserStatus
 * with one typed read per member. The wire keys are string literals, separate from the C# member
 * names, so renaming a property leaves its key unchanged, while a mistyped key still compiles.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Accepts a null dictionary and passes it on unchecked, so JsonFields alone decides what null,
    /// a missing key or a value of the wrong type leads to. The method keeps no state between
    /// calls: each call builds its own reader and its own result.
    /// </summary>
    public static UserStatus DeserializeUserStatus(Dictionary<string, object?>? jsonDict)
    {
        // The nameof argument gives the reader the text "UserStatus" and follows a rename of the
        // type, unlike the literal keys below.
        var fields = new JsonFields(jsonDict, nameof(UserStatus));
        // The reader method chosen must match the wire value: NullableInt32 fits members that may
        // hold no value, such as birth_month, while Int64 serves the "_at" members and
        // memorial_bangle_period. Reads run from top to bottom, and if one throws, the caller gets
        // no half-filled UserStatus. A new member needs its own line here, otherwise it keeps its
        // default.
        return new UserStatus
        {
            Name = fields.String("name"),
            Message = fields.String("message"),
            FreeSnsCoin = fields.Int32("free_sns_coin"),
            AppleSnsCoin = fields.Int32("apple_sns_coin"),
            GoogleSnsCoin = fields.Int32("google_sns_coin"),
            BirthMonth = fields.NullableInt32("birth_month"),
            BirthDay = fields.NullableInt32("birth_day"),
            Level = fields.Int32("level"),
            Exp = fields.Int32("exp"),
            CardCase = fields.Int32("card_case"),
            CardCaseGarage = fields.Int32("card_case_garage"),
            LivePointFullAt = fields.Int64("live_point_full_at"),
            LivePointBroken = fields.Int32("live_point_broken"),
            MainDeckId = fields.Int32("main_deck_id"),
            FavoriteIdolId = fields.NullableInt32("favorite_idol_id"),
            SecondaryIdolId = fields.NullableInt32("secondary_idol_id"),
            CameraPrimaryIdolId = fields.NullableInt32("camera_primary_idol_id"),
            CameraSecondaryIdolId = fields.NullableInt32("camera_secondary_idol_id"),
            FavoriteUserCardId = fields.Int32("favorite_user_card_id"),
            Attribute1RentalUserCardId = fields.NullableInt32("attribute_1_rental_user_card_id"),
            Attribute2RentalUserCardId = fields.NullableInt32("attribute_2_rental_user_card_id"),
            Attribute3RentalUserCardId = fields.NullableInt32("attribute_3_rental_user_card_id"),
            LastloginDaysCountAt = fields.Int64("lastlogin_days_count_at"),
            TutorialStep = fields.Enum<TutorialStep>("tutorial_step"),
            TutorialEndAt = fields.Int64("tutorial_end_at"),
            LastLoveSentAt = fields.Int64("last_love_sent_at"),
            SentLoveCount = fields.Int32("sent_love_count"),
            StoryMainPoint = fields.Int32("story_main_point"),
            StoryEventPoint = fields.Int32("story_event_point"),
            LoginDays = fields.Int32("login_days"),
            DeviceToken = fields.String("device_token"),
            DeviceName = fields.String("device_name"),
            TermsOfUseVersion = fields.Int32("terms_of_use_version"),
            LastGachaFetchedAt = fields.Int64("last_gacha_fetched_at"),
            TutorialMainPlayGacha = fields.Bool("tutorial_main_play_gacha"),
            TutorialMainPlayCardLevelUp = fields.Bool("tutorial_main_play_card_level_up"),
            CanReadGuideSceneFirstEScore = fields.Bool("can_read_guide_scene_first_e_score"),
            BeginnerMissionIdolTouchZoomIsClear = fields.Bool("beginner_mission_idol_touch_zoom_is_clear"),
            BeginnerMissionIsClear = fields.Bool("beginner_mission_is_clear"),
            GameCenterLinkCount = fields.Int32("game_center_link_count"),
            GooglePlayLinkCount = fields.Int32("google_play_link_count"),
            TwitterLinkCount = fields.Int32("twitter_link_count"),
            FacebookLinkCount = fields.Int32("facebook_link_count"),
            NorvuIdLinkCount = fields.Int32("norvu_id_link_count"),
            SignInWithAppleLinkCount = fields.Int32("sign_in_with_apple_link_count"),
            UserStickerId = fields.NullableInt32("user_sticker_id"),
            GachaBonusPoint = fields.Int32("gacha_bonus_point"),
            GdprEeaStatus = fields.Enum<GdprEeaStatus>("gdpr_eea_status"),
            GdprVersion = fields.Int32("gdpr_version"),
            MemorialBanglePoint = fields.Int32("memorial_bangle_point"),
            MemorialBanglePeriod = fields.Int64("memorial_bangle_period"),
            FreeSuitPremiereTicket = fields.Int32("free_suit_premiere_ticket"),
            AppleSuitPremiereTicket = fields.Int32("apple_suit_premiere_ticket"),
            GoogleSuitPremiereTicket = fields.Int32("google_suit_premiere_ticket"),
        };
    }
}
