/*
 * Holds the SQLite CREATE TABLE texts for cards and what is looked up from them, plus a method
 * that builds the same placement table under different names. A card row carries the numbers that
 * lead elsewhere: its rarity to the limits by rarity and grade, its skill ids to rows by skill
 * level, its own id to levels, images and groups. These links are only by value, with no foreign
 * key, so the insert order is free and a missing target raises no error. Other parts of this
 * partial class call Placement for their own tables.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the card tables proper: cards, levels, rarities, skills, voices, pictures and groups.</summary>
public static partial class CardSchema
{
    /// <summary>
    /// Suit, the three skills, album number and additional flow may be null, so readers must handle
    /// a card without them. content_flow_id and add_ability_id are required, and an insert that
    /// omits either fails because no column has a default.
    /// </summary>
    public const string Card = "CREATE TABLE m_card (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, suit_id INTEGER, leader_skill_id INTEGER, follower_skill_id INTEGER, sub_skill_id INTEGER, rarity INTEGER NOT NULL, live_attribute INTEGER NOT NULL, name TEXT NOT NULL, album_no INTEGER, can_expend INTEGER NOT NULL, content_flow_id INTEGER NOT NULL, additional_content_flow_id INTEGER, add_ability_id INTEGER NOT NULL, gacha_background_asset_path TEXT, released_at INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string CardLimitedRelease = "CREATE TABLE m_card_limited_release (card_id INTEGER NOT NULL, world INTEGER NOT NULL, PRIMARY KEY (card_id, world))";

    public const string CardNotice = "CREATE TABLE m_card_notice (id INTEGER NOT NULL, center_image_asset_path TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Abilities are stored per level, not computed by the schema: a card with 80 levels takes 80
    /// rows, each with its own three values.
    /// </summary>
    public const string CardLevel = "CREATE TABLE m_card_level (card_id INTEGER NOT NULL, level INTEGER NOT NULL, exp INTEGER NOT NULL, ability_1 INTEGER NOT NULL, ability_2 INTEGER NOT NULL, ability_3 INTEGER NOT NULL, PRIMARY KEY (card_id, level))";

    /// <summary>
    /// The exchange columns may be null. The item ids sit in three columns ending in attribute_1 to
    /// attribute_3, so a further one would need a schema change, not just a row.
    /// </summary>
    public const string CardRaritySetting = "CREATE TABLE m_card_rarity_setting (rarity INTEGER NOT NULL, item_rarity INTEGER NOT NULL, max_grade INTEGER NOT NULL, use_card_exp INTEGER NOT NULL, use_follower_skill_exp INTEGER NOT NULL, use_sub_skill_exp INTEGER NOT NULL, exchange_medal_type INTEGER, exchange_medal_amount INTEGER, exchange_item_type INTEGER, exchange_item_id_attribute_1 INTEGER, exchange_item_id_attribute_2 INTEGER, exchange_item_id_attribute_3 INTEGER, exchange_item_amount INTEGER, rarity_text TEXT NOT NULL, max_skill_level INTEGER NOT NULL, max_sub_skill_level INTEGER NOT NULL, inline_image_tag TEXT NOT NULL, PRIMARY KEY (rarity))";

    public const string CardRarityGradeSetting = "CREATE TABLE m_card_rarity_grade_setting (rarity INTEGER NOT NULL, grade INTEGER NOT NULL, max_level INTEGER NOT NULL, PRIMARY KEY (rarity, grade))";

    /// <summary>
    /// One row per rarity and attribute means each pair can name only a single item and amount; a
    /// second item for the same pair breaks the key.
    /// </summary>
    public const string CardGradeupReward = "CREATE TABLE m_card_gradeup_reward (rarity INTEGER NOT NULL, live_attribute INTEGER NOT NULL, content_unlock_item_id INTEGER NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (rarity, live_attribute))";

    /// <summary>
    /// Unlike the follower and sub skill tables, this one has no exp column, so a leader skill's
    /// levels carry no experience figure.
    /// </summary>
    public const string CardLeaderSkill = "CREATE TABLE m_card_leader_skill (id INTEGER NOT NULL, skill_level INTEGER NOT NULL, effect_type INTEGER NOT NULL, effect_value INTEGER NOT NULL, description TEXT NOT NULL, PRIMARY KEY (id, skill_level))";

    public const string CardFollowerSkill = "CREATE TABLE m_card_follower_skill (id INTEGER NOT NULL, skill_level INTEGER NOT NULL, exp INTEGER NOT NULL, effect_type INTEGER NOT NULL, effect_value INTEGER NOT NULL, description TEXT NOT NULL, PRIMARY KEY (id, skill_level))";

    public const string CardSubSkill = "CREATE TABLE m_card_sub_skill (id INTEGER NOT NULL, skill_level INTEGER NOT NULL, exp INTEGER NOT NULL, effect_type INTEGER NOT NULL, effect_value INTEGER NOT NULL, description TEXT NOT NULL, PRIMARY KEY (id, skill_level))";

    public const string CardSpecialVoice = "CREATE TABLE m_card_special_voice (id INTEGER NOT NULL, special_voice_cue TEXT NOT NULL, special_voice_text TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The row itself is the information: a card is either listed or not, and listing it twice
    /// fails.
    /// </summary>
    public const string CardUnplayableSpecialVoice = "CREATE TABLE m_card_unplayable_special_voice (card_id INTEGER NOT NULL, PRIMARY KEY (card_id))";

    public const string CardImage = "CREATE TABLE m_card_image (card_id INTEGER NOT NULL, step INTEGER NOT NULL, thumbnail_small_asset_path TEXT NOT NULL, thumbnail_small_background_asset_path TEXT NOT NULL, card_asset_path TEXT NOT NULL, card_mask_asset_path TEXT, card_small_asset_path TEXT NOT NULL, idol_asset_path TEXT NOT NULL, PRIMARY KEY (card_id, step))";

    public const string CardGroup = "CREATE TABLE m_card_group (id INTEGER NOT NULL, rarity INTEGER NOT NULL, live_attribute INTEGER NOT NULL, name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The pair is the key, so a card may belong to several groups but only once to each.
    /// </summary>
    public const string CardGroupContent = "CREATE TABLE m_card_group_content (group_id INTEGER NOT NULL, card_id INTEGER NOT NULL, PRIMARY KEY (group_id, card_id))";

    /// <summary>
    /// Has no step, unlike m_card_image, so a group has one set of pictures whatever the step.
    /// </summary>
    public const string CardGroupImage = "CREATE TABLE m_card_group_image (group_id INTEGER NOT NULL, thumbnail_small_asset_path TEXT NOT NULL, thumbnail_small_background_asset_path TEXT NOT NULL, card_asset_path TEXT NOT NULL, card_mask_asset_path TEXT, card_small_asset_path TEXT NOT NULL, PRIMARY KEY (group_id))";

    /// <summary>A table that places one card picture in a context: offsets, scale and rotation in units of 1/10000.</summary>
    public static string Placement(string table) =>
        $"CREATE TABLE {table} (card_id INTEGER NOT NULL, step INTEGER NOT NULL, offset_x_to_fix_rate INTEGER NOT NULL, offset_y_to_fix_rate INTEGER NOT NULL, scale_to_fix_rate INTEGER NOT NULL, degree_to_fix_rate INTEGER NOT NULL, PRIMARY KEY (card_id, step))";
}
