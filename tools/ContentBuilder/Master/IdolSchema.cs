/*
 * Supplies the idol part of the master database as compile-time CREATE TABLE strings, which
 * builders such as IdolSample pair with a table name and rows of bare values. The rows name no
 * columns, so the column order here and the value order there have to change together, and the
 * table name is written in both places. Columns without NOT NULL are the ones a row may leave
 * null. No statement declares a foreign key or a check, so the code that builds the rows has to
 * keep ids matching across tables.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the idol tables of the master database.</summary>
public static class IdolSchema
{
    /// <summary>
    /// Columns such as name and hometown hold dictionary keys like idol.hometown_11, not the words,
    /// so NOT NULL holds even for the last idol, whose hometown has no text. birthday is such a key
    /// too, while birth_month and birth_day are numbers.
    /// </summary>
    public const string Idol = "CREATE TABLE m_idol (id INTEGER NOT NULL, resource_id_name TEXT NOT NULL, name TEXT NOT NULL, first_name TEXT NOT NULL, description TEXT NOT NULL, idol_group INTEGER NOT NULL, theme_color TEXT NOT NULL, sub_color TEXT NOT NULL, default_background_id INTEGER NOT NULL, waiting_voice_motion_id TEXT NOT NULL, display_priority INTEGER NOT NULL, game_setting_voice_cue TEXT NOT NULL, live_setting_voice_cue TEXT NOT NULL, name_image_asset_path TEXT NOT NULL, english_name_image_asset_path TEXT NOT NULL, silhouette_image_asset_path TEXT NOT NULL, thumbnail_small_asset_path TEXT NOT NULL, thumbnail_small_alpha_asset_path TEXT NOT NULL, thumbnail_medium_asset_path TEXT NOT NULL, thumbnail_medium_favorite_asset_path TEXT NOT NULL, thumbnail_large_asset_path TEXT NOT NULL, charactor_voice_actor TEXT NOT NULL, height TEXT NOT NULL, weight TEXT NOT NULL, blood_type TEXT NOT NULL, birthday TEXT NOT NULL, birth_month INTEGER NOT NULL, birth_day INTEGER NOT NULL, constellation TEXT NOT NULL, instruments TEXT NOT NULL, hobby TEXT NOT NULL, hometown TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The sample fills love with (level - 1) * level * 25: level 1 needs 0, level 2 needs 50,
    /// level 3 needs 150 and level 50 needs 61250.
    /// </summary>
    public const string IdolLoveLevel = "CREATE TABLE m_idol_love_level (love_level INTEGER NOT NULL, love INTEGER NOT NULL, PRIMARY KEY (love_level))";

    public const string IdolLoveLevelStage = "CREATE TABLE m_idol_love_level_stage (love_level_stage INTEGER NOT NULL, package_stage INTEGER NOT NULL, love_level INTEGER NOT NULL, hint TEXT NOT NULL, is_appearance INTEGER NOT NULL, PRIMARY KEY (love_level_stage))";

    public const string IdolFriendshipLevel = "CREATE TABLE m_idol_friendship_level (friendship_level INTEGER NOT NULL, friendship INTEGER NOT NULL, PRIMARY KEY (friendship_level))";

    public const string IdolGroupSkill = "CREATE TABLE m_idol_group_skill (idol_group INTEGER NOT NULL, skill_effect_type INTEGER NOT NULL, PRIMARY KEY (idol_group, skill_effect_type))";

    /// <summary>
    /// In the sample the first idol's amplitude_scale is 12000 and the others get 10000 + 500 * (id
    /// % 3), so idol 2 has 11000 and idol 3 has 10000.
    /// </summary>
    public const string IdolLipSync = "CREATE TABLE m_idol_lip_sync (idol_id INTEGER NOT NULL, amplitude_scale INTEGER NOT NULL, slience_threshold INTEGER NOT NULL, sampling_threshold INTEGER NOT NULL, full_open_amplitude_line INTEGER NOT NULL, lip_full_open_base_size INTEGER NOT NULL, lip_half_open_base_size INTEGER NOT NULL, PRIMARY KEY (idol_id))";

    /// <summary>
    /// Repeats the six value columns of the idol table but is keyed by suit; the sample's row holds
    /// negative values, so readers must take them as signed.
    /// </summary>
    public const string IdolLipSyncAdjust = "CREATE TABLE m_idol_lip_sync_adjust (suit_id INTEGER NOT NULL, amplitude_scale INTEGER NOT NULL, slience_threshold INTEGER NOT NULL, sampling_threshold INTEGER NOT NULL, full_open_amplitude_line INTEGER NOT NULL, lip_full_open_base_size INTEGER NOT NULL, lip_half_open_base_size INTEGER NOT NULL, PRIMARY KEY (suit_id))";

    /// <summary>
    /// Keyed by voice path and limited to three of the six lip-sync values: the scale and both lip
    /// sizes have no column here.
    /// </summary>
    public const string IdolLipSyncParamOverride = "CREATE TABLE m_idol_lip_sync_param_override (voice_path TEXT NOT NULL, slience_threshold INTEGER NOT NULL, sampling_threshold INTEGER NOT NULL, full_open_amplitude_line INTEGER NOT NULL, PRIMARY KEY (voice_path))";

    public const string MouthMotion = "CREATE TABLE m_mouth_motion (motion_pattern_id TEXT NOT NULL, order_no INTEGER NOT NULL, ignore_lip_sync INTEGER NOT NULL, PRIMARY KEY (motion_pattern_id, order_no))";

    public const string MouthSizeRatio = "CREATE TABLE m_mouth_size_ratio (motion_path TEXT NOT NULL, ratio INTEGER NOT NULL, PRIMARY KEY (motion_path))";

    public const string HomeStyle = "CREATE TABLE m_home_style (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string HomeStyleBackground = "CREATE TABLE m_home_style_background (home_style_id INTEGER NOT NULL, type INTEGER NOT NULL, background_asset_path TEXT, background_effect_id INTEGER, PRIMARY KEY (home_style_id))";

    /// <summary>
    /// The key allows one card per idol within a home style, while a style can list several idols.
    /// </summary>
    public const string HomeStyleCard = "CREATE TABLE m_home_style_card (home_style_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, card_id INTEGER NOT NULL, PRIMARY KEY (home_style_id, idol_id))";

    public const string SystemBackground = "CREATE TABLE m_system_background (idol_id INTEGER NOT NULL, stripe_main_color TEXT NOT NULL, stripe_sub_color TEXT NOT NULL, block_main_color TEXT NOT NULL, block_sub_color TEXT NOT NULL, thumbnail_asset_path TEXT NOT NULL, PRIMARY KEY (idol_id))";

    /// <summary>
    /// The sample builds id as idol * 10 + number and story_side_id as idol * 100 + number, so
    /// still 2 of idol 11 is 112 with side story 1102. Numbers have to stay below 10, since idol 1
    /// with number 11 would take idol 2's id 21.
    /// </summary>
    public const string StillImage = "CREATE TABLE m_still_image (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, number INTEGER NOT NULL, still_asset_path TEXT NOT NULL, thumbnail_asset_path TEXT NOT NULL, story_side_id INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The total is the key, so each total gives a single reward. item_id and item_grade are
    /// nullable because coins have neither; the sample's last total is 22, two stills for each of
    /// 11 idols.
    /// </summary>
    public const string StillImageAcquisitionReward = "CREATE TABLE m_still_image_acquisition_reward (still_image_acquisition_total INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (still_image_acquisition_total))";

    public const string GiftEventValentineIdol = "CREATE TABLE m_gift_event_valentine_idol (gift_event_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, gift_collect_item_id INTEGER NOT NULL, gift_image_asset_path TEXT NOT NULL, gift_recieve_image_asset_path TEXT NOT NULL, PRIMARY KEY (gift_event_id, idol_id))";

    /// <summary>
    /// item_id may be null because the first idol returns coins. It stands before item_type here,
    /// the reverse of the still reward table, so rows cannot be copied between the two without
    /// swapping these values.
    /// </summary>
    public const string GiftEventWhitedayIdol = "CREATE TABLE m_gift_event_whiteday_idol (gift_event_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, item_id INTEGER, item_type INTEGER NOT NULL, item_amount INTEGER NOT NULL, PRIMARY KEY (gift_event_id, idol_id))";

    public const string BackgroundImage = "CREATE TABLE m_background_image (id INTEGER NOT NULL, world INTEGER NOT NULL, type INTEGER NOT NULL, name TEXT NOT NULL, hint TEXT NOT NULL, background_asset_path TEXT, thumbnail_asset_path TEXT, display_priority INTEGER NOT NULL, story_type INTEGER, story_id INTEGER, background_effect_id INTEGER, background_situation INTEGER, background_season INTEGER, released_at INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string BackgroundEffect = "CREATE TABLE m_background_effect (id INTEGER NOT NULL, name TEXT NOT NULL, hint TEXT NOT NULL, effect_asset_path TEXT, thumbnail_asset_path TEXT, is_permanent INTEGER NOT NULL, released_at INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The cue is part of the key, so an idol can have several cues in one scene, but the same cue
    /// cannot be listed there twice with different love stages.
    /// </summary>
    public const string VoiceConditionScene = "CREATE TABLE m_voice_condition_scene (idol_id INTEGER NOT NULL, scene_type INTEGER NOT NULL, cue_name TEXT NOT NULL, love_level_stage INTEGER NOT NULL, PRIMARY KEY (idol_id, scene_type, cue_name))";

    public const string VoiceLiveCutin = "CREATE TABLE m_voice_live_cutin (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, rarity INTEGER NOT NULL, min_cutin_count INTEGER NOT NULL, max_cutin_count INTEGER NOT NULL, singer_only INTEGER NOT NULL, cue_name TEXT NOT NULL, weight INTEGER NOT NULL, PRIMARY KEY (id))";
}
