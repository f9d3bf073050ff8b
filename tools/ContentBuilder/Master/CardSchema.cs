/*
 * Holds the SQLite CREATE TABLE texts for rewards, items, crowns, gacha, shops, content flows and
 * card comments. Nearly all are constants; the two trim tables are built once, when the class is
 * initialised, by the Placement method in another part of this partial class. Tables refer to each
 * other by plain numbers: a selectable reward names a reward group, whose rows name reward
 * contents. No foreign key guards those numbers, so the content must keep them consistent. Each
 * text is a bare statement without a closing semicolon, and running it on a database that already
 * has the table fails.
 */
namespace ContentBuilder.Master;

/// <summary>The statements that create the card master tables of rewards, items, crowns, gacha points, shops, content boards and comments.</summary>
public static partial class CardSchema
{
    /// <summary>
    /// The item id and grade may be null, so a reward can be given by type and amount alone.
    /// Readers must not assume an id is present.
    /// </summary>
    public const string RewardContents = "CREATE TABLE m_reward_contents (id INTEGER NOT NULL, reward_item_type INTEGER NOT NULL, reward_item_id INTEGER, reward_item_grade INTEGER, reward_item_amount INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The id names the group and repeats for each member: group 5 with contents 10 and 11 is the
    /// two rows (5, 10) and (5, 11). Reading by id alone can therefore return several rows.
    /// </summary>
    public const string RewardGroup = "CREATE TABLE m_reward_group (id INTEGER NOT NULL, reward_contents_id INTEGER NOT NULL, PRIMARY KEY (id, reward_contents_id))";

    public const string SelectableReward = "CREATE TABLE m_selectable_reward (id INTEGER NOT NULL, reward_group_id INTEGER NOT NULL, select_message TEXT NOT NULL, idol_select_message TEXT NOT NULL, idol_select_confirm_message TEXT NOT NULL, idol_select_confirm_caution TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// Only the affected reward is in the key, so it can have one source at most, while one source
    /// may affect several rewards.
    /// </summary>
    public const string SelectableRewardAffect = "CREATE TABLE m_selectable_reward_affect (to_selectable_reward_id INTEGER NOT NULL, from_selectable_reward_id INTEGER NOT NULL, affect_type INTEGER NOT NULL, PRIMARY KEY (to_selectable_reward_id))";

    /// <summary>
    /// Restrictions reach these items in two ways: the ordinary flow names the id, the additional
    /// and premium flows name content_unlock_item_type. The type is not unique here, so a lookup by
    /// it can match several items, and idol_id may be null.
    /// </summary>
    public const string ContentUnlockItem = "CREATE TABLE m_content_unlock_item (id INTEGER NOT NULL, live_attribute INTEGER NOT NULL, name TEXT NOT NULL, item_rarity INTEGER NOT NULL, thumbnail_asset_path TEXT NOT NULL, inline_image_tag TEXT NOT NULL, display_priority INTEGER NOT NULL, description TEXT NOT NULL, content_unlock_item_type INTEGER NOT NULL, idol_id INTEGER, PRIMARY KEY (id))";

    /// <summary>
    /// Expiry is kept apart from the description, so two items with different expired_at values can
    /// share one item_info_id. A null expired_at is allowed.
    /// </summary>
    public const string SupportItem = "CREATE TABLE m_support_item (id INTEGER NOT NULL, expired_at INTEGER, item_info_id INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string SupportItemInfo = "CREATE TABLE m_support_item_info (id INTEGER NOT NULL, name TEXT NOT NULL, item_rarity INTEGER NOT NULL, thumbnail_asset_path TEXT NOT NULL, inline_image_tag TEXT NOT NULL, small_inline_image_tag TEXT NOT NULL, effect_type INTEGER NOT NULL, effect_value INTEGER NOT NULL, effect_valid_time INTEGER NOT NULL, description TEXT NOT NULL, PRIMARY KEY (id))";

    public const string CardExpItem = "CREATE TABLE m_card_exp_item (id INTEGER NOT NULL, name TEXT NOT NULL, item_rarity INTEGER NOT NULL, thumnail_asset_path TEXT NOT NULL, inline_image_tag TEXT NOT NULL, card_exp INTEGER NOT NULL, follower_skill_exp INTEGER NOT NULL, sub_skill_exp INTEGER NOT NULL, description TEXT NOT NULL, PRIMARY KEY (id))";

    public const string MedalTypeSetting = "CREATE TABLE m_medal_type_setting (medal_type INTEGER NOT NULL, name TEXT NOT NULL, thumbnail_asset_path TEXT NOT NULL, inline_image_tag TEXT NOT NULL, item_rarity INTEGER NOT NULL, PRIMARY KEY (medal_type))";

    public const string ExtraCard = "CREATE TABLE m_extra_card (id INTEGER NOT NULL, idol_id INTEGER NOT NULL, suit_id INTEGER NOT NULL, name TEXT NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// The step is outside the key, so each crown type has exactly one step and a type cannot be
    /// repeated for another.
    /// </summary>
    public const string CrownTypeSetting = "CREATE TABLE m_crown_type_setting (crown_type INTEGER NOT NULL, step INTEGER NOT NULL, name TEXT NOT NULL, challengeable_card_grade INTEGER NOT NULL, PRIMARY KEY (crown_type))";

    public const string CrownAbility = "CREATE TABLE m_crown_ability (id INTEGER NOT NULL, ability_type INTEGER NOT NULL, value INTEGER NOT NULL, rate INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string CrownItem = "CREATE TABLE m_crown_item (id INTEGER NOT NULL, item_type INTEGER NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL, item_rarity INTEGER NOT NULL, thumbnail_asset_path TEXT NOT NULL, inline_image_tag TEXT NOT NULL, crown_type INTEGER NOT NULL, crown_ability_id INTEGER NOT NULL, PRIMARY KEY (id))";

    /// <summary>
    /// order_no lets one crown type and attribute require several items: (1, 2, 1) and (1, 2, 2)
    /// are two separate requirements. The item id and grade may be null, but the amount may not.
    /// </summary>
    public const string CrownRestriction = "CREATE TABLE m_crown_restriction (crown_type INTEGER NOT NULL, live_attribute INTEGER NOT NULL, order_no INTEGER NOT NULL, item_type INTEGER NOT NULL, item_id INTEGER, item_grade INTEGER, item_amount INTEGER NOT NULL, PRIMARY KEY (crown_type, live_attribute, order_no))";

    public const string GachaPoint = "CREATE TABLE m_gacha_point (id INTEGER NOT NULL, name TEXT NOT NULL, item_rarity INTEGER NOT NULL, description TEXT NOT NULL, thumbnail_asset_path TEXT NOT NULL, inline_image_tag TEXT NOT NULL, deactivated_at INTEGER, is_billing INTEGER NOT NULL, display_max INTEGER, amount_window_width INTEGER, item_unit TEXT NOT NULL, item_list_display_start_at INTEGER, PRIMARY KEY (id))";

    /// <summary>
    /// One row per gacha group, and all five times are required, so an open-ended period cannot be
    /// written as null.
    /// </summary>
    public const string GachaBailout = "CREATE TABLE m_gacha_bailout (gacha_group_id INTEGER NOT NULL, bailout_ticket INTEGER NOT NULL, bonus_ticket_conversion_rate INTEGER NOT NULL, image_path TEXT NOT NULL, display_order INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, exchange_start_at INTEGER NOT NULL, exchange_end_at INTEGER NOT NULL, expire_at INTEGER NOT NULL, PRIMARY KEY (gacha_group_id))";

    public const string ShopTopBanner = "CREATE TABLE m_shop_top_banner (id INTEGER NOT NULL, world INTEGER NOT NULL, shop_type INTEGER NOT NULL, banner_asset_path TEXT NOT NULL, display_priority INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, PRIMARY KEY (id))";

    public const string SalePopupMessage = "CREATE TABLE m_sale_popup_message (id INTEGER NOT NULL, start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, display_order INTEGER NOT NULL, category INTEGER NOT NULL, message TEXT NOT NULL, PRIMARY KEY (id))";

    public const string SubscriptionProductContent = "CREATE TABLE m_subscription_product_content (subscription_product_id INTEGER NOT NULL, free_max_lp INTEGER NOT NULL, free_single_gacha INTEGER NOT NULL, PRIMARY KEY (subscription_product_id))";

    /// <summary>
    /// item_id is part of the key and required, unlike reward_item_id in m_reward_contents, so an
    /// item without an id still needs a number here.
    /// </summary>
    public const string SettingsItemList = "CREATE TABLE m_settings_item_list (item_type INTEGER NOT NULL, item_id INTEGER NOT NULL, item_list_tab_type INTEGER NOT NULL, display_priority INTEGER NOT NULL, display_type INTEGER NOT NULL, PRIMARY KEY (item_type, item_id))";

    /// <summary>
    /// The ordinary flow's stages have a frame picture and an icon colour flag but no grade, unlike
    /// the additional and premium groups. A reader shared by all three must allow for that.
    /// </summary>
    public const string CardContentFlowGroup = "CREATE TABLE m_card_content_flow_group (flow_id INTEGER NOT NULL, stage INTEGER NOT NULL, name TEXT NOT NULL, flow_asset_path TEXT, frame_asset_path TEXT, is_white_color_icon INTEGER NOT NULL, use_sns_coin INTEGER, PRIMARY KEY (flow_id, stage))";

    /// <summary>
    /// m_card's content_flow_id is required, so this is the flow a card must name, while the
    /// additional one is optional.
    /// </summary>
    public const string CardContentFlow = "CREATE TABLE m_card_content_flow (id INTEGER NOT NULL, stage INTEGER NOT NULL, order_no INTEGER NOT NULL, content_type INTEGER NOT NULL, PRIMARY KEY (id, stage, order_no))";

    /// <summary>
    /// Keyed by the item's id, so a stage can ask for two items of the same type, as long as their
    /// ids differ.
    /// </summary>
    public const string CardContentFlowRestriction = "CREATE TABLE m_card_content_flow_restriction (flow_id INTEGER NOT NULL, stage INTEGER NOT NULL, content_unlock_item_id INTEGER NOT NULL, amount INTEGER NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (flow_id, stage, content_unlock_item_id))";

    /// <summary>
    /// Has the same columns as m_card_premium_content_flow_group. If one changes, code that reads
    /// both alike needs the other changed too.
    /// </summary>
    public const string CardAdditionalContentFlowGroup = "CREATE TABLE m_card_additional_content_flow_group (flow_id INTEGER NOT NULL, stage INTEGER NOT NULL, grade INTEGER NOT NULL, name TEXT NOT NULL, flow_asset_path TEXT, use_sns_coin INTEGER, PRIMARY KEY (flow_id, stage))";

    public const string CardAdditionalContentFlow = "CREATE TABLE m_card_additional_content_flow (id INTEGER NOT NULL, stage INTEGER NOT NULL, order_no INTEGER NOT NULL, content_type INTEGER NOT NULL, PRIMARY KEY (id, stage, order_no))";

    /// <summary>
    /// Names an item type rather than an item, which lets cards sharing a flow use different items
    /// of that type. A stage can list each type once: flow 1, stage 2 may hold types 1 and 2, but
    /// not type 1 twice.
    /// </summary>
    public const string CardAdditionalContentFlowRestriction = "CREATE TABLE m_card_additional_content_flow_restriction (flow_id INTEGER NOT NULL, stage INTEGER NOT NULL, content_unlock_item_type INTEGER NOT NULL, amount INTEGER NOT NULL, display_priority INTEGER NOT NULL, PRIMARY KEY (flow_id, stage, content_unlock_item_type))";

    /// <summary>
    /// m_card points here by add_ability_id, and cards may share an id. The three ability columns
    /// match those of m_card_level, but the rows run by stage instead of level.
    /// </summary>
    public const string CardAddAbility = "CREATE TABLE m_card_add_ability (id INTEGER NOT NULL, add_ability_stage INTEGER NOT NULL, ability_1 INTEGER NOT NULL, ability_2 INTEGER NOT NULL, ability_3 INTEGER NOT NULL, PRIMARY KEY (id, add_ability_stage))";

    public const string CardAbilityTypeSetting = "CREATE TABLE m_card_ability_type_setting (card_ability_type INTEGER NOT NULL, name TEXT NOT NULL, PRIMARY KEY (card_ability_type))";

    /// <summary>
    /// Has the same columns as m_card_sign_image. The asset paths may be null, yet the placement
    /// numbers for both pictures are required even when a picture is absent.
    /// </summary>
    public const string CardCommentImage = "CREATE TABLE m_card_comment_image (card_id INTEGER NOT NULL, step INTEGER NOT NULL, card_image_asset_path TEXT, still_image_asset_path TEXT, effect_image_asset_path TEXT, effect_mask_asset_path TEXT, effect_trigger TEXT, card_image_offset_x_to_fix_rate INTEGER NOT NULL, card_image_offset_y_to_fix_rate INTEGER NOT NULL, card_image_scale_to_fix_rate INTEGER NOT NULL, card_image_degree_to_fix_rate INTEGER NOT NULL, still_image_offset_x_to_fix_rate INTEGER NOT NULL, still_image_offset_y_to_fix_rate INTEGER NOT NULL, still_image_scale_to_fix_rate INTEGER NOT NULL, still_image_degree_to_fix_rate INTEGER NOT NULL, PRIMARY KEY (card_id, step))";

    /// <summary>
    /// Keyed by card alone, so its paths apply to the card as a whole, while m_card_comment_image
    /// has a row per step.
    /// </summary>
    public const string CardComment = "CREATE TABLE m_card_comment (card_id INTEGER NOT NULL, card_image_asset_path TEXT, still_image_asset_path TEXT, effect_image_asset_path TEXT, effect_mask_asset_path TEXT, effect_trigger TEXT, PRIMARY KEY (card_id))";

    /// <summary>
    /// Readonly rather than const because a method call is not a constant expression, so it cannot
    /// be used where C# demands a constant. A column changed in Placement changes this table, the
    /// still trim table and any other built with it.
    /// </summary>
    public static readonly string CardCommentImageCardTrimInfo = Placement("m_card_comment_image_card_trim_info");

    public static readonly string CardCommentImageStillTrimInfo = Placement("m_card_comment_image_still_trim_info");

    public const string CardCautionCombinationWide = "CREATE TABLE m_card_caution_combination_wide (card_id INTEGER NOT NULL, PRIMARY KEY (card_id))";

    /// <summary>
    /// One alternate per card, and it is required. Several cards may share the same alternate.
    /// </summary>
    public const string CardCautionSuperDeformation = "CREATE TABLE m_card_caution_super_deformation (card_id INTEGER NOT NULL, alternate_card_id INTEGER NOT NULL, PRIMARY KEY (card_id))";

    /// <summary>
    /// The world is part of the key, so a card excluded in two worlds needs two rows; a row for one
    /// says nothing of the other.
    /// </summary>
    public const string CardExcludeRental = "CREATE TABLE m_card_exclude_rental (card_id INTEGER NOT NULL, world INTEGER NOT NULL, PRIMARY KEY (card_id, world))";
}
