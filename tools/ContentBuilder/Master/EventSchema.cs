/*
 * Holds one CREATE TABLE statement per master table, which EventSample passes to MasterTable
 * together with the table's name and rows. The rows are bare value arrays without column names, so
 * their values follow the column order written here, and a column added, moved or removed means
 * editing the rows as well. Enums, booleans and times are INTEGER columns, the times in seconds.
 * NOT NULL marks what a row must supply, and the primary keys decide which rows may coexist. No
 * statement declares a foreign key, so links between tables rest on the rows alone.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the master tables of events, their per-kind settings, map events and expeditions.</summary>
public static class EventSchema
{
    /// <summary>
    /// The sample rows keep the five times in the order start, open, close, limit, end: close lies
    /// two days and limit one day before the end. The background comes before the banner here, but
    /// after it in the rally table.
    /// </summary>
    public const string EventMarathonClient = "CREATE TABLE m_event_marathon_client (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER NOT NULL, limit_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title TEXT NOT NULL, background_asset_path TEXT NOT NULL, banner_asset_path TEXT NOT NULL, bgm_cue_name TEXT NOT NULL, guide_scene_id INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The key is the marathon's own id, so a marathon has at most one overwrite. Title and guide
    /// scene have no column and cannot be overwritten.
    /// </summary>
    public const string EventMarathonOverwrite = "CREATE TABLE m_event_marathon_overwrite (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER NOT NULL, limit_at INTEGER NOT NULL, end_at INTEGER NOT NULL, background_asset_path TEXT NOT NULL, banner_asset_path TEXT NOT NULL, bgm_cue_name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The bonus item's id may be null for an item type that needs none, as in the sample's SnsCoin
    /// row, but its type and rate are required.
    /// </summary>
    public const string EventCountdownClient = "CREATE TABLE m_event_countdown_client (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER NOT NULL, limit_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title TEXT NOT NULL, background_asset_path TEXT NOT NULL, banner_asset_path TEXT NOT NULL, logo_asset_path TEXT NOT NULL, secret_jacket_image_asset_path TEXT NOT NULL, bgm_cue_name TEXT NOT NULL, guide_scene_id INTEGER NOT NULL, score_bonus_item_type INTEGER NOT NULL, score_bonus_item_id INTEGER, score_bonus_rate INTEGER NOT NULL, story_select_background_asset_path TEXT NOT NULL, live_select_bgm_cue_name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The four money columns refuse null, so a rally without money texts of its own must still
    /// supply strings. The ability type may be null, as for rally 402.
    /// </summary>
    public const string EventRallyClient = "CREATE TABLE m_event_rally_client (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER NOT NULL, limit_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title TEXT NOT NULL, banner_asset_path TEXT NOT NULL, background_asset_path TEXT NOT NULL, card_ability_type INTEGER, bgm_cue_name TEXT NOT NULL, guide_scene_id INTEGER NOT NULL, money_thumbnail_asset_path TEXT NOT NULL, money_inline_image_tag TEXT NOT NULL, money_item_name TEXT NOT NULL, money_item_description TEXT NOT NULL, use_event_mission_story INTEGER NOT NULL, event_idol_id INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// A battle without a bonus stores null in bonus_type, whereas one without a regulation stores
    /// the enum value NonRegulation, since that column refuses null.
    /// </summary>
    public const string EventScoreBattleClient = "CREATE TABLE m_event_score_battle_client (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER NOT NULL, limit_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title TEXT NOT NULL, title_asset_path TEXT NOT NULL, sticker_title_asset_path TEXT NOT NULL, bonus_type INTEGER, regulation_type INTEGER NOT NULL, notice_id INTEGER NOT NULL, background_asset_path TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The map's own picture stands between the banner and the screen background, three text
    /// columns in a row that are easily swapped unnoticed.
    /// </summary>
    public const string EventMapClient = "CREATE TABLE m_event_map_client (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER NOT NULL, limit_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title TEXT NOT NULL, banner_asset_path TEXT NOT NULL, map_background_image_path TEXT NOT NULL, background_asset_path TEXT NOT NULL, card_ability_type INTEGER, bgm_cue_name TEXT NOT NULL, guide_scene_id INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Has a start and an end but no open, close or limit time. The seasonal event's story has its
    /// row here too, so its id must differ from those of the mission stories.
    /// </summary>
    public const string EventMissionStorySettingClient = "CREATE TABLE m_event_mission_story_setting_client (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, title TEXT NOT NULL, background_asset_path TEXT NOT NULL, banner_asset_path TEXT NOT NULL, bgm_cue_name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The sample makes one row per EventType value. The unlock text is a plain key such as
    /// story_unlock_rally, found under the story category of PlainTexts.
    /// </summary>
    public const string EventTypeSetting = "CREATE TABLE m_event_type_setting (event_type INTEGER NOT NULL, live_select_event_banner INTEGER NOT NULL, story_unlock_text TEXT NOT NULL, PRIMARY KEY (event_type))";

    /// <summary>
    /// Uniqueness rests on countdown, live and reward number, not on id: the sample's first two
    /// rows share countdown and live and differ by reward numbers 1 and 2.
    /// </summary>
    public const string EventCountdownLiveClearReward = "CREATE TABLE m_event_countdown_live_clear_reward (id INTEGER NOT NULL, event_countdown_id INTEGER NOT NULL, live_id INTEGER NOT NULL, reward_no INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (event_countdown_id, live_id, reward_no))";

    /// <summary>
    /// The key allows one triggering live per episode. The sample's target is 20152, from 201 × 100
    /// + 50 + 2.
    /// </summary>
    public const string EventCountdownBackstageStoryAutoPlayExclusionCondition = "CREATE TABLE m_event_countdown_backstage_story_auto_play_exclusion_condition (target_id INTEGER NOT NULL, lock_trigger_live_id INTEGER NOT NULL, PRIMARY KEY (target_id))";

    /// <summary>
    /// With id alone as the key, a rally may have overlapping windows: the sample's first runs from
    /// day 1 to day 8 inside one that spans the whole event.
    /// </summary>
    public const string EventRallyPointUpLiveSetting = "CREATE TABLE m_event_rally_point_up_live_setting (id INTEGER NOT NULL, event_rally_id INTEGER NOT NULL, live_info_id INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Both sticker paths may be null: in the sample the lowest rank has no rank sticker, and
    /// frames begin with the third rank, RankC.
    /// </summary>
    public const string EventScoreBattleRankSetting = "CREATE TABLE m_event_score_battle_rank_setting (battle_rank INTEGER NOT NULL, name TEXT NOT NULL, image_asset_path TEXT NOT NULL, small_inline_image_tag TEXT NOT NULL, large_inline_image_tag TEXT NOT NULL, sticker_battle_rank_asset_path TEXT, sticker_frame_asset_path TEXT, battle_point INTEGER NOT NULL, PRIMARY KEY (battle_rank))";

    /// <summary>
    /// The sample derives the priority as 10 minus the enum's number, so the priorities run
    /// opposite to the enum's order.
    /// </summary>
    public const string EventScoreBattleBonusTypeSetting = "CREATE TABLE m_event_score_battle_bonus_type_setting (bonus_type INTEGER NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (bonus_type))";

    /// <summary>
    /// The key joins group and mission, so a mission can belong to several groups but only once to
    /// each.
    /// </summary>
    public const string EventSeasonalMissionGroup = "CREATE TABLE m_event_seasonal_mission_group (group_id INTEGER NOT NULL, mission_id INTEGER NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (group_id, mission_id))";

    /// <summary>
    /// Both live columns may be null; the sample has a row with only a live, one with only a live
    /// info, and one with neither.
    /// </summary>
    public const string EventMissionUserPlayLiveSetting = "CREATE TABLE m_event_mission_user_play_live_setting (id INTEGER NOT NULL, setting_id INTEGER NOT NULL, live_id INTEGER, live_info_id INTEGER, PRIMARY KEY (id))";

    /// <summary>
    /// The colour is null for the base picture, which has step 0 and id 1. Ids follow the order of
    /// FlowerStandPictures, so the main flower of step 1 in colour 1 gets id 2.
    /// </summary>
    public const string EventFlowerStandImage = "CREATE TABLE m_event_flower_stand_image (id INTEGER NOT NULL, event_id INTEGER NOT NULL, type INTEGER NOT NULL, flower_step INTEGER NOT NULL, flower_color INTEGER, image_path TEXT NOT NULL, PRIMARY KEY (id))";

    public const string EventFlowerStandStep = "CREATE TABLE m_event_flower_stand_step (event_id INTEGER NOT NULL, flower_step INTEGER NOT NULL, flower_count INTEGER NOT NULL, PRIMARY KEY (event_id, flower_step))";

    /// <summary>
    /// Stage numbers need to be unique only within a map. The stage to clear may be null, but the
    /// mission count must always be a number.
    /// </summary>
    public const string EventMapStage = "CREATE TABLE m_event_map_stage (event_map_id INTEGER NOT NULL, stage_no INTEGER NOT NULL, stage_type INTEGER NOT NULL, unlock_key_stage_clear INTEGER, unlock_key_mission_clear_count INTEGER NOT NULL, offset_x INTEGER NOT NULL, offset_y INTEGER NOT NULL, PRIMARY KEY (event_map_id, stage_no))";

    /// <summary>
    /// The key is id alone, so the table itself does not stop two rows from sharing map, stage and
    /// live number.
    /// </summary>
    public const string EventMapLive = "CREATE TABLE m_event_map_live (id INTEGER NOT NULL, event_map_id INTEGER NOT NULL, stage_no INTEGER NOT NULL, live_no INTEGER NOT NULL, live_id INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string EventMapMission = "CREATE TABLE m_event_map_mission (event_map_id INTEGER NOT NULL, stage_no INTEGER NOT NULL, mission_no INTEGER NOT NULL, mission_type INTEGER NOT NULL, condition_group_id INTEGER, condition INTEGER NOT NULL, PRIMARY KEY (event_map_id, stage_no, mission_no))";

    /// <summary>
    /// Each row holds one value, so a group with three values takes three rows, and the key refuses
    /// the same value twice in a group.
    /// </summary>
    public const string EventMapMissionClearCondition = "CREATE TABLE m_event_map_mission_clear_condition (group_id INTEGER NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (group_id, value))";

    public const string EventMapMissionBonus = "CREATE TABLE m_event_map_mission_bonus (event_map_id INTEGER NOT NULL, clear_count INTEGER NOT NULL, point_bonus INTEGER NOT NULL, PRIMARY KEY (event_map_id, clear_count))";

    /// <summary>
    /// The reward number is part of the key, so one clear count can give several items.
    /// </summary>
    public const string EventMapMissionRewardItem = "CREATE TABLE m_event_map_mission_reward_item (event_map_id INTEGER NOT NULL, clear_count INTEGER NOT NULL, reward_no INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (event_map_id, clear_count, reward_no))";

    /// <summary>
    /// Without a reward number in the key, a map has at most one item per point count; id takes no
    /// part in uniqueness.
    /// </summary>
    public const string EventMapPointRewardItem = "CREATE TABLE m_event_map_point_reward_item (id INTEGER NOT NULL, event_map_id INTEGER NOT NULL, point_count INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (event_map_id, point_count))";

    /// <summary>
    /// Being apart from the item table, an episode may sit at the same point count as an item.
    /// </summary>
    public const string EventMapPointRewardStory = "CREATE TABLE m_event_map_point_reward_story (event_map_id INTEGER NOT NULL, point_count INTEGER NOT NULL, episode_no INTEGER NOT NULL, PRIMARY KEY (event_map_id, point_count))";

    /// <summary>
    /// The user level and both times may be null, while the release condition type is always
    /// required.
    /// </summary>
    public const string Expedition = "CREATE TABLE m_expedition (id INTEGER NOT NULL, world INTEGER NOT NULL, name TEXT NOT NULL, banner_asset_path TEXT NOT NULL, display_priority INTEGER NOT NULL, required_time INTEGER NOT NULL, required_card_amount INTEGER NOT NULL, is_lock_skip INTEGER NOT NULL, release_condition_type INTEGER NOT NULL, user_level INTEGER, open_at INTEGER, close_at INTEGER, reward_base_event_point INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The priority is part of the key, so two rewards of one expedition cannot share it.
    /// </summary>
    public const string ExpeditionRewardItem = "CREATE TABLE m_expedition_reward_item (unique_id INTEGER NOT NULL, expedition_id INTEGER NOT NULL, display_priority INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_rarity INTEGER NOT NULL, item_grade INTEGER, PRIMARY KEY (expedition_id, display_priority))";

    /// <summary>
    /// Both times are required here, unlike in m_expedition, and the key lets one expedition have
    /// several windows.
    /// </summary>
    public const string EventExpedition = "CREATE TABLE m_event_expedition (id INTEGER NOT NULL, expedition_id INTEGER NOT NULL, open_at INTEGER NOT NULL, close_at INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// A bonus row always names an idol, and a card only optionally.
    /// </summary>
    public const string EventExpeditionBonus = "CREATE TABLE m_event_expedition_bonus (id INTEGER NOT NULL, event_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, card_id INTEGER, PRIMARY KEY (id))";

    public const string EventExpeditionRegulation = "CREATE TABLE m_event_expedition_regulation (id INTEGER NOT NULL, event_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, PRIMARY KEY (id))";
}
