/*
 * Holds one CREATE TABLE statement per constant, as plain SQL text; nothing here opens a database
 * or runs a statement. The statements carry no IF NOT EXISTS, so running one against a database
 * that already has its table fails. Columns are guarded by NOT NULL and a primary key alone: there
 * are no defaults, so an insert must supply each NOT NULL column, and no foreign keys, so an id
 * that points to another table is not checked by the database. The statements do not depend on one
 * another and can run in any order.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the system tables of the master database.</summary>
public static class SystemSchema
{
    /// <summary>
    /// The four asset paths may be null, but the offsets and both ends of the period may not: a
    /// style without a shift stores 0, not null.
    /// </summary>
    public const string TitleStyle = "CREATE TABLE m_title_style (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title_bg_asset_path TEXT, title_logo_asset_path TEXT, title_logo_back_asset_path TEXT, title_effect_asset_path TEXT, title_logo_offset_x INTEGER NOT NULL, title_logo_offset_y INTEGER NOT NULL, tap_to_play_offset_x INTEGER NOT NULL, tap_to_play_offset_y INTEGER NOT NULL, is_favorite_priority INTEGER NOT NULL, sound_group_id INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Both notice ids are optional, while the texts and the background must be present even if
    /// empty.
    /// </summary>
    public const string HowToGuideGroup = "CREATE TABLE m_how_to_guide_group (id INTEGER NOT NULL, world INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER NOT NULL, background_asset_path TEXT NOT NULL, title_name TEXT NOT NULL, title_description TEXT NOT NULL, frame_description TEXT NOT NULL, clear_notice_id INTEGER, come_back_notice_id INTEGER, PRIMARY KEY (id))";

    /// <summary>
    /// Rows are identified by group and page, not by id: group 1 can hold pages 1 and 2, a second
    /// page 1 in it is rejected, and a repeated id is accepted. A null start_at, end_at or
    /// condition is allowed, unlike the group's own period, which is required.
    /// </summary>
    public const string HowToGuide = "CREATE TABLE m_how_to_guide (id INTEGER NOT NULL, group_no INTEGER NOT NULL, page_no INTEGER NOT NULL, page_name TEXT NOT NULL, page_asset_path TEXT NOT NULL, page_description TEXT NOT NULL, start_at INTEGER, end_at INTEGER, condition INTEGER, is_display_front INTEGER NOT NULL, url_param TEXT NOT NULL, PRIMARY KEY (group_no, page_no))";

    /// <summary>
    /// display_priority is part of the key, so one key_name and guide can own several rows as long
    /// as their priorities differ; priorities 1 and 2 coexist, a second 1 fails. Both button labels
    /// are required, whatever is_confirmation_button holds.
    /// </summary>
    public const string GuideScene = "CREATE TABLE m_guide_scene (key_name TEXT NOT NULL, guide INTEGER NOT NULL, display_priority INTEGER NOT NULL, asset_path TEXT, movie_asset_path TEXT, title TEXT NOT NULL, caption TEXT NOT NULL, is_confirmation_button INTEGER NOT NULL, yes_label TEXT NOT NULL, no_label TEXT NOT NULL, to_sub_scene_name TEXT, font_size INTEGER, PRIMARY KEY (key_name, guide, display_priority))";

    /// <summary>
    /// The same category is stored once per world and platform, so its name and detail can differ
    /// between them; a category for two worlds and two platforms takes four rows.
    /// </summary>
    public const string HelpCategory = "CREATE TABLE m_help_category (category INTEGER NOT NULL, world INTEGER NOT NULL, platform INTEGER NOT NULL, name TEXT NOT NULL, detail TEXT NOT NULL, guide INTEGER, display_priority INTEGER NOT NULL, display_condition INTEGER NOT NULL, dialog_path TEXT, PRIMARY KEY (category, world, platform))";

    public const string Tips = "CREATE TABLE m_tips (id INTEGER NOT NULL, tip_type INTEGER NOT NULL, tip TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Lists condition types, where the m_filter_ tables keyed by filter_cond list single
    /// conditions. It has no is_default column, and display_priority lies outside the key, so equal
    /// priorities in one scene are accepted.
    /// </summary>
    public const string Filter = "CREATE TABLE m_filter (filter_sorter_scene INTEGER NOT NULL, filter_cond_type INTEGER NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond_type))";

    /// <summary>
    /// Each sort condition appears at most once per scene. The key does not cover is_default, so
    /// the database accepts any number of default rows in a scene, including none.
    /// </summary>
    public const string Sorter = "CREATE TABLE m_sorter (filter_sorter_scene INTEGER NOT NULL, sort_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, sort_cond))";

    /// <summary>
    /// The base shape of the filter tables: one row per scene and condition, with its place and
    /// whether it is a default. Scene 1 with conditions 1 and 2 gives two rows; repeating condition
    /// 2 in scene 1 fails, while scene 2 may use it again.
    /// </summary>
    public const string FilterCard = "CREATE TABLE m_filter_card (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// Same columns as m_filter_card, but a table of its own, so its condition numbers cannot
    /// collide with those of another filter.
    /// </summary>
    public const string FilterStoryEvent = "CREATE TABLE m_filter_story_event (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterLeaderSkill = "CREATE TABLE m_filter_leader_skill (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterFollowerSkill = "CREATE TABLE m_filter_follower_skill (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// Leader, follower and sub skills each have their own table with equal columns; a column added
    /// to one has to be added to the others separately if they are to stay alike.
    /// </summary>
    public const string FilterSubSkill = "CREATE TABLE m_filter_sub_skill (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterCardAttribute = "CREATE TABLE m_filter_card_attribute (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterCardAcquired = "CREATE TABLE m_filter_card_acquired (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// Keyed per scene and condition like the card filters, so a row for one scene does not make
    /// the condition available in another.
    /// </summary>
    public const string FilterLiveClearStatus = "CREATE TABLE m_filter_live_clear_status (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterShopSuit = "CREATE TABLE m_filter_shop_suit (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// Adds a required text id to the base filter shape. The column is spelled dik_id here and in
    /// m_filter_sticker but dic_id in the card filters that have it, so a query or insert must use
    /// each table's own spelling.
    /// </summary>
    public const string FilterIdolVoiceAcquired = "CREATE TABLE m_filter_idol_voice_acquired (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, filter_sorter_cond_dik_id TEXT NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// Takes the dik_id spelling, with the same column order as m_filter_idol_voice_acquired.
    /// </summary>
    public const string FilterSticker = "CREATE TABLE m_filter_sticker (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, filter_sorter_cond_dik_id TEXT NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// The text id is spelled dic_id here, so an insert written for m_filter_sticker does not fit
    /// this table by column name.
    /// </summary>
    public const string FilterCardContentBoardProgress = "CREATE TABLE m_filter_card_content_board_progress (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, filter_sorter_cond_dic_id TEXT NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// Its text id is NOT NULL, so a row copied from a filter table without that column cannot be
    /// inserted unchanged.
    /// </summary>
    public const string FilterCardHasPremium = "CREATE TABLE m_filter_card_has_premium (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, filter_sorter_cond_dic_id TEXT NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterStoryStatus = "CREATE TABLE m_filter_story_status (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// Has the same columns as m_filter_card_has_premium, including the dic_id spelling.
    /// </summary>
    public const string FilterCardHasBonus = "CREATE TABLE m_filter_card_has_bonus (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, filter_sorter_cond_dic_id TEXT NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// The five background filters keep the base shape without a text id column.
    /// </summary>
    public const string FilterBackgroundAcquired = "CREATE TABLE m_filter_background_acquired (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterBackgroundHasEffect = "CREATE TABLE m_filter_background_has_effect (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterBackgroundGetStoryType = "CREATE TABLE m_filter_background_get_story_type (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterBackgroundSituation = "CREATE TABLE m_filter_background_situation (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    public const string FilterBackgroundSeason = "CREATE TABLE m_filter_background_season (filter_sorter_scene INTEGER NOT NULL, filter_cond INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_default INTEGER NOT NULL, PRIMARY KEY (filter_sorter_scene, filter_cond))";

    /// <summary>
    /// Not a scene filter like the tables above: it has one row per event. event_type is outside
    /// the key, so one event_id cannot be stored under two types.
    /// </summary>
    public const string FilterEventStoryFullVoice = "CREATE TABLE m_filter_event_story_full_voice (event_id INTEGER NOT NULL, event_type INTEGER NOT NULL, open_at INTEGER NOT NULL, PRIMARY KEY (event_id))";

    /// <summary>
    /// A mission is a series of stages: mission 5 with stages 1, 2 and 3 is three rows, each with
    /// its own reward. The id is required but not unique by the schema. The reward's type and
    /// amount are required, its id and grade optional.
    /// </summary>
    public const string Mission = "CREATE TABLE m_mission (id INTEGER NOT NULL, mission INTEGER NOT NULL, stage INTEGER NOT NULL, mission_type INTEGER NOT NULL, display_priority INTEGER NOT NULL, condition INTEGER, title TEXT NOT NULL, reward_item_type INTEGER NOT NULL, reward_item_id INTEGER, reward_item_grade INTEGER, reward_item_amount INTEGER NOT NULL, progress_rate_name TEXT NOT NULL, PRIMARY KEY (mission, stage))";

    /// <summary>
    /// Keyed by id and without a stage, so the same mission number can occur in several rows. All
    /// four reward columns may be null here, so a reader has to handle a row without a reward,
    /// which m_mission does not permit.
    /// </summary>
    public const string NormalMissionExtension = "CREATE TABLE m_normal_mission_extension (id INTEGER NOT NULL, mission INTEGER NOT NULL, mission_type INTEGER NOT NULL, relational_id INTEGER, display_priority INTEGER NOT NULL, condition INTEGER, title TEXT NOT NULL, reward_item_type INTEGER, reward_item_id INTEGER, reward_item_grade INTEGER, reward_item_amount INTEGER, progress_rate_name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// weekly_mission can repeat because only id is unique, which lets one mission return in
    /// another period. Condition, start and end are required.
    /// </summary>
    public const string WeeklyMission = "CREATE TABLE m_weekly_mission (id INTEGER NOT NULL, weekly_mission INTEGER NOT NULL, condition INTEGER NOT NULL, display_priority INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title TEXT NOT NULL, reward_item_type INTEGER NOT NULL, reward_item_id INTEGER, reward_item_grade INTEGER, reward_item_amount INTEGER NOT NULL, progress_rate_name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Mirrors m_weekly_mission column for column except for monthly_mission.
    /// </summary>
    public const string MonthlyMission = "CREATE TABLE m_monthly_mission (id INTEGER NOT NULL, monthly_mission INTEGER NOT NULL, condition INTEGER NOT NULL, display_priority INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title TEXT NOT NULL, reward_item_type INTEGER NOT NULL, reward_item_id INTEGER, reward_item_grade INTEGER, reward_item_amount INTEGER NOT NULL, progress_rate_name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The key allows one header key per mission type.
    /// </summary>
    public const string MissionHeaderSetting = "CREATE TABLE m_mission_header_setting (mission_type INTEGER NOT NULL, header_key TEXT NOT NULL, PRIMARY KEY (mission_type))";

    /// <summary>
    /// A null idol_id is valid, so a mission can have a row without being tied to an idol.
    /// </summary>
    public const string MissionSetting = "CREATE TABLE m_mission_setting (mission INTEGER NOT NULL, idol_id INTEGER, PRIMARY KEY (mission))";

    /// <summary>
    /// The three times are separate and each may be null: missions and rewards can end at different
    /// moments, and a reader must handle a missing limit.
    /// </summary>
    public const string PanelMission = "CREATE TABLE m_panel_mission (id INTEGER NOT NULL, world INTEGER NOT NULL, title TEXT NOT NULL, display_priority INTEGER NOT NULL, start_at INTEGER, mission_end_at INTEGER, reward_end_at INTEGER, banner_asset_path TEXT NOT NULL, top_background_asset_path TEXT NOT NULL, total_step INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// One row per square. Neither the panel, step and position together nor any other combination
    /// is unique, so two squares at the same position of one step are accepted by the database.
    /// </summary>
    public const string PanelSquareMission = "CREATE TABLE m_panel_square_mission (id INTEGER NOT NULL, panel_mission_id INTEGER NOT NULL, step INTEGER NOT NULL, panel_position INTEGER NOT NULL, panel_mission INTEGER NOT NULL, condition INTEGER NOT NULL, relational_id INTEGER, title TEXT NOT NULL, description TEXT NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// A line is a set of exactly three positions, none of them null, and it names no panel.
    /// </summary>
    public const string PanelMissionLineDefinition = "CREATE TABLE m_panel_mission_line_definition (id INTEGER NOT NULL, panel_position_1 INTEGER NOT NULL, panel_position_2 INTEGER NOT NULL, panel_position_3 INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Gives at most one reward for each line count within a step of a panel: counts 1 and 2 of
    /// step 1 are two rows, a second row for count 2 fails.
    /// </summary>
    public const string PanelMissionLineReward = "CREATE TABLE m_panel_mission_line_reward (panel_mission_id INTEGER NOT NULL, step INTEGER NOT NULL, line_count INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (panel_mission_id, step, line_count))";

    /// <summary>
    /// Unlike the line rewards it is keyed by id, so one step of a panel can have several rewards.
    /// </summary>
    public const string PanelMissionStepReward = "CREATE TABLE m_panel_mission_step_reward (id INTEGER NOT NULL, panel_mission_id INTEGER NOT NULL, step INTEGER NOT NULL, description TEXT NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// setting_id can repeat, so one setting can cover several lives. Both live columns may be
    /// null, even in the same row.
    /// </summary>
    public const string PanelMissionUserPlayLiveSetting = "CREATE TABLE m_panel_mission_user_play_live_setting (id INTEGER NOT NULL, setting_id INTEGER NOT NULL, live_id INTEGER, live_info_id INTEGER, PRIMARY KEY (id))";

    /// <summary>
    /// A bare list of trigger numbers; its single column is also the key.
    /// </summary>
    public const string InfoTriggerSetting = "CREATE TABLE m_info_trigger_setting (info_trigger INTEGER NOT NULL, PRIMARY KEY (info_trigger))";

    /// <summary>
    /// sub_scene is outside the key and may be null, so two rows that differ only in their
    /// sub-scene clash and need different priorities.
    /// </summary>
    public const string InfoTriggerScene = "CREATE TABLE m_info_trigger_scene (scene TEXT NOT NULL, sub_scene TEXT, info_trigger INTEGER NOT NULL, display_priority INTEGER NOT NULL, is_single_push INTEGER NOT NULL, PRIMARY KEY (scene, info_trigger, display_priority))";

    public const string LocalNotificationSetting = "CREATE TABLE m_local_notification_setting (id INTEGER NOT NULL, type INTEGER NOT NULL, message_id INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The text is stored per idol: one message_id for three idols takes three rows, and a
    /// notification's message_id alone does not identify a row.
    /// </summary>
    public const string LocalNotificationMessage = "CREATE TABLE m_local_notification_message (message_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, title TEXT NOT NULL, text TEXT NOT NULL, PRIMARY KEY (message_id, idol_id))";

    /// <summary>
    /// Each of the three conditions is optional, and the schema accepts a row in which none is set.
    /// </summary>
    public const string PushNotificationSetting = "CREATE TABLE m_push_notification_setting (id INTEGER NOT NULL, world INTEGER NOT NULL, type INTEGER NOT NULL, message_id INTEGER NOT NULL, datetime_condition INTEGER, play_days_condition INTEGER, comeback_days_condition INTEGER, PRIMARY KEY (id))";

    public const string NoticeCategorySetting = "CREATE TABLE m_notice_category_setting (category INTEGER NOT NULL, main_content_height INTEGER NOT NULL, PRIMARY KEY (category))";

    /// <summary>
    /// Both the base and the default description are required for each route type.
    /// </summary>
    public const string PresentRouteTypeSetting = "CREATE TABLE m_present_route_type_setting (route_type INTEGER NOT NULL, description_base TEXT NOT NULL, description_default TEXT NOT NULL, PRIMARY KEY (route_type))";

    public const string RelatedSite = "CREATE TABLE m_related_site (id INTEGER NOT NULL, name TEXT NOT NULL, url TEXT NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Stores a url_param, where m_related_site stores a url.
    /// </summary>
    public const string ExternalLink = "CREATE TABLE m_external_link (id INTEGER NOT NULL, url_param TEXT NOT NULL, PRIMARY KEY (id))";

    public const string SettingsHistory = "CREATE TABLE m_settings_history (history_type INTEGER NOT NULL, title TEXT NOT NULL, info TEXT NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (history_type))";

    /// <summary>
    /// The id is text, unlike most tables here, so numeric ids must be written as strings.
    /// </summary>
    public const string PlatformAchievement = "CREATE TABLE m_platform_achievement (id TEXT NOT NULL, category INTEGER NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Has the same columns as m_platform_achievement; as a separate table it can reuse the same
    /// ids.
    /// </summary>
    public const string PlatformAchievementGl = "CREATE TABLE m_platform_achievement_gl (id TEXT NOT NULL, category INTEGER NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Each row needs a unit id for both platforms, as neither column may be null.
    /// </summary>
    public const string AdMob = "CREATE TABLE m_ad_mob (id INTEGER NOT NULL, unit_id_apple TEXT NOT NULL, unit_id_google TEXT NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Only id is unique, so one ad_mob_id and count can have several rewards.
    /// </summary>
    public const string AdMobReward = "CREATE TABLE m_ad_mob_reward (id INTEGER NOT NULL, ad_mob_id INTEGER NOT NULL, count INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// One row per level with all its limits; none can be left null to inherit the value of the
    /// level below.
    /// </summary>
    public const string UserLevel = "CREATE TABLE m_user_level (level INTEGER NOT NULL, level_exp INTEGER NOT NULL, live_point_limit INTEGER NOT NULL, max_friend_count INTEGER NOT NULL, max_card_case_count INTEGER NOT NULL, max_card_garage_case_count INTEGER NOT NULL, PRIMARY KEY (level))";

    /// <summary>
    /// The pair is the whole row, so its presence is the information: a country is listed for a
    /// world or it is not.
    /// </summary>
    public const string WorldExcludeCountryCode = "CREATE TABLE m_world_exclude_country_code (world INTEGER NOT NULL, country_code TEXT NOT NULL, PRIMARY KEY (world, country_code))";
}
