/*
 * Holds the SQL that creates the song, difficulty, reward, sticker, sound and effect tables as
 * compile-time strings; nothing here runs them, so a caller has to pass each one to a database
 * connection. No statement says IF NOT EXISTS, so running one against a database that already has
 * its table fails. None declares a foreign key either, so the tables can be created in any order,
 * and matching ids between them is left to whoever fills the rows. Being const, the text is copied
 * into any assembly that uses it, which must be rebuilt after a change.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the live tables of the master database.</summary>
public static class LiveSchema
{
    /// <summary>
    /// The two help_live_info columns are the only ones that accept NULL, so a row outside that
    /// ordering can leave them empty, while a missing text elsewhere has to be stored as an empty
    /// string.
    /// </summary>
    public const string LiveInfo = "CREATE TABLE m_live_info (id INTEGER NOT NULL, name TEXT NOT NULL, cue_name TEXT NOT NULL, preview_cue_name TEXT NOT NULL, jacket_image_asset_path TEXT NOT NULL, singer TEXT NOT NULL, lyrics_by TEXT NOT NULL, music_by TEXT NOT NULL, arranged_by TEXT NOT NULL, effect_timeline_asset_path TEXT NOT NULL, before_live_effect_parameter_asset_path TEXT NOT NULL, cyalume_offset INTEGER NOT NULL, help_live_info_order INTEGER, help_live_info_display_start_at INTEGER, PRIMARY KEY (id))";

    /// <summary>
    /// live_info_id is outside the key, so several rows here can share one m_live_info row, for
    /// example with different attributes.
    /// </summary>
    public const string Live = "CREATE TABLE m_live (id INTEGER NOT NULL, live_info_id INTEGER NOT NULL, attribute INTEGER NOT NULL, card_ability_type INTEGER, PRIMARY KEY (id))";

    /// <summary>
    /// The pair is the key, so an info row can list many idols but the same idol only once.
    /// </summary>
    public const string LiveIdolSet = "CREATE TABLE m_live_idol_set (live_info_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, PRIMARY KEY (live_info_id, idol_id))";

    public const string LiveAttributeSetting = "CREATE TABLE m_live_attribute_setting (attribute INTEGER NOT NULL, attribute_name TEXT NOT NULL, PRIMARY KEY (attribute))";

    /// <summary>
    /// Keyed by live_id rather than live_info_id, so two lives that share an info row can still
    /// have different jackets here.
    /// </summary>
    public const string LiveExtraJacket = "CREATE TABLE m_live_extra_jacket (live_id INTEGER NOT NULL, jacket_image_asset_path TEXT NOT NULL, PRIMARY KEY (live_id))";

    /// <summary>
    /// The key is live_id plus difficulty, which allows one row per difficulty of a live. The id
    /// column is only NOT NULL: the database accepts id 5 on both (1, 1) and (1, 2), so its
    /// uniqueness depends on the data. That matters because other tables carry a
    /// live_difficulty_id. A clear reward id is required, an achievement reward id is optional.
    /// </summary>
    public const string LiveDifficulty = "CREATE TABLE m_live_difficulty (id INTEGER NOT NULL, live_id INTEGER NOT NULL, difficulty INTEGER NOT NULL, difficulty_num INTEGER NOT NULL, live_point INTEGER NOT NULL, notes TEXT NOT NULL, initial_hp INTEGER NOT NULL, rank_s_score INTEGER NOT NULL, clear_reward_id INTEGER NOT NULL, achievement_reward_id INTEGER, reward_user_exp INTEGER NOT NULL, reward_card_exp INTEGER NOT NULL, long_note_hold_parameter_update_cycle INTEGER NOT NULL, can_auto_play INTEGER NOT NULL, can_boost INTEGER NOT NULL, PRIMARY KEY (live_id, difficulty))";

    public const string LiveDifficultySetting = "CREATE TABLE m_live_difficulty_setting (difficulty INTEGER NOT NULL, difficulty_name TEXT NOT NULL, select_image_asset_path TEXT NOT NULL, button_num INTEGER NOT NULL, combo_bonus_activation_cycle INTEGER NOT NULL, tension_step_increment_accuracy_count INTEGER NOT NULL, tension_step_decrement_accuracy_count INTEGER NOT NULL, love_up_leader_idol_amount INTEGER NOT NULL, love_up_other_idol_amount INTEGER NOT NULL, PRIMARY KEY (difficulty))";

    public const string LiveDifficultyNotesSummary = "CREATE TABLE m_live_difficulty_notes_summary (live_difficulty_id INTEGER NOT NULL, notes_count INTEGER NOT NULL, max_cutin_count INTEGER NOT NULL, max_long_note_hold_count INTEGER NOT NULL, PRIMARY KEY (live_difficulty_id))";

    /// <summary>
    /// Keyed by live_difficulty, not by a live_difficulty_id as in m_live_score_condition, so the
    /// two values must not be swapped when rows are written.
    /// </summary>
    public const string LiveTapAccuracyMap = "CREATE TABLE m_live_tap_accuracy_map (live_difficulty INTEGER NOT NULL, accuracy INTEGER NOT NULL, lag_threshold INTEGER NOT NULL, rate INTEGER NOT NULL, damage INTEGER NOT NULL, damage_slide INTEGER NOT NULL, keep_combo INTEGER NOT NULL, PRIMARY KEY (live_difficulty, accuracy))";

    public const string LiveScoreCondition = "CREATE TABLE m_live_score_condition (live_difficulty_id INTEGER NOT NULL, score_rank INTEGER NOT NULL, condition INTEGER NOT NULL, PRIMARY KEY (live_difficulty_id, score_rank))";

    public const string LiveUnlockItemInfo = "CREATE TABLE m_live_unlock_item_info (id INTEGER NOT NULL, name TEXT NOT NULL, item_rarity INTEGER NOT NULL, thumbnail_asset_path TEXT NOT NULL, inline_image_tag TEXT NOT NULL, description TEXT NOT NULL, PRIMARY KEY (id))";

    public const string LiveCampaignBonusTypeSetting = "CREATE TABLE m_live_campaign_bonus_type_setting (bonus_type INTEGER NOT NULL, name TEXT NOT NULL, PRIMARY KEY (bonus_type))";

    /// <summary>
    /// Rows sharing a clear_reward_id form one group, told apart by type and display_priority. Two
    /// items with the same type in group 10 therefore need different priorities: a second (10, 1,
    /// 1) is rejected even if its unique_id differs. item_id and item_grade may be NULL, but an
    /// amount is always needed.
    /// </summary>
    public const string LiveClearReward = "CREATE TABLE m_live_clear_reward (unique_id INTEGER NOT NULL, clear_reward_id INTEGER NOT NULL, type INTEGER NOT NULL, display_priority INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (clear_reward_id, type, display_priority))";

    public const string LiveClearRewardSetting = "CREATE TABLE m_live_clear_reward_setting (type INTEGER NOT NULL, display_order INTEGER NOT NULL, reward_type_image_asset_path TEXT, PRIMARY KEY (type))";

    public const string LiveAchievementCondition = "CREATE TABLE m_live_achievement_condition (live_difficulty_id INTEGER NOT NULL, type INTEGER NOT NULL, stage INTEGER NOT NULL, condition INTEGER NOT NULL, PRIMARY KEY (live_difficulty_id, type, stage))";

    /// <summary>
    /// Shaped like the clear rewards, but stage replaces display_priority in the key, so a reward
    /// group holds a single item per type and stage.
    /// </summary>
    public const string LiveAchievementReward = "CREATE TABLE m_live_achievement_reward (unique_id INTEGER NOT NULL, achievement_reward_id INTEGER NOT NULL, type INTEGER NOT NULL, stage INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (achievement_reward_id, type, stage))";

    /// <summary>
    /// Repeats the columns and key of m_live_clear_reward under another table name, as does the
    /// marathon table; a column change meant for all three must be made in each string.
    /// </summary>
    public const string LiveEventCountdownClearReward = "CREATE TABLE m_live_event_countdown_clear_reward (unique_id INTEGER NOT NULL, clear_reward_id INTEGER NOT NULL, type INTEGER NOT NULL, display_priority INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (clear_reward_id, type, display_priority))";

    public const string LiveEventMarathonClearReward = "CREATE TABLE m_live_event_marathon_clear_reward (unique_id INTEGER NOT NULL, clear_reward_id INTEGER NOT NULL, type INTEGER NOT NULL, display_priority INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (clear_reward_id, type, display_priority))";

    /// <summary>
    /// Only asset_path is required among the image columns; readers must handle NULL for the
    /// background, small and thumbnail variants.
    /// </summary>
    public const string Sticker = "CREATE TABLE m_sticker (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL, rarity INTEGER NOT NULL, asset_path TEXT NOT NULL, background_asset_path TEXT, small_asset_path TEXT, small_background_asset_path TEXT, thumbnail_asset_path TEXT, thumbnail_background_asset_path TEXT, released_at INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string StickerEventScoreBattle = "CREATE TABLE m_sticker_event_score_battle (id INTEGER NOT NULL, event_score_battle_id INTEGER NOT NULL, battle_rank INTEGER NOT NULL, idol_id INTEGER NOT NULL, right_alignment INTEGER NOT NULL, title_asset_path TEXT, battle_rank_asset_path TEXT, frame_asset_path TEXT, PRIMARY KEY (id))";

    public const string StickerRaritySetting = "CREATE TABLE m_sticker_rarity_setting (rarity INTEGER NOT NULL, item_rarity INTEGER NOT NULL, rarity_text TEXT NOT NULL, PRIMARY KEY (rarity))";

    public const string AssetSoundSheet = "CREATE TABLE m_asset_sound_sheet (cue_name TEXT NOT NULL, sheet_name TEXT NOT NULL, PRIMARY KEY (cue_name))";

    public const string FunctionalRestriction = "CREATE TABLE m_functional_restriction (functional_restriction INTEGER NOT NULL, open_at INTEGER NOT NULL, PRIMARY KEY (functional_restriction))";

    public const string SoundEventCueMapping = "CREATE TABLE m_sound_event_cue_mapping (sound_event INTEGER NOT NULL, cue TEXT NOT NULL, PRIMARY KEY (sound_event))";

    /// <summary>
    /// Has no primary key, unlike m_sound_event_cue_mapping, which allows one cue per event. An
    /// event can thus have several dated rows, and even identical rows are accepted, so loading the
    /// same data twice doubles it.
    /// </summary>
    public const string SoundEventCueMappingPeriod = "CREATE TABLE m_sound_event_cue_mapping_period (sound_event INTEGER NOT NULL, cue TEXT NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL)";

    public const string SoundBeatSync = "CREATE TABLE m_sound_beat_sync (cue_name TEXT NOT NULL, beat_time INTEGER NOT NULL, beat_count INTEGER NOT NULL, PRIMARY KEY (cue_name, beat_time))";

    /// <summary>
    /// sound_type is outside the key, so a cue can appear once in a group and not again under a
    /// second type.
    /// </summary>
    public const string TitleSound = "CREATE TABLE m_title_sound (sound_group_id INTEGER NOT NULL, sound_type INTEGER NOT NULL, cue_name TEXT NOT NULL, PRIMARY KEY (sound_group_id, cue_name))";

    public const string LiveAmbientEffect = "CREATE TABLE m_live_ambient_effect (live_id INTEGER NOT NULL, effect_weak_path TEXT NOT NULL, effect_strong_path TEXT NOT NULL, PRIMARY KEY (live_id))";

    public const string LiveBackground = "CREATE TABLE m_live_background (live_id INTEGER NOT NULL, background_asset_path TEXT NOT NULL, night_background_asset_path TEXT, PRIMARY KEY (live_id))";

    /// <summary>
    /// Only id is unique, so periods for the same live and idol may overlap; the priority column is
    /// there to rank such rows, and the schema does not stop ties.
    /// </summary>
    public const string LiveBackgroundPeriod = "CREATE TABLE m_live_background_period (id INTEGER NOT NULL, world INTEGER NOT NULL, live_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, background_asset_path TEXT NOT NULL, effect_asset_path TEXT, night_background_asset_path TEXT, night_effect_asset_path TEXT, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The start time is part of the key, so a live cannot have two rows starting at 100, even with
    /// different priorities. Rows covering 100 to 200 and 150 to 300 are both accepted and overlap.
    /// </summary>
    public const string LiveCyalume = "CREATE TABLE m_live_cyalume (live_id INTEGER NOT NULL, cyalume_type INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (live_id, start_at))";

    /// <summary>
    /// closed_at may be NULL, so a movie can be stored without an end time, whereas published_at is
    /// required.
    /// </summary>
    public const string LiveMovie = "CREATE TABLE m_live_movie (live_info_id INTEGER NOT NULL, intro_movie_asset_path TEXT NOT NULL, intro_time_length INTEGER NOT NULL, intro_time_offset INTEGER NOT NULL, outro_time_length INTEGER NOT NULL, published_at INTEGER NOT NULL, closed_at INTEGER, PRIMARY KEY (live_info_id))";

    public const string LiveNoteDesign = "CREATE TABLE m_live_note_design (note_design_type INTEGER NOT NULL, world INTEGER NOT NULL, PRIMARY KEY (note_design_type))";

    public const string LiveNoteEffect = "CREATE TABLE m_live_note_effect (id INTEGER NOT NULL, effect_asset_path TEXT NOT NULL, cue_name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Gives an info row one effect per note_effect_type; the same note_effect_id can be reused
    /// across types and songs.
    /// </summary>
    public const string LiveNoteEffectMapping = "CREATE TABLE m_live_note_effect_mapping (live_info_id INTEGER NOT NULL, note_effect_type INTEGER NOT NULL, note_effect_id INTEGER NOT NULL, PRIMARY KEY (live_info_id, note_effect_type))";

    /// <summary>
    /// Carries the same two asset path columns as m_live_info, but per live_id, so lives sharing an
    /// info row can differ.
    /// </summary>
    public const string LiveTimelineEffect = "CREATE TABLE m_live_timeline_effect (live_id INTEGER NOT NULL, effect_timeline_asset_path TEXT NOT NULL, before_live_effect_parameter_asset_path TEXT NOT NULL, PRIMARY KEY (live_id))";

    public const string TapEffectStyle = "CREATE TABLE m_tap_effect_style (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, asset_path TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// world is not in the key, so a tap_se_type belongs to a single world and needs a new number
    /// to exist in another.
    /// </summary>
    public const string LiveTapSe = "CREATE TABLE m_live_tap_se (tap_se_type INTEGER NOT NULL, world INTEGER NOT NULL, name TEXT NOT NULL, detail TEXT NOT NULL, perfect_cue TEXT NOT NULL, great_cue TEXT NOT NULL, ok_cue TEXT NOT NULL, hold_cue TEXT NOT NULL, PRIMARY KEY (tap_se_type))";

    public const string ForceSwitchNoteSeStyle = "CREATE TABLE m_force_switch_note_se_style (id INTEGER NOT NULL, world INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, note_design_type INTEGER NOT NULL, tap_se_type INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// idol_id accepts NULL here, unlike in m_live_background_period, so a background need not be
    /// tied to an idol.
    /// </summary>
    public const string LiveSelectBackground = "CREATE TABLE m_live_select_background (id INTEGER NOT NULL, world INTEGER NOT NULL, idol_id INTEGER, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, live_select_bg_asset_path TEXT NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (id))";
}
