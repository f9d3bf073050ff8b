/*
 * Holds SQLite CREATE TABLE texts as compile-time constants; nothing here runs them. The premium
 * tables link by number: a card's row in the setting table gives a flow_id, and that with a stage
 * picks the group, its ordered contents and its restrictions. No foreign key is declared, so
 * SQLite accepts a number that matches no row. The statements have neither IF NOT EXISTS nor a
 * closing semicolon, so code that joins several must separate them and run each once per database.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the sign, premium-board, collect item and suit item tables.</summary>
public static partial class CardSchema
{
    /// <summary>
    /// The key is the card alone, so a card has at most one premium flow, while several cards may
    /// share a flow_id. The ordinary and additional flows are columns of m_card instead.
    /// </summary>
    public const string CardPremiumContentFlowSetting = "CREATE TABLE m_card_premium_content_flow_setting (card_id INTEGER NOT NULL, flow_id INTEGER NOT NULL, PRIMARY KEY (card_id))";

    public const string CardPremiumContentFlowGroup = "CREATE TABLE m_card_premium_content_flow_group (flow_id INTEGER NOT NULL, stage INTEGER NOT NULL, grade INTEGER NOT NULL, name TEXT NOT NULL, flow_asset_path TEXT, use_sns_coin INTEGER, PRIMARY KEY (flow_id, stage))";

    /// <summary>
    /// Keyed by card rather than flow, so two cards on one flow can name different cards at the
    /// same stage.
    /// </summary>
    public const string CardPremiumContentFlowSuit = "CREATE TABLE m_card_premium_content_flow_suit (card_id INTEGER NOT NULL, stage INTEGER NOT NULL, another_card_id INTEGER NOT NULL, PRIMARY KEY (card_id, stage))";

    public const string CollectItem = "CREATE TABLE m_collect_item (id INTEGER NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL, item_rarity INTEGER NOT NULL, thumbnail_asset_path TEXT NOT NULL, inline_image_tag TEXT NOT NULL, activated_at INTEGER, deactivated_at INTEGER, display_live_select INTEGER NOT NULL, display_live_result INTEGER NOT NULL, item_unit TEXT NOT NULL, display_position INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The id is not the key, so duplicates of it are accepted. Harvest 1 with item 2 can have rows
    /// at counts 10 and 20, but a second row at count 10 fails.
    /// </summary>
    public const string CollectItemHarvestReward = "CREATE TABLE m_collect_item_harvest_reward (id INTEGER NOT NULL, collect_item_harvest_id INTEGER NOT NULL, collect_item_id INTEGER NOT NULL, collect_item_count INTEGER NOT NULL, reward_item_type INTEGER NOT NULL, reward_item_id INTEGER, reward_item_grade INTEGER, reward_item_amount INTEGER NOT NULL, PRIMARY KEY (collect_item_harvest_id, collect_item_id, collect_item_count))";

    public const string CardSuitItem = "CREATE TABLE m_card_suit_item (card_id INTEGER NOT NULL, idol_id INTEGER NOT NULL, suit_id INTEGER NOT NULL, name TEXT NOT NULL, display_order INTEGER NOT NULL, thumbnail_small_asset_path TEXT NOT NULL, card_small_asset_path TEXT NOT NULL, released_at INTEGER NOT NULL, PRIMARY KEY (card_id))";

    /// <summary>
    /// The eight placement numbers have no default, so even an unmoved picture needs explicit
    /// values. Their suffix is the one Placement uses, where 10000 units of scale make 1.
    /// </summary>
    public const string CardSignImage = "CREATE TABLE m_card_sign_image (card_id INTEGER NOT NULL, step INTEGER NOT NULL, card_image_asset_path TEXT, still_image_asset_path TEXT, effect_image_asset_path TEXT, effect_mask_asset_path TEXT, effect_trigger TEXT, card_image_offset_x_to_fix_rate INTEGER NOT NULL, card_image_offset_y_to_fix_rate INTEGER NOT NULL, card_image_scale_to_fix_rate INTEGER NOT NULL, card_image_degree_to_fix_rate INTEGER NOT NULL, still_image_offset_x_to_fix_rate INTEGER NOT NULL, still_image_offset_y_to_fix_rate INTEGER NOT NULL, still_image_scale_to_fix_rate INTEGER NOT NULL, still_image_degree_to_fix_rate INTEGER NOT NULL, PRIMARY KEY (card_id, step))";

    public const string CardSign = "CREATE TABLE m_card_sign (card_id INTEGER NOT NULL, card_image_asset_path TEXT, still_image_asset_path TEXT, effect_image_asset_path TEXT, effect_mask_asset_path TEXT, effect_trigger TEXT, PRIMARY KEY (card_id))";

    /// <summary>
    /// The id alone is not unique: one flow has a row for each order_no within each stage.
    /// </summary>
    public const string CardPremiumContentFlow = "CREATE TABLE m_card_premium_content_flow (id INTEGER NOT NULL, stage INTEGER NOT NULL, order_no INTEGER NOT NULL, content_type INTEGER NOT NULL, PRIMARY KEY (id, stage, order_no))";

    public const string CardPremiumContentFlowRestriction = "CREATE TABLE m_card_premium_content_flow_restriction (flow_id INTEGER NOT NULL, stage INTEGER NOT NULL, content_unlock_item_type INTEGER NOT NULL, amount INTEGER NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (flow_id, stage, content_unlock_item_type))";
}
