using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The user's server data: the status row and 63 tables of rows keyed by an id or an enumeration; in a response, a present row replaces and a null row deletes.</summary>
public sealed partial class UserModel : IDeserializable
{
    /// <summary>The status row.</summary>
    public UserStatus? UserStatus { get; set; }

    /// <summary>Card copies in the card list, by user card id.</summary>
    public Dictionary<int, UserCard?>? UserCardById { get; set; }

    /// <summary>Card copies in the card garage, by user card id.</summary>
    public Dictionary<int, UserCardGarage?>? UserCardGarageById { get; set; }

    /// <summary>Progress per card kind, by card master id.</summary>
    public Dictionary<int, UserCardUnique?>? UserCardUniqueByCardId { get; set; }

    /// <summary>Content-unlock items held.</summary>
    public Dictionary<int, UserContentUnlockItem?>? UserContentUnlockItemById { get; set; }

    /// <summary>Card experience items held.</summary>
    public Dictionary<int, UserCardExpItem?>? UserCardExpItemById { get; set; }

    /// <summary>Collect items held.</summary>
    public Dictionary<int, UserCollectItem?>? UserCollectItemById { get; set; }

    /// <summary>Collect items gathered in total.</summary>
    public Dictionary<int, UserTotalCollectItem?>? UserTotalCollectItemById { get; set; }

    /// <summary>Live decks, by deck id.</summary>
    public Dictionary<int, UserDeck?>? UserDeckById { get; set; }

    /// <summary>Expeditions and the cards sent on them, by expedition id.</summary>
    public Dictionary<int, UserExpeditionDeck?>? UserExpeditionDeckById { get; set; }

    /// <summary>Per-idol state, by idol id.</summary>
    public Dictionary<int, UserIdol?>? UserIdolByIdolId { get; set; }

    /// <summary>Friendship between idols.</summary>
    public Dictionary<int, UserIdolFriendship?>? UserIdolFriendshipById { get; set; }

    /// <summary>Main story progress per part.</summary>
    public Dictionary<int, UserStoryMainPart?>? UserStoryMainPartById { get; set; }

    /// <summary>Side stories read.</summary>
    public Dictionary<int, UserStorySide?>? UserStorySideById { get; set; }

    /// <summary>Map event stories.</summary>
    public Dictionary<int, UserStoryEventMap?>? UserStoryEventMapById { get; set; }

    /// <summary>Marathon event stories.</summary>
    public Dictionary<int, UserStoryEventMarathon?>? UserStoryEventMarathonById { get; set; }

    /// <summary>Countdown event stories.</summary>
    public Dictionary<int, UserStoryEventCountdown?>? UserStoryEventCountdownById { get; set; }

    /// <summary>Event mission stories.</summary>
    public Dictionary<int, UserStoryEventMission?>? UserStoryEventMissionById { get; set; }

    /// <summary>Rally event stories.</summary>
    public Dictionary<int, UserStoryEventRally?>? UserStoryEventRallyById { get; set; }

    /// <summary>Backstage event stories.</summary>
    public Dictionary<int, UserStoryEventBackstage?>? UserStoryEventBackstageById { get; set; }

    /// <summary>Results per live difficulty of the permanent lives.</summary>
    public Dictionary<int, UserLiveDifficultyPermanent?>? UserLiveDifficultyPermanentById { get; set; }

    /// <summary>Results of campaign lives.</summary>
    public Dictionary<int, UserLiveDifficultyCampaign?>? UserLiveDifficultyCampaignById { get; set; }

    /// <summary>Results of map event lives.</summary>
    public Dictionary<int, UserLiveDifficultyEventMap?>? UserLiveDifficultyEventMapById { get; set; }

    /// <summary>Results of marathon event lives.</summary>
    public Dictionary<int, UserLiveDifficultyEventMarathon?>? UserLiveDifficultyEventMarathonById { get; set; }

    /// <summary>Results of countdown event lives.</summary>
    public Dictionary<int, UserLiveDifficultyEventCountdown?>? UserLiveDifficultyEventCountdownById { get; set; }

    /// <summary>Results of score-battle event lives.</summary>
    public Dictionary<int, UserLiveDifficultyEventScoreBattle?>? UserLiveDifficultyEventScoreBattleById { get; set; }

    /// <summary>Results of rally event lives.</summary>
    public Dictionary<int, UserLiveDifficultyEventRally?>? UserLiveDifficultyEventRallyById { get; set; }

    /// <summary>Background images owned.</summary>
    public Dictionary<int, UserBackgroundImage?>? UserBackgroundImageById { get; set; }

    /// <summary>Background effects owned.</summary>
    public Dictionary<int, UserBackgroundEffect?>? UserBackgroundEffectById { get; set; }

    /// <summary>Gacha points held.</summary>
    public Dictionary<int, UserGachaPoint?>? UserGachaPointById { get; set; }

    /// <summary>Medals held, by medal type.</summary>
    public Dictionary<MedalType, UserMedal?>? UserMedalByType { get; set; }

    /// <summary>Marathon event progress.</summary>
    public Dictionary<int, UserEventMarathon?>? UserEventMarathonById { get; set; }

    /// <summary>Countdown event progress.</summary>
    public Dictionary<int, UserEventCountdown?>? UserEventCountdownById { get; set; }

    /// <summary>Flower stands.</summary>
    public Dictionary<int, UserEventFlowerStand?>? UserEventFlowerStandById { get; set; }

    /// <summary>Score-battle event progress.</summary>
    public Dictionary<int, UserEventScoreBattle?>? UserEventScoreBattleById { get; set; }

    /// <summary>Rally event progress.</summary>
    public Dictionary<int, UserEventRally?>? UserEventRallyById { get; set; }

    /// <summary>Map event progress.</summary>
    public Dictionary<int, UserEventMap?>? UserEventMapById { get; set; }

    /// <summary>Map event missions.</summary>
    public Dictionary<int, UserEventMapMission?>? UserEventMapMissionById { get; set; }

    /// <summary>Map event stages.</summary>
    public Dictionary<int, UserEventMapStage?>? UserEventMapStageById { get; set; }

    /// <summary>Normal missions, by mission kind.</summary>
    public Dictionary<Mission, UserMission?>? UserMissionByMission { get; set; }

    /// <summary>Stickers owned.</summary>
    public Dictionary<int, UserSticker?>? UserStickerById { get; set; }

    /// <summary>Event missions counted over a whole event.</summary>
    public Dictionary<int, UserTotalEventMission?>? UserTotalEventMissionById { get; set; }

    /// <summary>Event missions.</summary>
    public Dictionary<int, UserEventMission?>? UserEventMissionById { get; set; }

    /// <summary>Weekly missions, by weekly mission kind.</summary>
    public Dictionary<WeeklyMission, UserWeeklyMission?>? UserWeeklyMissionByWeeklyMission { get; set; }

    /// <summary>Monthly missions, by monthly mission kind.</summary>
    public Dictionary<MonthlyMission, UserMonthlyMission?>? UserMonthlyMissionByMonthlyMission { get; set; }

    /// <summary>Crowns of cards in the card list.</summary>
    public Dictionary<int, UserCardCrown?>? UserCardCrownById { get; set; }

    /// <summary>Crowns of cards in the card garage.</summary>
    public Dictionary<int, UserCardCrownGarage?>? UserCardCrownGarageById { get; set; }

    /// <summary>Premium content board progress, by card master id.</summary>
    public Dictionary<int, UserCardPremiumBoard?>? UserCardPremiumBoardById { get; set; }

    /// <summary>Love level stage-up notices.</summary>
    public Dictionary<int, UserInfoTriggerLoveLevelStageUp?>? UserInfoTriggerLoveLevelStageUpById { get; set; }

    /// <summary>Suit items owned.</summary>
    public Dictionary<int, UserSuitItem?>? UserSuitItemById { get; set; }

    /// <summary>Gacha bailout tickets held.</summary>
    public Dictionary<int, UserGachaBailoutTicket?>? UserBailoutTicketById { get; set; }

    /// <summary>Subscriptions.</summary>
    public Dictionary<int, UserSubscriptionStatus?>? UserSubscriptionStatusById { get; set; }

    /// <summary>Guaranteed-rarity counters of gacha groups.</summary>
    public Dictionary<int, UserGachaGuaranteedRarity?>? UserGachaGuaranteedRarityById { get; set; }

    /// <summary>How-to guide themes read.</summary>
    public Dictionary<int, UserHowToGuideMission?>? UserHowToGuideMissionByMissionId { get; set; }

    /// <summary>Crown items held.</summary>
    public Dictionary<int, UserCrownItem?>? UserCrownItemById { get; set; }

    /// <summary>Extra progress counts of normal missions.</summary>
    public Dictionary<int, UserNormalMissionExtension?>? UserNormalMissionExtensionById { get; set; }

    /// <summary>Support items held.</summary>
    public Dictionary<int, UserSupportItem?>? UserSupportItemById { get; set; }

    /// <summary>Support items in effect, by effect type.</summary>
    public Dictionary<SupportItemEffectType, UserUsedSupportItem?>? UserUsedSupportItemBySupportItemEffectType { get; set; }

    /// <summary>Live-unlock items held.</summary>
    public Dictionary<int, UserLiveUnlockItem?>? UserLiveUnlockItemById { get; set; }

    /// <summary>Extra missions.</summary>
    public Dictionary<int, UserExtraMission?>? UserExtraMissionById { get; set; }

    /// <summary>Panel missions.</summary>
    public Dictionary<int, UserPanelMission?>? UserPanelMissionById { get; set; }

    /// <summary>Squares of panel missions.</summary>
    public Dictionary<int, UserPanelSquareMission?>? UserPanelSquareMissionById { get; set; }

    /// <summary>Choices made for selectable rewards.</summary>
    public Dictionary<int, UserSelectableReward?>? UserSelectableRewardById { get; set; }

    /// <summary>Cards chosen from card groups.</summary>
    public Dictionary<int, UserSelectedGroupCard?>? UserSelectedGroupCardById { get; set; }
}
