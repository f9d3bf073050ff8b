/*
 * Builds the JSON rows a new player starts with, one method per kind of row. StarterState calls
 * these methods with ids and the server time, pairs each result with a table name and key, and
 * hands it on as a StoredRow. Each call creates a new JsonObject and touches no store, so callers
 * may change a row without affecting another. Fields without a value are written as explicit
 * nulls, which keeps their keys in the serialized JSON.
 */
using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.UserModel;

/// <summary>The rows of a new player's user model, with every key the client requires.</summary>
internal static class StarterRows
{
    /// <summary>
    /// Shared by Card, as the step shown, and CardUnique, as the step unlocked, so a starter card
    /// never shows a step beyond its unlocked one.
    /// </summary>
    private const int CardImageStep1 = 1;
    private const int GdprNo = 2;

    /// <summary>
    /// Expects favoriteUserCardId to be the id of a card copy the player holds, or 0 when there is
    /// none. main_deck_id points at deck 1, the deck StarterState fills with cards. The one time
    /// passed in fills each field set to now, so they agree exactly.
    /// </summary>
    public static JsonObject Status(int userId, long now, int favoriteUserCardId) => new()
    {
        ["name"] = $"Player {userId}",
        ["message"] = string.Empty,
        ["free_sns_coin"] = 0,
        ["apple_sns_coin"] = 0,
        ["google_sns_coin"] = 0,
        ["birth_month"] = null,
        ["birth_day"] = null,
        ["level"] = 1,
        ["exp"] = 0,
        ["card_case"] = 0,
        ["card_case_garage"] = 0,
        ["live_point_full_at"] = now,
        ["live_point_broken"] = 0,
        ["main_deck_id"] = 1,
        ["favorite_idol_id"] = null,
        ["secondary_idol_id"] = null,
        ["camera_primary_idol_id"] = null,
        ["camera_secondary_idol_id"] = null,
        ["favorite_user_card_id"] = favoriteUserCardId,
        ["attribute_1_rental_user_card_id"] = null,
        ["attribute_2_rental_user_card_id"] = null,
        ["attribute_3_rental_user_card_id"] = null,
        ["lastlogin_days_count_at"] = now,
        ["tutorial_step"] = StarterFacts.TutorialStep,
        ["tutorial_end_at"] = 0,
        ["last_love_sent_at"] = 0,
        ["sent_love_count"] = 0,
        ["story_main_point"] = StarterFacts.StoryMainPoint,
        ["story_event_point"] = 0,
        ["login_days"] = 1,
        ["device_token"] = null,
        ["device_name"] = null,
        ["terms_of_use_version"] = 0,
        ["last_gacha_fetched_at"] = 0,
        ["tutorial_main_play_gacha"] = false,
        ["tutorial_main_play_card_level_up"] = false,
        ["can_read_guide_scene_first_e_score"] = false,
        ["beginner_mission_idol_touch_zoom_is_clear"] = false,
        ["beginner_mission_is_clear"] = false,
        ["game_center_link_count"] = 0,
        ["google_play_link_count"] = 0,
        ["twitter_link_count"] = 0,
        ["facebook_link_count"] = 0,
        ["norvu_id_link_count"] = 0,
        ["sign_in_with_apple_link_count"] = 0,
        ["user_sticker_id"] = null,
        ["gacha_bonus_point"] = 0,
        ["gdpr_eea_status"] = GdprNo,
        ["gdpr_version"] = 0,
        ["memorial_bangle_point"] = 0,
        ["memorial_bangle_period"] = now,
        ["free_suit_premiere_ticket"] = 0,
        ["apple_suit_premiere_ticket"] = 0,
        ["google_suit_premiere_ticket"] = 0,
    };

    /// <summary>
    /// One row per copy held: id is the player's own number for the copy, cardMasterId the card it
    /// is a copy of. Deck slots and favorite_user_card_id refer to id, so mixing up the two
    /// arguments would break those links.
    /// </summary>
    public static JsonObject Card(int id, int cardMasterId, long now) => new()
    {
        ["id"] = id,
        ["card_master_id"] = cardMasterId,
        ["is_lock"] = false,
        ["level"] = 1,
        ["exp"] = 0,
        ["skill_level"] = 1,
        ["skill_exp"] = 0,
        ["grade"] = StarterFacts.FirstGrade,
        ["acquired_at"] = now,
        ["current_card_image_step"] = CardImageStep1,
        ["sub_skill_level"] = 0,
        ["sub_skill_exp"] = 0,
    };

    /// <summary>
    /// One row per card master, however many copies are held. An acquired_count of 1 is right
    /// because StarterState gives each starter copy a different master id; handing out duplicates
    /// would require raising it. max_reached_grade starts at the grade Card writes and must follow
    /// it.
    /// </summary>
    public static JsonObject CardUnique(int cardMasterId, long now) => new()
    {
        ["card_master_id"] = cardMasterId,
        ["unlocked_card_image_step"] = CardImageStep1,
        ["live_participation_count"] = 0,
        ["has_suit"] = false,
        ["acquired_count"] = 1,
        ["add_ability_stage"] = 0,
        ["content_flow_stage"] = 0,
        ["voice_condition_stage"] = 0,
        ["story_side_no"] = 0,
        ["last_took_off_suit_at"] = null,
        ["another_color_last_took_off_suit_at"] = null,
        ["first_acquired_at"] = now,
        ["gradeup_count"] = 0,
        ["exchange_to_medal_count"] = 0,
        ["max_level_count"] = 0,
        ["max_reached_grade"] = StarterFacts.FirstGrade,
        ["additional_content_flow_stage"] = 0,
        ["additional_content_open_stage"] = 0,
        ["leader_skill_level"] = 1,
        ["has_comment"] = false,
        ["has_sub_skill"] = false,
        ["has_sign"] = false,
        ["has_another_color"] = false,
    };

    /// <summary>
    /// A deck holding user cards 1 to <paramref name="cardCount"/> in the slots of <see cref="StarterFacts.DeckSlotOrder"/>,
    /// card 1 leading; the other slots are empty.
    /// </summary>
    public static JsonObject Deck(int deckId, int cardCount)
    {
        var deck = new JsonObject { ["deck_id"] = deckId, ["name"] = null };
        // Every slot key gets a null first, so empty slots are present too; DeckRow.UserCardIds
        // skips them. This must run before the cards are placed, or it would wipe them.
        for (var slot = 1; slot <= StarterFacts.DeckSlotCount; slot++)
            deck[$"user_card_id_{slot}"] = null;
        // Cards count from 1 but DeckSlotOrder is indexed from 0, hence card - 1. With cardCount
        // 3, cards 1, 2 and 3 go to the slots named by entries 0, 1 and 2. Cards beyond the slot
        // count are left out, and a count of 0 leaves the deck empty. The order must name distinct
        // slots from 1 to DeckSlotCount, or one card would overwrite another.
        for (var card = 1; card <= Math.Min(cardCount, StarterFacts.DeckSlotCount); card++)
            deck[$"user_card_id_{StarterFacts.DeckSlotOrder[card - 1]}"] = card;
        return deck;
    }

    /// <summary>
    /// The zero ids stand where nothing is selected yet, and love starts at level 1 with 0 points.
    /// </summary>
    public static JsonObject Idol(int idolId) => new()
    {
        ["idol_id"] = idolId,
        ["selected_card_id"] = 0,
        ["selected_background_image_id"] = 0,
        ["selected_background_image_morning_id"] = 0,
        ["selected_background_image_daytime_id"] = 0,
        ["selected_background_image_night_id"] = 0,
        ["selected_background_random_image_id"] = 0,
        ["background_type"] = 0,
        ["love_level"] = 1,
        ["love"] = 0,
    };

    /// <summary>
    /// medal_type repeats the key StarterState stores the row under, so the two must stay equal.
    /// </summary>
    public static JsonObject Medal(int medalType) => new() { ["medal_type"] = medalType, ["amount"] = 0 };

    public static JsonObject Mission(int mission) => new() { ["mission"] = mission, ["stage"] = 0, ["count"] = 0 };
}
