using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>The list and map converters, each made once on first use and shared by every later decoding.</summary>
    private static class Converters
    {
        public static readonly Func<object?, ExpeditionRewardItem?> ExpeditionRewardItemElement = RecordElement(DeserializeExpeditionRewardItem);

        public static readonly Func<object?, ExtraMissionMasterRow?> ExtraMissionMasterRowElement = RecordElement(DeserializeExtraMissionMasterRow);

        public static readonly Func<object?, int> Int32Element = Int32Value;

        public static readonly Func<object?, Item?> ItemElement = RecordElement(DeserializeItem);

        public static readonly Func<object?, LiveEventMarathonClearBonus?> LiveEventMarathonClearBonusElement = RecordElement(DeserializeLiveEventMarathonClearBonus);

        public static readonly Func<object?, LiveEventMarathonLive?> LiveEventMarathonLiveElement = RecordElement(DeserializeLiveEventMarathonLive);

        public static readonly Func<object?, LiveEventMarathonMission?> LiveEventMarathonMissionElement = RecordElement(DeserializeLiveEventMarathonMission);

        public static readonly Func<object?, LiveEventMarathonPointRewardItem?> LiveEventMarathonPointRewardItemElement = RecordElement(DeserializeLiveEventMarathonPointRewardItem);

        public static readonly Func<object?, LiveEventMarathonPointRewardStory?> LiveEventMarathonPointRewardStoryElement = RecordElement(DeserializeLiveEventMarathonPointRewardStory);

        public static readonly Func<object?, LiveEventMarathonRankingRewardByRanking?> LiveEventMarathonRankingRewardByRankingElement = RecordElement(DeserializeLiveEventMarathonRankingRewardByRanking);

        public static readonly Func<object?, LiveEventMarathonRankingReward?> LiveEventMarathonRankingRewardElement = RecordElement(DeserializeLiveEventMarathonRankingReward);

        public static readonly Func<object?, LiveEventMarathonRankingUser?> LiveEventMarathonRankingUserElement = RecordElement(DeserializeLiveEventMarathonRankingUser);

        public static readonly Func<object?, MedalType> MedalTypeElement = EnumElement<MedalType>;

        public static readonly Func<object?, Mission> MissionElement = EnumElement<Mission>;

        public static readonly Func<object?, MonthlyMission> MonthlyMissionElement = EnumElement<MonthlyMission>;

        public static readonly Func<object?, string?> StringElement = StringValue;

        public static readonly Func<object?, SupportItemEffectType> SupportItemEffectTypeElement = EnumElement<SupportItemEffectType>;

        public static readonly Func<object?, UserBackgroundEffect?> UserBackgroundEffectElement = RecordElement(DeserializeUserBackgroundEffect);

        public static readonly Func<object?, UserBackgroundImage?> UserBackgroundImageElement = RecordElement(DeserializeUserBackgroundImage);

        public static readonly Func<object?, UserCardCrown?> UserCardCrownElement = RecordElement(DeserializeUserCardCrown);

        public static readonly Func<object?, UserCardCrownGarage?> UserCardCrownGarageElement = RecordElement(DeserializeUserCardCrownGarage);

        public static readonly Func<object?, UserCard?> UserCardElement = RecordElement(DeserializeUserCard);

        public static readonly Func<object?, UserCardExpItem?> UserCardExpItemElement = RecordElement(DeserializeUserCardExpItem);

        public static readonly Func<object?, UserCardGarage?> UserCardGarageElement = RecordElement(DeserializeUserCardGarage);

        public static readonly Func<object?, UserCardPremiumBoard?> UserCardPremiumBoardElement = RecordElement(DeserializeUserCardPremiumBoard);

        public static readonly Func<object?, UserCardUnique?> UserCardUniqueElement = RecordElement(DeserializeUserCardUnique);

        public static readonly Func<object?, UserCollectItem?> UserCollectItemElement = RecordElement(DeserializeUserCollectItem);

        public static readonly Func<object?, UserContentUnlockItem?> UserContentUnlockItemElement = RecordElement(DeserializeUserContentUnlockItem);

        public static readonly Func<object?, UserCrownItem?> UserCrownItemElement = RecordElement(DeserializeUserCrownItem);

        public static readonly Func<object?, UserDeck?> UserDeckElement = RecordElement(DeserializeUserDeck);

        public static readonly Func<object?, UserEventCountdown?> UserEventCountdownElement = RecordElement(DeserializeUserEventCountdown);

        public static readonly Func<object?, UserEventFlowerStand?> UserEventFlowerStandElement = RecordElement(DeserializeUserEventFlowerStand);

        public static readonly Func<object?, UserEventMap?> UserEventMapElement = RecordElement(DeserializeUserEventMap);

        public static readonly Func<object?, UserEventMapMission?> UserEventMapMissionElement = RecordElement(DeserializeUserEventMapMission);

        public static readonly Func<object?, UserEventMapStage?> UserEventMapStageElement = RecordElement(DeserializeUserEventMapStage);

        public static readonly Func<object?, UserEventMarathon?> UserEventMarathonElement = RecordElement(DeserializeUserEventMarathon);

        public static readonly Func<object?, UserEventMission?> UserEventMissionElement = RecordElement(DeserializeUserEventMission);

        public static readonly Func<object?, UserEventRally?> UserEventRallyElement = RecordElement(DeserializeUserEventRally);

        public static readonly Func<object?, UserEventScoreBattle?> UserEventScoreBattleElement = RecordElement(DeserializeUserEventScoreBattle);

        public static readonly Func<object?, UserExpeditionDeck?> UserExpeditionDeckElement = RecordElement(DeserializeUserExpeditionDeck);

        public static readonly Func<object?, UserExtraMission?> UserExtraMissionElement = RecordElement(DeserializeUserExtraMission);

        public static readonly Func<object?, UserGachaBailoutTicket?> UserGachaBailoutTicketElement = RecordElement(DeserializeUserGachaBailoutTicket);

        public static readonly Func<object?, UserGachaGuaranteedRarity?> UserGachaGuaranteedRarityElement = RecordElement(DeserializeUserGachaGuaranteedRarity);

        public static readonly Func<object?, UserGachaPoint?> UserGachaPointElement = RecordElement(DeserializeUserGachaPoint);

        public static readonly Func<object?, UserHowToGuideMission?> UserHowToGuideMissionElement = RecordElement(DeserializeUserHowToGuideMission);

        public static readonly Func<object?, UserIdol?> UserIdolElement = RecordElement(DeserializeUserIdol);

        public static readonly Func<object?, UserIdolFriendship?> UserIdolFriendshipElement = RecordElement(DeserializeUserIdolFriendship);

        public static readonly Func<object?, UserInfoTriggerLoveLevelStageUp?> UserInfoTriggerLoveLevelStageUpElement = RecordElement(DeserializeUserInfoTriggerLoveLevelStageUp);

        public static readonly Func<object?, UserLiveDifficultyCampaign?> UserLiveDifficultyCampaignElement = RecordElement(DeserializeUserLiveDifficultyCampaign);

        public static readonly Func<object?, UserLiveDifficultyEventCountdown?> UserLiveDifficultyEventCountdownElement = RecordElement(DeserializeUserLiveDifficultyEventCountdown);

        public static readonly Func<object?, UserLiveDifficultyEventMap?> UserLiveDifficultyEventMapElement = RecordElement(DeserializeUserLiveDifficultyEventMap);

        public static readonly Func<object?, UserLiveDifficultyEventMarathon?> UserLiveDifficultyEventMarathonElement = RecordElement(DeserializeUserLiveDifficultyEventMarathon);

        public static readonly Func<object?, UserLiveDifficultyEventRally?> UserLiveDifficultyEventRallyElement = RecordElement(DeserializeUserLiveDifficultyEventRally);

        public static readonly Func<object?, UserLiveDifficultyEventScoreBattle?> UserLiveDifficultyEventScoreBattleElement = RecordElement(DeserializeUserLiveDifficultyEventScoreBattle);

        public static readonly Func<object?, UserLiveDifficultyPermanent?> UserLiveDifficultyPermanentElement = RecordElement(DeserializeUserLiveDifficultyPermanent);

        public static readonly Func<object?, UserLiveUnlockItem?> UserLiveUnlockItemElement = RecordElement(DeserializeUserLiveUnlockItem);

        public static readonly Func<object?, UserMedal?> UserMedalElement = RecordElement(DeserializeUserMedal);

        public static readonly Func<object?, UserMission?> UserMissionElement = RecordElement(DeserializeUserMission);

        public static readonly Func<object?, UserMonthlyMission?> UserMonthlyMissionElement = RecordElement(DeserializeUserMonthlyMission);

        public static readonly Func<object?, UserNormalMissionExtension?> UserNormalMissionExtensionElement = RecordElement(DeserializeUserNormalMissionExtension);

        public static readonly Func<object?, UserPanelMission?> UserPanelMissionElement = RecordElement(DeserializeUserPanelMission);

        public static readonly Func<object?, UserPanelMissionStep?> UserPanelMissionStepElement = RecordElement(DeserializeUserPanelMissionStep);

        public static readonly Func<object?, UserPanelSquareMission?> UserPanelSquareMissionElement = RecordElement(DeserializeUserPanelSquareMission);

        public static readonly Func<object?, UserSelectableReward?> UserSelectableRewardElement = RecordElement(DeserializeUserSelectableReward);

        public static readonly Func<object?, UserSelectedGroupCard?> UserSelectedGroupCardElement = RecordElement(DeserializeUserSelectedGroupCard);

        public static readonly Func<object?, UserSticker?> UserStickerElement = RecordElement(DeserializeUserSticker);

        public static readonly Func<object?, UserStoryEventBackstage?> UserStoryEventBackstageElement = RecordElement(DeserializeUserStoryEventBackstage);

        public static readonly Func<object?, UserStoryEventCountdown?> UserStoryEventCountdownElement = RecordElement(DeserializeUserStoryEventCountdown);

        public static readonly Func<object?, UserStoryEventMap?> UserStoryEventMapElement = RecordElement(DeserializeUserStoryEventMap);

        public static readonly Func<object?, UserStoryEventMarathon?> UserStoryEventMarathonElement = RecordElement(DeserializeUserStoryEventMarathon);

        public static readonly Func<object?, UserStoryEventMission?> UserStoryEventMissionElement = RecordElement(DeserializeUserStoryEventMission);

        public static readonly Func<object?, UserStoryEventRally?> UserStoryEventRallyElement = RecordElement(DeserializeUserStoryEventRally);

        public static readonly Func<object?, UserStoryMainPart?> UserStoryMainPartElement = RecordElement(DeserializeUserStoryMainPart);

        public static readonly Func<object?, UserStorySide?> UserStorySideElement = RecordElement(DeserializeUserStorySide);

        public static readonly Func<object?, UserSubscriptionStatus?> UserSubscriptionStatusElement = RecordElement(DeserializeUserSubscriptionStatus);

        public static readonly Func<object?, UserSuitItem?> UserSuitItemElement = RecordElement(DeserializeUserSuitItem);

        public static readonly Func<object?, UserSupportItem?> UserSupportItemElement = RecordElement(DeserializeUserSupportItem);

        public static readonly Func<object?, UserTotalCollectItem?> UserTotalCollectItemElement = RecordElement(DeserializeUserTotalCollectItem);

        public static readonly Func<object?, UserTotalEventMission?> UserTotalEventMissionElement = RecordElement(DeserializeUserTotalEventMission);

        public static readonly Func<object?, UserUsedSupportItem?> UserUsedSupportItemElement = RecordElement(DeserializeUserUsedSupportItem);

        public static readonly Func<object?, UserWeeklyMission?> UserWeeklyMissionElement = RecordElement(DeserializeUserWeeklyMission);

        public static readonly Func<object?, WeeklyMission> WeeklyMissionElement = EnumElement<WeeklyMission>;

        public static readonly Func<object?, World> WorldElement = EnumElement<World>;
    }
}
