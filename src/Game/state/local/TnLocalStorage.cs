/*
 * Holds what the typed properties share: the table of their keys, the bulk delete, the flush and
 * one pair of helpers for each value type. A property passes its own name to a Get helper, which
 * asks LocalStorage whether the key exists before reading it, and to a Set helper, which chooses
 * between storing and deleting. The class keeps no values itself; its one field is the fixed key
 * table, and the state lives in LocalStorage. Property writes and Clear change the store without
 * flushing it, so a call to Save has to follow when the change must last.
 */
using System.Collections.Immutable;
namespace Wendrel;

/// <summary>The game's typed settings in the device's local storage, one property per storage key.</summary>
/// <remarks>
/// The key is the property's name. A key never stored reads as null, and writing null deletes it; defaults belong to
/// the readers. Main thread only.
/// </remarks>
public static partial class TnLocalStorage
{
    /// <summary>
    /// Clear works from this table alone. Using nameof makes the compiler reject an entry whose
    /// property was renamed or removed, but nothing checks the other direction: a property added
    /// without an entry here compiles, works, and keeps its value through Clear. The entries are
    /// independent deletions, so their order does not affect the result. The array is immutable, so
    /// the set of keys cannot change at run time.
    /// </summary>
    private static readonly ImmutableArray<string> Keys =
    [
        nameof(FirstHomeViewed),
        nameof(ContentBoardFilterSorter),
        nameof(CardListFilterSorter),
        nameof(AlbumFilterSorter),
        nameof(BackgroundFilterSorter),
        nameof(SuitFilterSorter),
        nameof(TicketSuitFilterSorter),
        nameof(LiveSupporterFilterSorter),
        nameof(GuideSceneReadStatus),
        nameof(GuideSceneVersion),
        nameof(TutorialFlag),
        nameof(TutorialMainPlayFlag),
        nameof(ReadMissionIds),
        nameof(ReadNormalMissionExtensionIds),
        nameof(ReadEventMissionIds),
        nameof(ReadWeeklyMissionIds),
        nameof(ReadWeeklyMissionStartAt),
        nameof(ReadMonthlyMissionIds),
        nameof(ReadMonthlyMissionStartAt),
        nameof(ReadPanelMissionIds),
        nameof(ReadExtraMissionIds),
        nameof(SoundVolumeMusic),
        nameof(SoundVolumeSe),
        nameof(SoundVolumeVox),
        nameof(SoundVolumeLiveMusic),
        nameof(SoundVolumeLiveSe),
        nameof(SoundVolumeLiveTapSe),
        nameof(SoundVolumeLiveVox),
        nameof(TapLoveHorizontalCount),
        nameof(TapLoveVerticalCount),
        nameof(LimitTapCount),
        nameof(LastTappedAt),
        nameof(HasAppReviewed),
        nameof(LiveSettingTapSeType),
        nameof(LiveSettingEffectQuality),
        nameof(LiveSettingShowCutin),
        nameof(LiveSettingShowEffect),
        nameof(LiveSettingShowCyalume),
        nameof(LiveSettingTapButton),
        nameof(LiveSettingNoteDesignType),
        nameof(LiveSettingNoteTiming),
        nameof(LiveSettingEasyNoteAcceleration),
        nameof(LiveSettingNormalNoteAcceleration),
        nameof(LiveSettingHardNoteAcceleration),
        nameof(LiveSettingProNoteAcceleration),
        nameof(LiveSettingMasterNoteAcceleration),
        nameof(LiveSettingDecimalEasyNoteAcceleration),
        nameof(LiveSettingDecimalNormalNoteAcceleration),
        nameof(LiveSettingDecimalHardNoteAcceleration),
        nameof(LiveSettingDecimalProNoteAcceleration),
        nameof(LiveSettingDecimalMasterNoteAcceleration),
        nameof(LiveSettingShowMovie),
        nameof(LiveSettingScreenRotationLock),
        nameof(LiveSettingAutoModeFinishedVibrate),
        nameof(LiveSettingFocusAttributeSupporter),
        nameof(LiveSettingShowMovieLiveInfoIds),
        nameof(LiveUnprocessedRecoveryCount),
        nameof(GameSettingEnableStoryAutoPlay),
        nameof(GameSettingEnableLivePointFullNotification),
        nameof(GameSettingEnableTicketFullNotification),
        nameof(GameSettingEnableExpeditionCompletedNotification),
        nameof(GameSettingEnableVideoAd),
        nameof(GameSettingIsFullDownloadMode),
        nameof(GameSettingEnableDownloadVibrate),
        nameof(GameSettingEnableMaxLevelEffect),
        nameof(LastSetSelectedMainStoryPartIndex),
        nameof(LastUnlockStoryMainChapter),
        nameof(IsBillingPurchaseUserDifferentKey),
        nameof(IsReceivedComebackPushKey),
        nameof(IsReceivedPlayMemorialPushKey),
        nameof(IsReceivedAnniversaryPushKey),
        nameof(IsReceivedEvnetPushKey),
        nameof(PushNotificationAtKey),
        nameof(Live2DOnceDay),
        nameof(HasUserBirthdayBonus),
        nameof(IsReadUserBirthdayVoiceMotion),
        nameof(LastDateIdolBirthdayVoiceMotion),
        nameof(HomeDataLinkPopup),
        nameof(NoticeDisabledAppealNotice),
        nameof(InfoTriggerLivePermanentUnlock),
        nameof(InfoTriggerStoryMainChapterUnlock),
        nameof(InfoTriggerMissionReward),
        nameof(InfoTriggerNormalMissionExtensionReward),
        nameof(InfoTriggerEventMissionReward),
        nameof(InfoTriggerEventMissionRewardStory),
        nameof(InfoTriggerTotalEventMissionReward),
        nameof(InfoTriggerWeeklyMissionReward),
        nameof(InfoTriggerMonthlyMissionReward),
        nameof(InfoTriggerFlowerStandLevelUp),
        nameof(InfoTriggerFlowerStandAccessoryUnlock),
        nameof(InfoTriggerEventMapReward),
        nameof(InfoTriggerEventMapStoryReward),
        nameof(InfoTriggerEventMapMissionReward),
        nameof(InfoTriggerEventMapMissionBonusEffectReward),
        nameof(InfoTriggerEventMapMapMissionClear),
        nameof(InfoTriggerEventMapRemainingLifeBonus),
        nameof(InfoTriggerReleaseExtraMission),
        nameof(InfoTriggerUserId),
        nameof(CrashStatus),
        nameof(ShowLiveEventGuideSceneLastAt),
        nameof(CurrentLanguage),
        nameof(PrevLiveAutoMode),
        nameof(PrevLiveLivePointMagnification),
        nameof(PrevLiveLoopMode),
        nameof(IsBackgroundEffectEnabled),
        nameof(LastLiveEventAnnouncedAt),
        nameof(ShowLiveCountdownGuideNoticeLastAt),
        nameof(ShowCountdownEncoreProductionLastAt),
        nameof(ShowCountdownEncoreMissionDialogLastAt),
        nameof(ShowLiveCountdownEncoreMissionClearMovieLastAt),
        nameof(BrokenAssetFlag),
        nameof(HomeShowVerticalModeSerif),
        nameof(UserName),
        nameof(ShowRallyEventGuideSceneLastAt),
        nameof(ShowEventSeasonalGuideSceneLastAt),
        nameof(ShowEventFlowerStandGuideSceneLastAt),
        nameof(ShowEventMapGuideSceneLastAt),
        nameof(GdprEeaStatus),
        nameof(HasConsentedAdPurposeOfUse),
        nameof(HasConsentedPersonalizedAdServing),
        nameof(HasConsentedCrashReport),
        nameof(TitleStyleStep),
        nameof(LastTitleStyleStartAt),
        nameof(FavoriteIdolId),
        nameof(HideNotice),
        nameof(LiveDifficulty),
        nameof(LiveSupporterAttributeFocus),
        nameof(VisitShopSelectByShopLimitAlertLastAt),
        nameof(LastSubscriptionExpirationAt),
        nameof(SubscriptionLastUpdateDate),
        nameof(SubscriptionDuplicatePopupShowDate),
        nameof(SubscriptionPendingPaymentShowIds),
        nameof(LastHomeStyleId),
        nameof(IsHomeStyleApply),
        nameof(IsShowAppTrackingTransparencyDialog),
        nameof(TargetEventMapId),
        nameof(EventMapUnlockStageNo),
        nameof(EventMapPreviosStageNo),
        nameof(UnlockEffectSkipMode),
        nameof(ClearEventMapInfoTriggerLastAt),
        nameof(LiveSelectDeckLiveInfoIds),
        nameof(IsEventLiveDialogOpen),
        nameof(ApplyForceSwitchNoteSeStyleLastAt),
        nameof(CurrentLiveBackgroundIndex),
        nameof(LiveBackgroundIds),
        nameof(CurrentLiveSelectBackGroundIndex),
        nameof(LiveSelectBackGroundIds),    ];

    /// <summary>Deletes every key of this class, in declaration order, without flushing.</summary>
    public static void Clear()
    {
        // Goes key by key instead of emptying the store, so entries that other code keeps in
        // LocalStorage under different names remain. If a deletion throws, the later keys stay in
        // place.
        foreach (var key in Keys)
        {
            // Called without a HasKey check, so it relies on DeleteKey accepting a key that was
            // never stored; the Set helpers do the same when given null.
            LocalStorage.DeleteKey(key);
        }
    }

    /// <summary>Flushes the store when something changed since the last flush.</summary>
    public static void Save() => LocalStorage.Save();

    /// <summary>
    /// HasKey is what separates a stored zero from an absent key: a stored 0 is returned as 0, an
    /// absent key as null. Calling LocalStorage.GetInt alone would give its fallback 0 in both
    /// cases, and readers could no longer apply their own default.
    /// </summary>
    private static int? GetInt(string key) => LocalStorage.HasKey(key) ? LocalStorage.GetInt(key, 0) : null;

    /// <summary>
    /// Checks for the key first for the same reason: the empty fallback would otherwise hide that
    /// nothing was stored, and callers that use ?? for a default would never reach it.
    /// </summary>
    private static string? GetString(string key) => LocalStorage.HasKey(key) ? LocalStorage.GetString(key, string.Empty) : null;

    /// <summary>
    /// LocalStorage.GetIntArray is given no fallback, so the HasKey check alone decides when null
    /// stands for a list that was never stored.
    /// </summary>
    private static List<int>? GetIntArray(string key) => LocalStorage.HasKey(key) ? LocalStorage.GetIntArray(key) : null;

    /// <summary>
    /// The counterpart of GetInt: a null written here deletes the key, so GetInt then finds none
    /// and returns null again.
    /// </summary>
    private static void SetInt(string key, int? value)
    {
        // The pattern matches any non-null number and unwraps it, so 0 and negative values are
        // stored. Only null reaches the deleting branch.
        if (value is { } stored)
        {
            LocalStorage.SetInt(key, stored);
        }
        else
        {
            LocalStorage.DeleteKey(key);
        }
    }

    /// <summary>
    /// Keeps null out of LocalStorage.SetString, so an absent key is the one form in which a
    /// missing text is represented.
    /// </summary>
    private static void SetString(string key, string? value)
    {
        // Tests for null only. Widening this to string.IsNullOrEmpty would delete the key for an
        // empty text, and a setting deliberately written as empty would read back as null, as if
        // never set.
        if (value is null)
        {
            LocalStorage.DeleteKey(key);
        }
        else
        {
            LocalStorage.SetString(key, value);
        }
    }

    /// <summary>
    /// Replaces the whole list under the key; there is no way here to add or remove a single
    /// element.
    /// </summary>
    private static void SetIntArray(string key, List<int>? value)
    {
        // An empty list is not null, so it is passed on to be stored. To make the setting absent
        // again, assign null, not a list with no elements.
        if (value is null)
        {
            LocalStorage.DeleteKey(key);
        }
        else
        {
            // The caller's list is handed over as it is, with no copy made or order changed here,
            // and duplicates are not removed.
            LocalStorage.SetIntArray(key, value);
        }
    }
}
