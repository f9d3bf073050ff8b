/*
 * Holds one CREATE TABLE statement per constant, for other code to execute; nothing here opens a
 * database. The tables refer to each other by id columns such as motion_pattern_id, suit_id and
 * voice_motion_id, but no statement declares a foreign key, so whoever fills the tables must keep
 * those ids matching. The primary keys are the only uniqueness rules, and NOT NULL marks the
 * columns a row must supply. No statement has an IF NOT EXISTS clause, so running one twice
 * against the same database fails.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the motion, suit and voice-motion tables of the master database.</summary>
public static class MotionSchema
{
    public const string MotionPattern = "CREATE TABLE m_motion_pattern (id TEXT NOT NULL, description TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// A pattern is a series of rows, and the key is the pattern with order_no rather than id. Two
    /// rows at position 1 of one pattern are rejected, while position 1 may recur in other
    /// patterns. The table itself doesn't stop an id from repeating.
    /// </summary>
    public const string Motion = "CREATE TABLE m_motion (id TEXT NOT NULL, motion_pattern_id TEXT NOT NULL, order_no INTEGER NOT NULL, time_ms INTEGER NOT NULL, fade_time_ms INTEGER NOT NULL, path TEXT NOT NULL, is_loop INTEGER NOT NULL, is_fit_previous INTEGER NOT NULL, type INTEGER NOT NULL, PRIMARY KEY (motion_pattern_id, order_no))";

    /// <summary>
    /// The path is both the key and the only column, so the presence of a row is all the
    /// information the table holds.
    /// </summary>
    public const string MotionWithoutBlink = "CREATE TABLE m_motion_without_blink (motion_path TEXT NOT NULL, PRIMARY KEY (motion_path))";

    /// <summary>
    /// The key allows one replacement for a target file name within a suit, while another suit can
    /// replace the same file differently.
    /// </summary>
    public const string MotionAnimationFileOverride = "CREATE TABLE m_motion_animation_file_override (suit_id INTEGER NOT NULL, target_animation_file_name TEXT NOT NULL, replace_animation_file_name TEXT NOT NULL, PRIMARY KEY (suit_id, target_animation_file_name))";

    public const string IdolVoiceMotionPosition = "CREATE TABLE m_idol_voice_motion_position (idol_id INTEGER NOT NULL, offset_x INTEGER NOT NULL, offset_y INTEGER NOT NULL, offset_scale INTEGER NOT NULL, ui_offset_x INTEGER NOT NULL, ui_offset_y INTEGER NOT NULL, ui_offset_scale INTEGER NOT NULL, PRIMARY KEY (idol_id))";

    /// <summary>
    /// Keyed by suit where m_idol_voice_motion_position is keyed by idol, and it adds three
    /// ui_vertical columns. The first six offsets have the same names in both tables, so a rename
    /// in one needs a matching look at the other.
    /// </summary>
    public const string IdolVoiceMotionPositionAdjust = "CREATE TABLE m_idol_voice_motion_position_adjust (suit_id INTEGER NOT NULL, offset_x INTEGER NOT NULL, offset_y INTEGER NOT NULL, offset_scale INTEGER NOT NULL, ui_offset_x INTEGER NOT NULL, ui_offset_y INTEGER NOT NULL, ui_offset_scale INTEGER NOT NULL, ui_vertical_offset_x INTEGER NOT NULL, ui_vertical_offset_y INTEGER NOT NULL, ui_vertical_offset_scale INTEGER NOT NULL, PRIMARY KEY (suit_id))";

    /// <summary>
    /// effect_layer_motion_path is the one column that may be null, so readers must handle a suit
    /// without it.
    /// </summary>
    public const string Suit = "CREATE TABLE m_suit (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, model_name TEXT NOT NULL, moc_asset_path TEXT NOT NULL, physics_json_asset_path TEXT NOT NULL, effect_layer_motion_path TEXT, PRIMARY KEY (id))";

    /// <summary>
    /// The key is id alone, so the table accepts two textures with the same suit_id and order_no;
    /// keeping the order unambiguous is up to the data.
    /// </summary>
    public const string SuitTexture = "CREATE TABLE m_suit_texture (id INTEGER NOT NULL, suit_id INTEGER NOT NULL, order_no INTEGER NOT NULL, texture_image_asset_path TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Parts are numbered within a suit: parts_id 1 can exist for many suits, but just once for
    /// each.
    /// </summary>
    public const string SuitAdditionalParts = "CREATE TABLE m_suit_additional_parts (suit_id INTEGER NOT NULL, parts_id INTEGER NOT NULL, parts_mark_id TEXT NOT NULL, parts_asset_path TEXT NOT NULL, PRIMARY KEY (suit_id, parts_id))";

    /// <summary>
    /// Only id is required. A row may leave path, time_ms and lip_size_ratio null, so readers can't
    /// assume that a voice motion has a path or a length.
    /// </summary>
    public const string VoiceMotion = "CREATE TABLE m_voice_motion (id TEXT NOT NULL, path TEXT, time_ms INTEGER, lip_size_ratio INTEGER, PRIMARY KEY (id))";

    /// <summary>
    /// The start of each pattern is part of the key, not the pattern itself. One voice motion can
    /// therefore use the same pattern at 0 and again at 1500, but can't have two patterns at 1500.
    /// </summary>
    public const string VoiceMotionPattern = "CREATE TABLE m_voice_motion_pattern (voice_motion_id TEXT NOT NULL, motion_pattern_id TEXT NOT NULL, time_ms INTEGER NOT NULL, PRIMARY KEY (voice_motion_id, time_ms))";

    /// <summary>
    /// Keyed by the voice motion, so a voice motion has at most one message, and one without a
    /// message simply has no row.
    /// </summary>
    public const string VoiceMotionMessage = "CREATE TABLE m_voice_motion_message (voice_motion_id TEXT NOT NULL, message TEXT NOT NULL, PRIMARY KEY (voice_motion_id))";

    public const string VoiceEndDelay = "CREATE TABLE m_voice_end_delay (voice_motion_id TEXT NOT NULL, delay_ms INTEGER NOT NULL, PRIMARY KEY (voice_motion_id))";

    public const string ApproachMotion = "CREATE TABLE m_approach_motion (idol_id INTEGER NOT NULL, forward_motion_path TEXT NOT NULL, back_motion_path TEXT NOT NULL, PRIMARY KEY (idol_id))";

    /// <summary>
    /// Both voice_motion_id and voice_motion_combination_group_id may be null, which lets a button
    /// name a single voice or a group. The table doesn't enforce that exactly one is set, so the
    /// data has to.
    /// </summary>
    public const string VoiceListButton = "CREATE TABLE m_voice_list_button (id INTEGER NOT NULL, voice_motion_id TEXT, voice_motion_combination_group_id TEXT, idol_id INTEGER NOT NULL, idol_voice_list_category INTEGER NOT NULL, label_text TEXT NOT NULL, button_text TEXT NOT NULL, display_priority INTEGER NOT NULL, released_at INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The button id is the whole key, so the conditions of one button must fit in a single row.
    /// The condition columns are nullable, and a row fills just those it needs.
    /// </summary>
    public const string VoiceListPermission = "CREATE TABLE m_voice_list_permission (voice_list_button_id INTEGER NOT NULL, love_level_stage INTEGER, to_idol_id INTEGER, friendship_level INTEGER, from_idol_love_level INTEGER, to_idol_love_level INTEGER, PRIMARY KEY (voice_list_button_id))";

    public const string VoiceMotionConditionIdol = "CREATE TABLE m_voice_motion_condition_idol (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, condition_type INTEGER NOT NULL, voice_motion_id TEXT NOT NULL, priority INTEGER NOT NULL, love_level_stage INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The key is id, so a card can have several rows, told apart by voice_condition_stage and
    /// priority. Equal priorities for one card are not rejected.
    /// </summary>
    public const string VoiceMotionConditionCard = "CREATE TABLE m_voice_motion_condition_card (id INTEGER NOT NULL, card_id INTEGER NOT NULL, voice_motion_id TEXT NOT NULL, voice_condition_stage INTEGER NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string VoiceMotionConditionCardEnforcement = "CREATE TABLE m_voice_motion_condition_card_enforcement (id INTEGER NOT NULL, card_id INTEGER NOT NULL, condition_type INTEGER NOT NULL, voice_motion_id TEXT NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string VoiceMotionConditionFriendship = "CREATE TABLE m_voice_motion_condition_friendship (id INTEGER NOT NULL, from_idol_id INTEGER NOT NULL, to_idol_id INTEGER NOT NULL, voice_motion_id TEXT NOT NULL, friendship_level INTEGER NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The row names a group rather than one voice. Group ids repeat in
    /// m_voice_motion_combination_group, so following this column can yield several rows. The pair
    /// is directed: from idol 1 to idol 2 and from 2 to 1 are separate rows.
    /// </summary>
    public const string VoiceMotionConditionCombination = "CREATE TABLE m_voice_motion_condition_combination (id INTEGER NOT NULL, from_idol_id INTEGER NOT NULL, to_idol_id INTEGER NOT NULL, voice_motion_combination_group_id TEXT NOT NULL, friendship_level INTEGER NOT NULL, from_idol_love_level INTEGER NOT NULL, to_idol_love_level INTEGER NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Has the same idol pair and group as the combination table, but carries two card ids in place
    /// of the friendship and love levels.
    /// </summary>
    public const string VoiceMotionConditionCombinationCard = "CREATE TABLE m_voice_motion_condition_combination_card (id INTEGER NOT NULL, from_idol_id INTEGER NOT NULL, to_idol_id INTEGER NOT NULL, voice_motion_combination_group_id TEXT NOT NULL, from_idol_card_id INTEGER NOT NULL, to_idol_card_id INTEGER NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// A group consists of the rows sharing an id, and sequence_no orders them. Each row pairs a
    /// voice motion of the first idol with one of the second. Unlike delay_ms in m_voice_end_delay,
    /// the delay column doesn't state its unit.
    /// </summary>
    public const string VoiceMotionCombinationGroup = "CREATE TABLE m_voice_motion_combination_group (id TEXT NOT NULL, sequence_no INTEGER NOT NULL, first_idol_id INTEGER NOT NULL, first_idol_voice_motion_id TEXT NOT NULL, second_idol_id INTEGER NOT NULL, second_idol_voice_motion_id TEXT NOT NULL, delay INTEGER NOT NULL, PRIMARY KEY (id, sequence_no))";

    /// <summary>
    /// This table and the Valentine and White Day ones have identical columns and differ only in
    /// table name. A column change meant for all gift voices has to be made in the three
    /// statements.
    /// </summary>
    public const string VoiceMotionConditionGiftScene = "CREATE TABLE m_voice_motion_condition_gift_scene (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, voice_motion_id TEXT NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string VoiceMotionConditionValentineGift = "CREATE TABLE m_voice_motion_condition_valentine_gift (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, voice_motion_id TEXT NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string VoiceMotionConditionWhitedayGift = "CREATE TABLE m_voice_motion_condition_whiteday_gift (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, voice_motion_id TEXT NOT NULL, priority INTEGER NOT NULL, PRIMARY KEY (id))";
}
