using System.Text.Json.Nodes;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.UserModel;

/// <summary>
/// The complete user model of the login answer: the status row and every table, each as its flat list of
/// keys and rows; a table without rows travels as an empty list.
/// </summary>
public static class LoginUserModel
{
    /// <summary>The card copies a new player starts with.</summary>
    public const int StarterCardCount = StarterFacts.CardCount;

    /// <summary>The decks every player has, numbered from 1; deck 1 is the main deck.</summary>
    public const int DeckCount = StarterFacts.DeckCount;

    /// <summary>The idols of the game, numbered from 1.</summary>
    public const int IdolCount = StarterFacts.IdolCount;

    /// <summary>The wire key of the status row, which is no table: it travels as one object.</summary>
    internal const string StatusKey = "user_status";

    /// <summary>Every table of the model, in the order the client reads them.</summary>
    public static IReadOnlyList<string> TableKeys { get; } =
    [
        "user_card_by_id",
        "user_card_garage_by_id",
        "user_card_unique_by_card_id",
        "user_content_unlock_item_by_id",
        "user_card_exp_item_by_id",
        "user_collect_item_by_id",
        "user_total_collect_item_by_id",
        "user_deck_by_id",
        "user_expedition_deck_by_id",
        "user_idol_by_idol_id",
        "user_idol_friendship_by_id",
        "user_story_main_part_by_id",
        "user_story_side_by_id",
        "user_story_event_map_by_id",
        "user_story_event_marathon_by_id",
        "user_story_event_countdown_by_id",
        "user_story_event_mission_by_id",
        "user_story_event_rally_by_id",
        "user_story_event_backstage_by_id",
        "user_live_difficulty_permanent_by_id",
        "user_live_difficulty_campaign_by_id",
        "user_live_difficulty_event_map_by_id",
        "user_live_difficulty_event_marathon_by_id",
        "user_live_difficulty_event_countdown_by_id",
        "user_live_difficulty_event_score_battle_by_id",
        "user_live_difficulty_event_rally_by_id",
        "user_background_image_by_id",
        "user_background_effect_by_id",
        "user_gacha_point_by_id",
        "user_medal_by_type",
        "user_event_marathon_by_id",
        "user_event_countdown_by_id",
        "user_event_flower_stand_by_id",
        "user_event_score_battle_by_id",
        "user_event_rally_by_id",
        "user_event_map_by_id",
        "user_event_map_mission_by_id",
        "user_event_map_stage_by_id",
        "user_mission_by_mission",
        "user_sticker_by_id",
        "user_total_event_mission_by_id",
        "user_event_mission_by_id",
        "user_weekly_mission_by_weekly_mission",
        "user_monthly_mission_by_monthly_mission",
        "user_card_crown_by_id",
        "user_card_crown_garage_by_id",
        "user_card_premium_board_by_id",
        "user_info_trigger_love_level_stage_up_by_id",
        "user_suit_item_by_id",
        "user_bailout_ticket_by_id",
        "user_subscription_status_by_id",
        "user_gacha_guaranteed_rarity_by_id",
        "user_how_to_guide_mission_by_mission_id",
        "user_crown_item_by_id",
        "user_normal_mission_extension_by_id",
        "user_support_item_by_id",
        "user_used_support_item_by_support_item_effect_type",
        "user_live_unlock_item_by_id",
        "user_extra_mission_by_id",
        "user_panel_mission_by_id",
        "user_panel_square_mission_by_id",
        "user_selectable_reward_by_id",
        "user_selected_group_card_by_id",
    ];

    /// <summary>The model of a new player who holds <paramref name="cardCount"/> cards and otherwise the starter state.</summary>
    /// <param name="userId">The player.</param>
    /// <param name="now">The server time in Unix seconds.</param>
    /// <param name="cardCount">The card copies held, numbered from 1.</param>
    public static JsonObject Build(int userId, long now, int cardCount = StarterCardCount) =>
        Compose(StarterState.Rows(userId, now, cardCount));

    /// <summary>
    /// The model that holds exactly the rows given, in their order: the status row, then every table in wire order.
    /// Rows of the server's own tables (<see cref="ServerTables"/>) stay out of it.
    /// </summary>
    /// <exception cref="InvalidDataException">The rows hold no status row.</exception>
    internal static JsonObject Compose(IEnumerable<StoredRow> rows)
    {
        JsonNode? status = null;
        var tables = TableKeys.ToDictionary(key => key, _ => new JsonArray());
        foreach (var row in rows)
        {
            if (row.Table == StatusKey)
                status = row.Row.DeepClone();
            else if (tables.TryGetValue(row.Table, out var table))
                Add(table, row);
        }

        var model = new JsonObject { [StatusKey] = status ?? throw new InvalidDataException("The player has no status row.") };
        foreach (var key in TableKeys)
            model[key] = tables[key];
        return model;
    }

    /// <summary>Appends a row to a table as the wire lays it out: its key, then its fields.</summary>
    internal static void Add(JsonArray table, StoredRow row)
    {
        table.Add(row.Key);
        table.Add(row.Row.DeepClone());
    }
}
