using System.Text.Json.Nodes;

namespace LocalServer.UserModel;

/// <summary>
/// The complete user model of the login answer: the status row and every table, each as its flat list of
/// keys and rows; a table without rows travels as an empty list.
/// </summary>
public static class LoginUserModel
{
    /// <summary>The card copies a new player starts with.</summary>
    public const int StarterCardCount = 10;

    /// <summary>The decks every player has, numbered from 1; deck 1 is the main deck.</summary>
    public const int DeckCount = 10;

    /// <summary>The idols of the game, numbered from 1.</summary>
    public const int IdolCount = 11;

    /// <summary>The cards of one deck.</summary>
    public const int DeckSlotCount = 7;

    private const int FirstCardMasterId = 100001;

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

    /// <summary>The model of a player who holds <paramref name="cardCount"/> cards and otherwise the starter state.</summary>
    /// <param name="userId">The player.</param>
    /// <param name="now">The server time in Unix seconds.</param>
    /// <param name="cardCount">The card copies held, numbered from 1.</param>
    /// <param name="termsOfUseVersion">The terms the player counts as having read.</param>
    public static JsonObject Build(int userId, long now, int cardCount = StarterCardCount, int termsOfUseVersion = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cardCount);
        var tables = TableKeys.ToDictionary(key => key, _ => new JsonArray());
        for (var id = 1; id <= cardCount; id++)
        {
            var cardMasterId = FirstCardMasterId + id - 1;
            Add(tables["user_card_by_id"], id, StarterRows.Card(id, cardMasterId, now));
            Add(tables["user_card_unique_by_card_id"], cardMasterId, StarterRows.CardUnique(cardMasterId, now));
        }

        for (var deckId = 1; deckId <= DeckCount; deckId++)
        {
            Add(tables["user_deck_by_id"], deckId, StarterRows.Deck(deckId, deckId == 1 ? Math.Min(cardCount, DeckSlotCount) : 0));
        }

        for (var idolId = 1; idolId <= IdolCount; idolId++)
        {
            Add(tables["user_idol_by_idol_id"], idolId, StarterRows.Idol(idolId));
        }

        foreach (var medalType in StarterRows.MedalTypes)
        {
            Add(tables["user_medal_by_type"], medalType, StarterRows.Medal(medalType));
        }

        foreach (var mission in StarterRows.StarterMissions)
        {
            Add(tables["user_mission_by_mission"], mission, StarterRows.Mission(mission));
        }

        var model = new JsonObject { ["user_status"] = Status(userId, now, cardCount, termsOfUseVersion) };
        foreach (var key in TableKeys)
            model[key] = tables[key];
        return model;
    }

    /// <summary>The status row of the model that <see cref="Build"/> makes with the same values.</summary>
    public static JsonObject Status(int userId, long now, int cardCount = StarterCardCount, int termsOfUseVersion = 0) =>
        StarterRows.Status(userId, now, cardCount > 0 ? 1 : 0, termsOfUseVersion);

    private static void Add(JsonArray table, int key, JsonObject row)
    {
        table.Add(key);
        table.Add(row);
    }
}
