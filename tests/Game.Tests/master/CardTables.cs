/*
 * Describes the card and content-board tables for tests that build a small master database of
 * their own. Columns gives each table's column list, Table turns a name and rows into a
 * MasterTable with its CREATE statement, and the row builders return values in that column order.
 * Text columns hold keys made by Text, which Texts resolves once a test opens the dictionary under
 * DictionaryTag.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The card and content-board tables as the master database holds them, untyped so a test may store any value.</summary>
internal static class CardTables
{
    /// <summary>The dictionary of the card texts, with the entries the rows below name.</summary>
    public const string DictionaryTag = "card";

    public const string Card = "m_card";
    public const string ContentUnlockItem = "m_content_unlock_item";
    public const string FlowGroup = "m_card_content_flow_group";
    public const string FlowRestriction = "m_card_content_flow_restriction";
    public const string AdditionalFlow = "m_card_additional_content_flow";
    public const string AdditionalFlowGroup = "m_card_additional_content_flow_group";
    public const string PremiumSetting = "m_card_premium_content_flow_setting";
    public const string PremiumGroup = "m_card_premium_content_flow_group";

    /// <summary>
    /// The order matters twice: rows are positional, and CardTablesTests expects each reader's
    /// SELECT to name the columns in exactly this order.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Columns = new Dictionary<string, string>
    {
        [Card] = "id, idol_id, suit_id, leader_skill_id, follower_skill_id, sub_skill_id, rarity, live_attribute, name, album_no, can_expend, content_flow_id, additional_content_flow_id, add_ability_id, gacha_background_asset_path, released_at",
        [ContentUnlockItem] = "id, live_attribute, name, item_rarity, thumbnail_asset_path, inline_image_tag, display_priority, description, content_unlock_item_type, idol_id",
        [FlowGroup] = "flow_id, stage, name, flow_asset_path, frame_asset_path, is_white_color_icon, use_sns_coin",
        [FlowRestriction] = "flow_id, stage, content_unlock_item_id, amount, display_priority",
        [AdditionalFlow] = "id, stage, order_no, content_type",
        [AdditionalFlowGroup] = "flow_id, stage, grade, name, flow_asset_path, use_sns_coin",
        [PremiumSetting] = "card_id, flow_id",
        [PremiumGroup] = "flow_id, stage, grade, name, flow_asset_path, use_sns_coin",
    };

    /// <summary>
    /// Keys stand here without the tag: a row stores card.card_name, and the entry card_name gives
    /// Card.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        ["card_name"] = "Card",
        ["item_name"] = "Item",
        ["item_tag"] = "Tag",
        ["item_description"] = "Description",
        ["stage_name"] = "Stage",
    };

    /// <summary>
    /// Columns are declared without a type, so SQLite keeps each value as it was stored. The name
    /// must be a key of Columns, or the lookup throws; without rows the table is created empty.
    /// </summary>
    public static MasterTable Table(string name, params object?[][] rows) => new(name, $"CREATE TABLE {name} ({Columns[name]})", rows);

    public static string Text(string key) => $"{DictionaryTag}.{key}";

    /// <summary>
    /// Sixteen values for the sixteen columns of m_card; suit, sub skill and gacha background are
    /// null.
    /// </summary>
    public static object?[] CardRow(int id, int idolId = 1, LiveAttribute attribute = LiveAttribute.Attribute1, int contentFlowId = 100, int? additionalContentFlowId = null) =>
        [id, idolId, null, 1, 2, null, CardRarity.UltraRare, attribute, Text("card_name"), 7, 1, contentFlowId, additionalContentFlowId, 3, null, 1_700_000_000];

    public static object?[] ItemRow(int id, ContentUnlockItemType type, LiveAttribute attribute, int? idolId = null) =>
        [id, attribute, Text("item_name"), ItemRarity.Rare, "item/icon", Text("item_tag"), 1, Text("item_description"), type, idolId];

    public static object?[] StageRow(int flowId, int stage) => [flowId, stage, Text("stage_name"), null, null, 0, null];

    /// <summary>
    /// Fits both the additional and the premium group table, whose six columns are the same;
    /// picture and coin price are null.
    /// </summary>
    public static object?[] GradedStageRow(int flowId, int stage, int grade) => [flowId, stage, grade, Text("stage_name"), null, null];
}
