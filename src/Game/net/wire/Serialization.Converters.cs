using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>The list and map converters, each made once on first use and shared by every later decoding.</summary>
    private static class Converters
    {
        public static readonly Func<object?, AppealNoticeItem?> AppealNoticeItemElement = RecordElement(DeserializeAppealNoticeItem);

        public static readonly Func<object?, BackgroundIdolSet?> BackgroundIdolSetElement = RecordElement(DeserializeBackgroundIdolSet);

        public static readonly Func<object?, BailoutGroup?> BailoutGroupElement = RecordElement(DeserializeBailoutGroup);

        public static readonly Func<object?, BailoutShopProduct?> BailoutShopProductElement = RecordElement(DeserializeBailoutShopProduct);

        public static readonly Func<object?, CardConsumedHistoryItem?> CardConsumedHistoryItemElement = RecordElement(DeserializeCardConsumedHistoryItem);

        public static readonly Func<object?, ClearReward?> ClearRewardElement = RecordElement(DeserializeClearReward);

        public static readonly Func<object?, CollectItem?> CollectItemElement = RecordElement(DeserializeCollectItem);

        public static readonly Func<object?, ComebackLoginBonus?> ComebackLoginBonusElement = RecordElement(DeserializeComebackLoginBonus);

        public static readonly Func<object?, EventBirthdayImagePathRow?> EventBirthdayImagePathRowElement = RecordElement(DeserializeEventBirthdayImagePathRow);

        public static readonly Func<object?, EventCountdownMasterRow?> EventCountdownMasterRowElement = RecordElement(DeserializeEventCountdownMasterRow);

        public static readonly Func<object?, EventFlowerStandMasterRow?> EventFlowerStandMasterRowElement = RecordElement(DeserializeEventFlowerStandMasterRow);

        public static readonly Func<object?, EventMapMasterRow?> EventMapMasterRowElement = RecordElement(DeserializeEventMapMasterRow);

        public static readonly Func<object?, EventMarathonMasterRow?> EventMarathonMasterRowElement = RecordElement(DeserializeEventMarathonMasterRow);

        public static readonly Func<object?, EventMissionMaster?> EventMissionMasterElement = RecordElement(DeserializeEventMissionMaster);

        public static readonly Func<object?, EventMissionRewardItem?> EventMissionRewardItemElement = RecordElement(DeserializeEventMissionRewardItem);

        public static readonly Func<object?, EventMissionRewardStory?> EventMissionRewardStoryElement = RecordElement(DeserializeEventMissionRewardStory);

        public static readonly Func<object?, EventMissionStorySettingMasterRow?> EventMissionStorySettingMasterRowElement = RecordElement(DeserializeEventMissionStorySettingMasterRow);

        public static readonly Func<object?, EventMissionTotalLiveScore?> EventMissionTotalLiveScoreElement = RecordElement(DeserializeEventMissionTotalLiveScore);

        public static readonly Func<object?, EventMissionTotalPlayLiveCount?> EventMissionTotalPlayLiveCountElement = RecordElement(DeserializeEventMissionTotalPlayLiveCount);

        public static readonly Func<object?, EventRallyMasterRow?> EventRallyMasterRowElement = RecordElement(DeserializeEventRallyMasterRow);

        public static readonly Func<object?, EventRallyShopProduct?> EventRallyShopProductElement = RecordElement(DeserializeEventRallyShopProduct);

        public static readonly Func<object?, EventScoreBattleBonusType> EventScoreBattleBonusTypeElement = EnumElement<EventScoreBattleBonusType>;

        public static readonly Func<object?, EventScoreBattleMasterRow?> EventScoreBattleMasterRowElement = RecordElement(DeserializeEventScoreBattleMasterRow);

        public static readonly Func<object?, EventScoreBattleOpponent?> EventScoreBattleOpponentElement = RecordElement(DeserializeEventScoreBattleOpponent);

        public static readonly Func<object?, EventScoreBattleRewardItemMasterRow?> EventScoreBattleRewardItemMasterRowElement = RecordElement(DeserializeEventScoreBattleRewardItemMasterRow);

        public static readonly Func<object?, EventSeasonalMasterRow?> EventSeasonalMasterRowElement = RecordElement(DeserializeEventSeasonalMasterRow);

        public static readonly Func<object?, ExpeditionRewardItem?> ExpeditionRewardItemElement = RecordElement(DeserializeExpeditionRewardItem);

        public static readonly Func<object?, ExpiredBailoutInfo?> ExpiredBailoutInfoElement = RecordElement(DeserializeExpiredBailoutInfo);

        public static readonly Func<object?, ExtraMissionMasterRow?> ExtraMissionMasterRowElement = RecordElement(DeserializeExtraMissionMasterRow);

        public static readonly Func<object?, GachaCard?> GachaCardElement = RecordElement(DeserializeGachaCard);

        public static readonly Func<object?, GachaDrawResultCard?> GachaDrawResultCardElement = RecordElement(DeserializeGachaDrawResultCard);

        public static readonly Func<object?, Gacha?> GachaElement = RecordElement(DeserializeGacha);

        public static readonly Func<object?, GachaGroup?> GachaGroupElement = RecordElement(DeserializeGachaGroup);

        public static readonly Func<object?, GachaHistoryItem?> GachaHistoryItemElement = RecordElement(DeserializeGachaHistoryItem);

        public static readonly Func<object?, GachaMovie?> GachaMovieElement = RecordElement(DeserializeGachaMovie);

        public static readonly Func<object?, GachaOverwriteStepBalloon?> GachaOverwriteStepBalloonElement = RecordElement(DeserializeGachaOverwriteStepBalloon);

        public static readonly Func<object?, GachaPointSubscription?> GachaPointSubscriptionElement = RecordElement(DeserializeGachaPointSubscription);

        public static readonly Func<object?, GachaRarity?> GachaRarityElement = RecordElement(DeserializeGachaRarity);

        public static readonly Func<object?, GachaSelectIdol?> GachaSelectIdolElement = RecordElement(DeserializeGachaSelectIdol);

        public static readonly Func<object?, GachaStep?> GachaStepElement = RecordElement(DeserializeGachaStep);

        public static readonly Func<object?, HappyBoxBonusReward?> HappyBoxBonusRewardElement = RecordElement(DeserializeHappyBoxBonusReward);

        public static readonly Func<object?, HappyBoxLoginBonus?> HappyBoxLoginBonusElement = RecordElement(DeserializeHappyBoxLoginBonus);

        public static readonly Func<object?, HistoryItem?> HistoryItemElement = RecordElement(DeserializeHistoryItem);

        public static readonly Func<object?, IdolBirthdayBonus?> IdolBirthdayBonusElement = RecordElement(DeserializeIdolBirthdayBonus);

        public static readonly Func<object?, IdolBirthdayCelebrationInfo?> IdolBirthdayCelebrationInfoElement = RecordElement(DeserializeIdolBirthdayCelebrationInfo);

        public static readonly Func<object?, int> Int32Element = Int32Value;

        public static readonly Func<object?, Item?> ItemElement = RecordElement(DeserializeItem);

        public static readonly Func<object?, ItemExpiration?> ItemExpirationElement = RecordElement(DeserializeItemExpiration);

        public static readonly Func<object?, ItemUnlockPermanentLive?> ItemUnlockPermanentLiveElement = RecordElement(DeserializeItemUnlockPermanentLive);

        public static readonly Func<object?, LiveAchievementTypeStage?> LiveAchievementTypeStageElement = RecordElement(DeserializeLiveAchievementTypeStage);

        public static readonly Func<object?, LiveCampaign?> LiveCampaignElement = RecordElement(DeserializeLiveCampaign);

        public static readonly Func<object?, LiveEventAnnouncement?> LiveEventAnnouncementElement = RecordElement(DeserializeLiveEventAnnouncement);

        public static readonly Func<object?, LiveEventCountdownCompleteReward?> LiveEventCountdownCompleteRewardElement = RecordElement(DeserializeLiveEventCountdownCompleteReward);

        public static readonly Func<object?, LiveEventCountdownLive?> LiveEventCountdownLiveElement = RecordElement(DeserializeLiveEventCountdownLive);

        public static readonly Func<object?, LiveEventGuideSceneMasterRow?> LiveEventGuideSceneMasterRowElement = RecordElement(DeserializeLiveEventGuideSceneMasterRow);

        public static readonly Func<object?, LiveEventMapRankingReward?> LiveEventMapRankingRewardElement = RecordElement(DeserializeLiveEventMapRankingReward);

        public static readonly Func<object?, LiveEventMapRankingUser?> LiveEventMapRankingUserElement = RecordElement(DeserializeLiveEventMapRankingUser);

        public static readonly Func<object?, LiveEventMarathonClearBonus?> LiveEventMarathonClearBonusElement = RecordElement(DeserializeLiveEventMarathonClearBonus);

        public static readonly Func<object?, LiveEventMarathonLive?> LiveEventMarathonLiveElement = RecordElement(DeserializeLiveEventMarathonLive);

        public static readonly Func<object?, LiveEventMarathonMission?> LiveEventMarathonMissionElement = RecordElement(DeserializeLiveEventMarathonMission);

        public static readonly Func<object?, LiveEventMarathonPointRewardItem?> LiveEventMarathonPointRewardItemElement = RecordElement(DeserializeLiveEventMarathonPointRewardItem);

        public static readonly Func<object?, LiveEventMarathonPointRewardStory?> LiveEventMarathonPointRewardStoryElement = RecordElement(DeserializeLiveEventMarathonPointRewardStory);

        public static readonly Func<object?, LiveEventMarathonRankingRewardByRanking?> LiveEventMarathonRankingRewardByRankingElement = RecordElement(DeserializeLiveEventMarathonRankingRewardByRanking);

        public static readonly Func<object?, LiveEventMarathonRankingReward?> LiveEventMarathonRankingRewardElement = RecordElement(DeserializeLiveEventMarathonRankingReward);

        public static readonly Func<object?, LiveEventMarathonRankingUser?> LiveEventMarathonRankingUserElement = RecordElement(DeserializeLiveEventMarathonRankingUser);

        public static readonly Func<object?, LiveEventRallyLive?> LiveEventRallyLiveElement = RecordElement(DeserializeLiveEventRallyLive);

        public static readonly Func<object?, LiveEventRallyRankingReward?> LiveEventRallyRankingRewardElement = RecordElement(DeserializeLiveEventRallyRankingReward);

        public static readonly Func<object?, LiveEventRallyRankingUser?> LiveEventRallyRankingUserElement = RecordElement(DeserializeLiveEventRallyRankingUser);

        public static readonly Func<object?, LiveSupporter?> LiveSupporterElement = RecordElement(DeserializeLiveSupporter);

        public static readonly Func<object?, MedalShopProduct?> MedalShopProductElement = RecordElement(DeserializeMedalShopProduct);

        public static readonly Func<object?, MedalType> MedalTypeElement = EnumElement<MedalType>;

        public static readonly Func<object?, MemorialBangleShopProduct?> MemorialBangleShopProductElement = RecordElement(DeserializeMemorialBangleShopProduct);

        public static readonly Func<object?, Mission> MissionElement = EnumElement<Mission>;

        public static readonly Func<object?, MonthlyMission> MonthlyMissionElement = EnumElement<MonthlyMission>;

        public static readonly Func<object?, NoteInfo?> NoteInfoElement = RecordElement(DeserializeNoteInfo);

        public static readonly Func<object?, NoticeCategory> NoticeCategoryElement = EnumElement<NoticeCategory>;

        public static readonly Func<object?, NoticeItem?> NoticeItemElement = RecordElement(DeserializeNoticeItem);

        public static readonly Func<object?, OtherUser?> OtherUserElement = RecordElement(DeserializeOtherUser);

        public static readonly Func<object?, PersonalNoticeData?> PersonalNoticeDataElement = RecordElement(DeserializePersonalNoticeData);

        public static readonly Func<object?, PresentItem?> PresentItemElement = RecordElement(DeserializePresentItem);

        public static readonly Func<object?, RankingUser?> RankingUserElement = RecordElement(DeserializeRankingUser);

        public static readonly Func<object?, ReceivedGiftInfo?> ReceivedGiftInfoElement = RecordElement(DeserializeReceivedGiftInfo);

        public static readonly Func<object?, ShopProductContent?> ShopProductContentElement = RecordElement(DeserializeShopProductContent);

        public static readonly Func<object?, ShopProduct?> ShopProductElement = RecordElement(DeserializeShopProduct);

        public static readonly Func<object?, ShopSuitProduct?> ShopSuitProductElement = RecordElement(DeserializeShopSuitProduct);

        public static readonly Func<object?, SpecialLoginBonus?> SpecialLoginBonusElement = RecordElement(DeserializeSpecialLoginBonus);

        public static readonly Func<object?, SpecialLoginBonusReward?> SpecialLoginBonusRewardElement = RecordElement(DeserializeSpecialLoginBonusReward);

        public static readonly Func<object?, StampLoginBonusCard?> StampLoginBonusCardElement = RecordElement(DeserializeStampLoginBonusCard);

        public static readonly Func<object?, StampLoginBonusReward?> StampLoginBonusRewardElement = RecordElement(DeserializeStampLoginBonusReward);

        public static readonly Func<object?, StoryEventCountdownMasterRow?> StoryEventCountdownMasterRowElement = RecordElement(DeserializeStoryEventCountdownMasterRow);

        public static readonly Func<object?, StoryEventCountdownSummaryMasterRow?> StoryEventCountdownSummaryMasterRowElement = RecordElement(DeserializeStoryEventCountdownSummaryMasterRow);

        public static readonly Func<object?, StoryEventMapMasterRow?> StoryEventMapMasterRowElement = RecordElement(DeserializeStoryEventMapMasterRow);

        public static readonly Func<object?, StoryEventMapSummaryMasterRow?> StoryEventMapSummaryMasterRowElement = RecordElement(DeserializeStoryEventMapSummaryMasterRow);

        public static readonly Func<object?, StoryEventMarathonMasterRow?> StoryEventMarathonMasterRowElement = RecordElement(DeserializeStoryEventMarathonMasterRow);

        public static readonly Func<object?, StoryEventMarathonSummaryMasterRow?> StoryEventMarathonSummaryMasterRowElement = RecordElement(DeserializeStoryEventMarathonSummaryMasterRow);

        public static readonly Func<object?, StoryEventMissionMasterRow?> StoryEventMissionMasterRowElement = RecordElement(DeserializeStoryEventMissionMasterRow);

        public static readonly Func<object?, StoryEventMissionSummaryMasterRow?> StoryEventMissionSummaryMasterRowElement = RecordElement(DeserializeStoryEventMissionSummaryMasterRow);

        public static readonly Func<object?, StoryEventRallyMasterRow?> StoryEventRallyMasterRowElement = RecordElement(DeserializeStoryEventRallyMasterRow);

        public static readonly Func<object?, StoryEventRallySummaryMasterRow?> StoryEventRallySummaryMasterRowElement = RecordElement(DeserializeStoryEventRallySummaryMasterRow);

        public static readonly Func<object?, string?> StringElement = StringValue;

        public static readonly Func<object?, SupportItemEffectType> SupportItemEffectTypeElement = EnumElement<SupportItemEffectType>;

        public static readonly Func<object?, TopBanner?> TopBannerElement = RecordElement(DeserializeTopBanner);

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

        public static readonly Func<object?, UserEventScoreBattleRoundRow?> UserEventScoreBattleRoundRowElement = RecordElement(DeserializeUserEventScoreBattleRoundRow);

        public static readonly Func<object?, UserExpeditionDeck?> UserExpeditionDeckElement = RecordElement(DeserializeUserExpeditionDeck);

        public static readonly Func<object?, UserExtraMission?> UserExtraMissionElement = RecordElement(DeserializeUserExtraMission);

        public static readonly Func<object?, UserGachaBailoutTicket?> UserGachaBailoutTicketElement = RecordElement(DeserializeUserGachaBailoutTicket);

        public static readonly Func<object?, UserGachaGuaranteedRarity?> UserGachaGuaranteedRarityElement = RecordElement(DeserializeUserGachaGuaranteedRarity);

        public static readonly Func<object?, UserGachaPoint?> UserGachaPointElement = RecordElement(DeserializeUserGachaPoint);

        public static readonly Func<object?, UserHowToGuideMission?> UserHowToGuideMissionElement = RecordElement(DeserializeUserHowToGuideMission);

        public static readonly Func<object?, UserIdol?> UserIdolElement = RecordElement(DeserializeUserIdol);

        public static readonly Func<object?, UserIdolFriendship?> UserIdolFriendshipElement = RecordElement(DeserializeUserIdolFriendship);

        public static readonly Func<object?, UserIdolFriendshipLite?> UserIdolFriendshipLiteElement = RecordElement(DeserializeUserIdolFriendshipLite);

        public static readonly Func<object?, UserIdolLite?> UserIdolLiteElement = RecordElement(DeserializeUserIdolLite);

        public static readonly Func<object?, UserInfoTrigger?> UserInfoTriggerElement = RecordElement(DeserializeUserInfoTrigger);

        public static readonly Func<object?, UserInfoTriggerLoveLevelStageUp?> UserInfoTriggerLoveLevelStageUpElement = RecordElement(DeserializeUserInfoTriggerLoveLevelStageUp);

        public static readonly Func<object?, UserLiveClearCountLite?> UserLiveClearCountLiteElement = RecordElement(DeserializeUserLiveClearCountLite);

        public static readonly Func<object?, UserLiveDifficultyCampaign?> UserLiveDifficultyCampaignElement = RecordElement(DeserializeUserLiveDifficultyCampaign);

        public static readonly Func<object?, UserLiveDifficultyEventCountdown?> UserLiveDifficultyEventCountdownElement = RecordElement(DeserializeUserLiveDifficultyEventCountdown);

        public static readonly Func<object?, UserLiveDifficultyEventMap?> UserLiveDifficultyEventMapElement = RecordElement(DeserializeUserLiveDifficultyEventMap);

        public static readonly Func<object?, UserLiveDifficultyEventMarathon?> UserLiveDifficultyEventMarathonElement = RecordElement(DeserializeUserLiveDifficultyEventMarathon);

        public static readonly Func<object?, UserLiveDifficultyEventRally?> UserLiveDifficultyEventRallyElement = RecordElement(DeserializeUserLiveDifficultyEventRally);

        public static readonly Func<object?, UserLiveDifficultyEventScoreBattle?> UserLiveDifficultyEventScoreBattleElement = RecordElement(DeserializeUserLiveDifficultyEventScoreBattle);

        public static readonly Func<object?, UserLiveDifficultyPermanent?> UserLiveDifficultyPermanentElement = RecordElement(DeserializeUserLiveDifficultyPermanent);

        public static readonly Func<object?, UserLiveDifficultySummaryLite?> UserLiveDifficultySummaryLiteElement = RecordElement(DeserializeUserLiveDifficultySummaryLite);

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

        public static readonly Func<object?, VirtualMoneyHistoryItem?> VirtualMoneyHistoryItemElement = RecordElement(DeserializeVirtualMoneyHistoryItem);

        public static readonly Func<object?, VirtualMoneyProduct?> VirtualMoneyProductElement = RecordElement(DeserializeVirtualMoneyProduct);

        public static readonly Func<object?, VoiceConditionIdolBirthday?> VoiceConditionIdolBirthdayElement = RecordElement(DeserializeVoiceConditionIdolBirthday);

        public static readonly Func<object?, List<VoiceConditionIdolBirthday?>?> VoiceConditionIdolBirthdayListElement = ListElement(VoiceConditionIdolBirthdayElement);

        public static readonly Func<object?, VoiceConditionPeriod?> VoiceConditionPeriodElement = RecordElement(DeserializeVoiceConditionPeriod);

        public static readonly Func<object?, List<VoiceConditionPeriod?>?> VoiceConditionPeriodListElement = ListElement(VoiceConditionPeriodElement);

        public static readonly Func<object?, WeeklyMission> WeeklyMissionElement = EnumElement<WeeklyMission>;

        public static readonly Func<object?, World> WorldElement = EnumElement<World>;
    }
}
