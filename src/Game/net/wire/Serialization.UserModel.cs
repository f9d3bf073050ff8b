/*
 * Builds the UserModel, a large set of user data made of one status record and many lookup maps,
 * from a parsed JSON dictionary. DeserializeUserModel wraps the dictionary in JsonFields, then
 * reads the status through DeserializeUserStatus and each map through a pair of element
 * converters, one for keys and one for values. DeserializeUserModelResponse does the same for a
 * reply whose body holds the model under user_model. Other replies in this class, such as
 * purchases and score battle results, nest the same model by passing DeserializeUserModel to
 * Record, so a change here reaches them as well.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// Adding a map takes a property on UserModel, the exact JSON key and two converters that fit
    /// the property's key and value types. The compiler cannot check the key strings, so a slip
    /// there builds and shows up only when data is decoded. The names mostly run in parallel, but
    /// not throughout: user_bailout_ticket_by_id uses UserGachaBailoutTicketElement. The reads all
    /// happen before the model is returned, so an exception from one of them leaves the caller with
    /// no half-filled model.
    /// </summary>
    public static UserModel DeserializeUserModel(Dictionary<string, object?>? jsonDict)
    {
        // One wrapper serves the 64 reads below, a status record and 63 maps. It is local to the
        // call, so two decodes share nothing through it.
        var fields = new JsonFields(jsonDict, nameof(UserModel));
        // 58 of the 63 maps use Int32Element for their keys. The other five, for medals, missions,
        // weekly missions, monthly missions and used support items, have a key converter of their
        // own, so copying a neighbouring line there would give the wrong key type. JSON object
        // names are text, so the key converter has to turn "101" into the int 101 before a row can
        // be stored under it. The key matters because a row may not repeat it: UserStorySide, for
        // one, reads only read_at, so its id is found in the map key alone.
        return new UserModel
        {
            UserStatus = fields.Record("user_status", DeserializeUserStatus),
            UserCardById = fields.Map("user_card_by_id", Converters.Int32Element, Converters.UserCardElement),
            UserCardGarageById = fields.Map("user_card_garage_by_id", Converters.Int32Element, Converters.UserCardGarageElement),
            UserCardUniqueByCardId = fields.Map("user_card_unique_by_card_id", Converters.Int32Element, Converters.UserCardUniqueElement),
            UserContentUnlockItemById = fields.Map("user_content_unlock_item_by_id", Converters.Int32Element, Converters.UserContentUnlockItemElement),
            UserCardExpItemById = fields.Map("user_card_exp_item_by_id", Converters.Int32Element, Converters.UserCardExpItemElement),
            UserCollectItemById = fields.Map("user_collect_item_by_id", Converters.Int32Element, Converters.UserCollectItemElement),
            UserTotalCollectItemById = fields.Map("user_total_collect_item_by_id", Converters.Int32Element, Converters.UserTotalCollectItemElement),
            UserDeckById = fields.Map("user_deck_by_id", Converters.Int32Element, Converters.UserDeckElement),
            UserExpeditionDeckById = fields.Map("user_expedition_deck_by_id", Converters.Int32Element, Converters.UserExpeditionDeckElement),
            UserIdolByIdolId = fields.Map("user_idol_by_idol_id", Converters.Int32Element, Converters.UserIdolElement),
            UserIdolFriendshipById = fields.Map("user_idol_friendship_by_id", Converters.Int32Element, Converters.UserIdolFriendshipElement),
            UserStoryMainPartById = fields.Map("user_story_main_part_by_id", Converters.Int32Element, Converters.UserStoryMainPartElement),
            UserStorySideById = fields.Map("user_story_side_by_id", Converters.Int32Element, Converters.UserStorySideElement),
            UserStoryEventMapById = fields.Map("user_story_event_map_by_id", Converters.Int32Element, Converters.UserStoryEventMapElement),
            UserStoryEventMarathonById = fields.Map("user_story_event_marathon_by_id", Converters.Int32Element, Converters.UserStoryEventMarathonElement),
            UserStoryEventCountdownById = fields.Map("user_story_event_countdown_by_id", Converters.Int32Element, Converters.UserStoryEventCountdownElement),
            UserStoryEventMissionById = fields.Map("user_story_event_mission_by_id", Converters.Int32Element, Converters.UserStoryEventMissionElement),
            UserStoryEventRallyById = fields.Map("user_story_event_rally_by_id", Converters.Int32Element, Converters.UserStoryEventRallyElement),
            UserStoryEventBackstageById = fields.Map("user_story_event_backstage_by_id", Converters.Int32Element, Converters.UserStoryEventBackstageElement),
            UserLiveDifficultyPermanentById = fields.Map("user_live_difficulty_permanent_by_id", Converters.Int32Element, Converters.UserLiveDifficultyPermanentElement),
            UserLiveDifficultyCampaignById = fields.Map("user_live_difficulty_campaign_by_id", Converters.Int32Element, Converters.UserLiveDifficultyCampaignElement),
            UserLiveDifficultyEventMapById = fields.Map("user_live_difficulty_event_map_by_id", Converters.Int32Element, Converters.UserLiveDifficultyEventMapElement),
            UserLiveDifficultyEventMarathonById = fields.Map("user_live_difficulty_event_marathon_by_id", Converters.Int32Element, Converters.UserLiveDifficultyEventMarathonElement),
            UserLiveDifficultyEventCountdownById = fields.Map("user_live_difficulty_event_countdown_by_id", Converters.Int32Element, Converters.UserLiveDifficultyEventCountdownElement),
            UserLiveDifficultyEventScoreBattleById = fields.Map("user_live_difficulty_event_score_battle_by_id", Converters.Int32Element, Converters.UserLiveDifficultyEventScoreBattleElement),
            UserLiveDifficultyEventRallyById = fields.Map("user_live_difficulty_event_rally_by_id", Converters.Int32Element, Converters.UserLiveDifficultyEventRallyElement),
            UserBackgroundImageById = fields.Map("user_background_image_by_id", Converters.Int32Element, Converters.UserBackgroundImageElement),
            UserBackgroundEffectById = fields.Map("user_background_effect_by_id", Converters.Int32Element, Converters.UserBackgroundEffectElement),
            UserGachaPointById = fields.Map("user_gacha_point_by_id", Converters.Int32Element, Converters.UserGachaPointElement),
            UserMedalByType = fields.Map("user_medal_by_type", Converters.MedalTypeElement, Converters.UserMedalElement),
            UserEventMarathonById = fields.Map("user_event_marathon_by_id", Converters.Int32Element, Converters.UserEventMarathonElement),
            UserEventCountdownById = fields.Map("user_event_countdown_by_id", Converters.Int32Element, Converters.UserEventCountdownElement),
            UserEventFlowerStandById = fields.Map("user_event_flower_stand_by_id", Converters.Int32Element, Converters.UserEventFlowerStandElement),
            UserEventScoreBattleById = fields.Map("user_event_score_battle_by_id", Converters.Int32Element, Converters.UserEventScoreBattleElement),
            UserEventRallyById = fields.Map("user_event_rally_by_id", Converters.Int32Element, Converters.UserEventRallyElement),
            UserEventMapById = fields.Map("user_event_map_by_id", Converters.Int32Element, Converters.UserEventMapElement),
            UserEventMapMissionById = fields.Map("user_event_map_mission_by_id", Converters.Int32Element, Converters.UserEventMapMissionElement),
            UserEventMapStageById = fields.Map("user_event_map_stage_by_id", Converters.Int32Element, Converters.UserEventMapStageElement),
            UserMissionByMission = fields.Map("user_mission_by_mission", Converters.MissionElement, Converters.UserMissionElement),
            UserStickerById = fields.Map("user_sticker_by_id", Converters.Int32Element, Converters.UserStickerElement),
            UserTotalEventMissionById = fields.Map("user_total_event_mission_by_id", Converters.Int32Element, Converters.UserTotalEventMissionElement),
            UserEventMissionById = fields.Map("user_event_mission_by_id", Converters.Int32Element, Converters.UserEventMissionElement),
            UserWeeklyMissionByWeeklyMission = fields.Map("user_weekly_mission_by_weekly_mission", Converters.WeeklyMissionElement, Converters.UserWeeklyMissionElement),
            UserMonthlyMissionByMonthlyMission = fields.Map("user_monthly_mission_by_monthly_mission", Converters.MonthlyMissionElement, Converters.UserMonthlyMissionElement),
            UserCardCrownById = fields.Map("user_card_crown_by_id", Converters.Int32Element, Converters.UserCardCrownElement),
            UserCardCrownGarageById = fields.Map("user_card_crown_garage_by_id", Converters.Int32Element, Converters.UserCardCrownGarageElement),
            UserCardPremiumBoardById = fields.Map("user_card_premium_board_by_id", Converters.Int32Element, Converters.UserCardPremiumBoardElement),
            UserInfoTriggerLoveLevelStageUpById = fields.Map("user_info_trigger_love_level_stage_up_by_id", Converters.Int32Element, Converters.UserInfoTriggerLoveLevelStageUpElement),
            UserSuitItemById = fields.Map("user_suit_item_by_id", Converters.Int32Element, Converters.UserSuitItemElement),
            UserBailoutTicketById = fields.Map("user_bailout_ticket_by_id", Converters.Int32Element, Converters.UserGachaBailoutTicketElement),
            UserSubscriptionStatusById = fields.Map("user_subscription_status_by_id", Converters.Int32Element, Converters.UserSubscriptionStatusElement),
            UserGachaGuaranteedRarityById = fields.Map("user_gacha_guaranteed_rarity_by_id", Converters.Int32Element, Converters.UserGachaGuaranteedRarityElement),
            UserHowToGuideMissionByMissionId = fields.Map("user_how_to_guide_mission_by_mission_id", Converters.Int32Element, Converters.UserHowToGuideMissionElement),
            UserCrownItemById = fields.Map("user_crown_item_by_id", Converters.Int32Element, Converters.UserCrownItemElement),
            UserNormalMissionExtensionById = fields.Map("user_normal_mission_extension_by_id", Converters.Int32Element, Converters.UserNormalMissionExtensionElement),
            UserSupportItemById = fields.Map("user_support_item_by_id", Converters.Int32Element, Converters.UserSupportItemElement),
            UserUsedSupportItemBySupportItemEffectType = fields.Map("user_used_support_item_by_support_item_effect_type", Converters.SupportItemEffectTypeElement, Converters.UserUsedSupportItemElement),
            UserLiveUnlockItemById = fields.Map("user_live_unlock_item_by_id", Converters.Int32Element, Converters.UserLiveUnlockItemElement),
            UserExtraMissionById = fields.Map("user_extra_mission_by_id", Converters.Int32Element, Converters.UserExtraMissionElement),
            UserPanelMissionById = fields.Map("user_panel_mission_by_id", Converters.Int32Element, Converters.UserPanelMissionElement),
            UserPanelSquareMissionById = fields.Map("user_panel_square_mission_by_id", Converters.Int32Element, Converters.UserPanelSquareMissionElement),
            UserSelectableRewardById = fields.Map("user_selectable_reward_by_id", Converters.Int32Element, Converters.UserSelectableRewardElement),
            UserSelectedGroupCardById = fields.Map("user_selected_group_card_by_id", Converters.Int32Element, Converters.UserSelectedGroupCardElement),
        };
    }

    /// <summary>
    /// Expects the model one level down, under user_model; a dictionary that is itself the model
    /// goes to DeserializeUserModel directly. The medal and SNS coin purchase replies read this
    /// same single key into types of their own, so a field added here does not appear in them.
    /// </summary>
    public static UserModelResponse DeserializeUserModelResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserModelResponse));
        // The decoder is passed as a method group, not called here, so that Record can apply it to
        // the nested object. If user_model holds user_card_by_id with an entry "5", the inner
        // decoder works on the object that contains user_card_by_id, and the card ends up under
        // the int key 5 of UserCardById.
        return new UserModelResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }
}
