/*
 * Exposes integer preferences as typed static properties, so callers need no key strings. The
 * properties hold no state: a getter passes its own name, through nameof, to GetInt, and the
 * setter passes the same name and the new value to SetInt. The property name is therefore the
 * storage name, and after a rename the value saved under the old name is no longer read. Values
 * are int?, so callers have to handle null as well as 0, even for flags. Nothing here checks a
 * range, and no setter touches another property's value.
 */
namespace Wendrel;

public static partial class TnLocalStorage
{
    public static int? FirstHomeViewed
    {
        // nameof becomes the bare text "FirstHomeViewed" at compile time, without class or
        // namespace. Another property that passes the same text to these helpers would share the
        // value, so names must stay unique.
        get => GetInt(nameof(FirstHomeViewed));
        // LocalStorage.SetInt takes a plain int, so this int? value goes to a different, nullable
        // SetInt. Null is passed on like a number; what it does to the stored value is decided
        // there, not here.
        set => SetInt(nameof(FirstHomeViewed), value);
    }

    public static int? GuideSceneVersion
    {
        get => GetInt(nameof(GuideSceneVersion));
        set => SetInt(nameof(GuideSceneVersion), value);
    }

    /// <summary>
    /// Stored apart from TutorialMainPlayFlag: resetting one leaves the other as it was, so a full
    /// tutorial reset has to write both.
    /// </summary>
    public static int? TutorialFlag
    {
        get => GetInt(nameof(TutorialFlag));
        set => SetInt(nameof(TutorialFlag), value);
    }

    public static int? TutorialMainPlayFlag
    {
        get => GetInt(nameof(TutorialMainPlayFlag));
        set => SetInt(nameof(TutorialMainPlayFlag), value);
    }

    /// <summary>
    /// The seven volumes from here to SoundVolumeLiveVox are stored separately, and the live ones
    /// do not fall back to the others. Setting SoundVolumeMusic to 0, for example, leaves
    /// SoundVolumeLiveMusic unchanged.
    /// </summary>
    public static int? SoundVolumeMusic
    {
        get => GetInt(nameof(SoundVolumeMusic));
        // The value is not clamped, so a caller has to bring it into the scale its readers expect
        // before assigning it.
        set => SetInt(nameof(SoundVolumeMusic), value);
    }

    public static int? SoundVolumeSe
    {
        get => GetInt(nameof(SoundVolumeSe));
        set => SetInt(nameof(SoundVolumeSe), value);
    }

    public static int? SoundVolumeVox
    {
        get => GetInt(nameof(SoundVolumeVox));
        set => SetInt(nameof(SoundVolumeVox), value);
    }

    public static int? SoundVolumeLiveMusic
    {
        get => GetInt(nameof(SoundVolumeLiveMusic));
        set => SetInt(nameof(SoundVolumeLiveMusic), value);
    }

    public static int? SoundVolumeLiveSe
    {
        get => GetInt(nameof(SoundVolumeLiveSe));
        set => SetInt(nameof(SoundVolumeLiveSe), value);
    }

    public static int? SoundVolumeLiveTapSe
    {
        get => GetInt(nameof(SoundVolumeLiveTapSe));
        set => SetInt(nameof(SoundVolumeLiveTapSe), value);
    }

    public static int? SoundVolumeLiveVox
    {
        get => GetInt(nameof(SoundVolumeLiveVox));
        set => SetInt(nameof(SoundVolumeLiveVox), value);
    }

    /// <summary>
    /// The horizontal and vertical counts are written by two separate setters; a caller that
    /// changes the pair has to assign both, or a reader combines a new count with an old one.
    /// </summary>
    public static int? TapLoveHorizontalCount
    {
        get => GetInt(nameof(TapLoveHorizontalCount));
        set => SetInt(nameof(TapLoveHorizontalCount), value);
    }

    public static int? TapLoveVerticalCount
    {
        get => GetInt(nameof(TapLoveVerticalCount));
        set => SetInt(nameof(TapLoveVerticalCount), value);
    }

    public static int? LimitTapCount
    {
        get => GetInt(nameof(LimitTapCount));
        set => SetInt(nameof(LimitTapCount), value);
    }

    /// <summary>
    /// An int? cannot be used directly as a condition, and the comparison chosen decides how null
    /// reads: with null, "== 1" is false but "!= 0" is true.
    /// </summary>
    public static int? HasAppReviewed
    {
        get => GetInt(nameof(HasAppReviewed));
        set => SetInt(nameof(HasAppReviewed), value);
    }

    /// <summary>The user the pending info-trigger keys were recorded for; the keys are the device's, not the account's.</summary>
    public static int? InfoTriggerUserId
    {
        // An equality test against the current user's id treats null like another user: null == 7
        // is false, just as 5 == 7 is.
        get => GetInt(nameof(InfoTriggerUserId));
        // Only the id is written; pending info-trigger keys recorded for the previous user are not
        // removed by this setter.
        set => SetInt(nameof(InfoTriggerUserId), value);
    }

    /// <summary>
    /// The bare number is what persists. If a caller stores an enum's numeric value in a setting
    /// like this, renumbering that enum changes what saved settings mean.
    /// </summary>
    public static int? LiveSettingTapSeType
    {
        get => GetInt(nameof(LiveSettingTapSeType));
        set => SetInt(nameof(LiveSettingTapSeType), value);
    }

    public static int? LiveSettingEffectQuality
    {
        get => GetInt(nameof(LiveSettingEffectQuality));
        set => SetInt(nameof(LiveSettingEffectQuality), value);
    }

    public static int? LiveSettingShowCutin
    {
        get => GetInt(nameof(LiveSettingShowCutin));
        set => SetInt(nameof(LiveSettingShowCutin), value);
    }

    public static int? LiveSettingShowEffect
    {
        get => GetInt(nameof(LiveSettingShowEffect));
        set => SetInt(nameof(LiveSettingShowEffect), value);
    }

    public static int? LiveSettingShowCyalume
    {
        get => GetInt(nameof(LiveSettingShowCyalume));
        set => SetInt(nameof(LiveSettingShowCyalume), value);
    }

    public static int? LiveSettingTapButton
    {
        get => GetInt(nameof(LiveSettingTapButton));
        set => SetInt(nameof(LiveSettingTapButton), value);
    }

    public static int? LiveSettingNoteDesignType
    {
        get => GetInt(nameof(LiveSettingNoteDesignType));
        set => SetInt(nameof(LiveSettingNoteDesignType), value);
    }

    /// <summary>
    /// The type is signed and the sign is not checked, so a negative timing is passed on as given.
    /// </summary>
    public static int? LiveSettingNoteTiming
    {
        get => GetInt(nameof(LiveSettingNoteTiming));
        set => SetInt(nameof(LiveSettingNoteTiming), value);
    }

    /// <summary>
    /// Note acceleration has one property per difficulty, from Easy to Master, and none acts as a
    /// default for the rest. Code that picks one by difficulty needs a case for each of the five.
    /// </summary>
    public static int? LiveSettingEasyNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingEasyNoteAcceleration));
        set => SetInt(nameof(LiveSettingEasyNoteAcceleration), value);
    }

    public static int? LiveSettingNormalNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingNormalNoteAcceleration));
        set => SetInt(nameof(LiveSettingNormalNoteAcceleration), value);
    }

    public static int? LiveSettingHardNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingHardNoteAcceleration));
        set => SetInt(nameof(LiveSettingHardNoteAcceleration), value);
    }

    public static int? LiveSettingProNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingProNoteAcceleration));
        set => SetInt(nameof(LiveSettingProNoteAcceleration), value);
    }

    public static int? LiveSettingMasterNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingMasterNoteAcceleration));
        set => SetInt(nameof(LiveSettingMasterNoteAcceleration), value);
    }

    /// <summary>
    /// This second set of five accelerations is also int?, so assigning 7.5 does not compile, and a
    /// caller with fractions has to choose a scale and use it for both reading and writing. The two
    /// sets are not synchronised: setting LiveSettingDecimalHardNoteAcceleration leaves
    /// LiveSettingHardNoteAcceleration at its old value.
    /// </summary>
    public static int? LiveSettingDecimalEasyNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingDecimalEasyNoteAcceleration));
        set => SetInt(nameof(LiveSettingDecimalEasyNoteAcceleration), value);
    }

    public static int? LiveSettingDecimalNormalNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingDecimalNormalNoteAcceleration));
        set => SetInt(nameof(LiveSettingDecimalNormalNoteAcceleration), value);
    }

    public static int? LiveSettingDecimalHardNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingDecimalHardNoteAcceleration));
        set => SetInt(nameof(LiveSettingDecimalHardNoteAcceleration), value);
    }

    public static int? LiveSettingDecimalProNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingDecimalProNoteAcceleration));
        set => SetInt(nameof(LiveSettingDecimalProNoteAcceleration), value);
    }

    public static int? LiveSettingDecimalMasterNoteAcceleration
    {
        get => GetInt(nameof(LiveSettingDecimalMasterNoteAcceleration));
        set => SetInt(nameof(LiveSettingDecimalMasterNoteAcceleration), value);
    }

    public static int? LiveSettingShowMovie
    {
        get => GetInt(nameof(LiveSettingShowMovie));
        set => SetInt(nameof(LiveSettingShowMovie), value);
    }

    public static int? LiveSettingScreenRotationLock
    {
        get => GetInt(nameof(LiveSettingScreenRotationLock));
        set => SetInt(nameof(LiveSettingScreenRotationLock), value);
    }

    public static int? LiveSettingAutoModeFinishedVibrate
    {
        get => GetInt(nameof(LiveSettingAutoModeFinishedVibrate));
        set => SetInt(nameof(LiveSettingAutoModeFinishedVibrate), value);
    }

    public static int? LiveSettingFocusAttributeSupporter
    {
        get => GetInt(nameof(LiveSettingFocusAttributeSupporter));
        set => SetInt(nameof(LiveSettingFocusAttributeSupporter), value);
    }

    /// <summary>
    /// Adding to null gives null in C#, so "LiveUnprocessedRecoveryCount += 1" stores no count when
    /// the current value is null. Start from "?? 0" instead: null then becomes 0 + 1 = 1.
    /// </summary>
    public static int? LiveUnprocessedRecoveryCount
    {
        get => GetInt(nameof(LiveUnprocessedRecoveryCount));
        set => SetInt(nameof(LiveUnprocessedRecoveryCount), value);
    }

    /// <summary>
    /// No default is applied to the GameSetting values here. The reader chooses it, as "?? 1" turns
    /// null into 1 and "?? 0" turns it into 0, so readers of the same setting have to agree.
    /// </summary>
    public static int? GameSettingEnableStoryAutoPlay
    {
        get => GetInt(nameof(GameSettingEnableStoryAutoPlay));
        set => SetInt(nameof(GameSettingEnableStoryAutoPlay), value);
    }

    public static int? GameSettingEnableLivePointFullNotification
    {
        get => GetInt(nameof(GameSettingEnableLivePointFullNotification));
        set => SetInt(nameof(GameSettingEnableLivePointFullNotification), value);
    }

    public static int? GameSettingEnableTicketFullNotification
    {
        get => GetInt(nameof(GameSettingEnableTicketFullNotification));
        set => SetInt(nameof(GameSettingEnableTicketFullNotification), value);
    }

    public static int? GameSettingEnableExpeditionCompletedNotification
    {
        get => GetInt(nameof(GameSettingEnableExpeditionCompletedNotification));
        set => SetInt(nameof(GameSettingEnableExpeditionCompletedNotification), value);
    }

    public static int? GameSettingEnableVideoAd
    {
        get => GetInt(nameof(GameSettingEnableVideoAd));
        set => SetInt(nameof(GameSettingEnableVideoAd), value);
    }

    public static int? GameSettingIsFullDownloadMode
    {
        get => GetInt(nameof(GameSettingIsFullDownloadMode));
        set => SetInt(nameof(GameSettingIsFullDownloadMode), value);
    }

    public static int? GameSettingEnableDownloadVibrate
    {
        get => GetInt(nameof(GameSettingEnableDownloadVibrate));
        set => SetInt(nameof(GameSettingEnableDownloadVibrate), value);
    }

    public static int? GameSettingEnableMaxLevelEffect
    {
        get => GetInt(nameof(GameSettingEnableMaxLevelEffect));
        set => SetInt(nameof(GameSettingEnableMaxLevelEffect), value);
    }

    /// <summary>
    /// Reading this with "?? 0" makes a missing selection look the same as a stored index 0; test
    /// for null first where the difference matters.
    /// </summary>
    public static int? LastSetSelectedMainStoryPartIndex
    {
        get => GetInt(nameof(LastSetSelectedMainStoryPartIndex));
        set => SetInt(nameof(LastSetSelectedMainStoryPartIndex), value);
    }

    public static int? LastUnlockStoryMainChapter
    {
        get => GetInt(nameof(LastUnlockStoryMainChapter));
        set => SetInt(nameof(LastUnlockStoryMainChapter), value);
    }

    /// <summary>
    /// The Key ending belongs to the stored name, because nameof keeps the whole identifier. The
    /// property still returns the stored number, not a key.
    /// </summary>
    public static int? IsBillingPurchaseUserDifferentKey
    {
        get => GetInt(nameof(IsBillingPurchaseUserDifferentKey));
        set => SetInt(nameof(IsBillingPurchaseUserDifferentKey), value);
    }

    public static int? IsReceivedComebackPushKey
    {
        get => GetInt(nameof(IsReceivedComebackPushKey));
        set => SetInt(nameof(IsReceivedComebackPushKey), value);
    }

    public static int? IsReceivedPlayMemorialPushKey
    {
        get => GetInt(nameof(IsReceivedPlayMemorialPushKey));
        set => SetInt(nameof(IsReceivedPlayMemorialPushKey), value);
    }

    public static int? IsReceivedAnniversaryPushKey
    {
        get => GetInt(nameof(IsReceivedAnniversaryPushKey));
        set => SetInt(nameof(IsReceivedAnniversaryPushKey), value);
    }

    /// <summary>
    /// The stored name has exactly this spelling, so changing even one letter makes the property
    /// read a different entry.
    /// </summary>
    public static int? IsReceivedEvnetPushKey
    {
        get => GetInt(nameof(IsReceivedEvnetPushKey));
        set => SetInt(nameof(IsReceivedEvnetPushKey), value);
    }

    /// <summary>
    /// The name passed to the store contains no user id, so nothing in this property separates two
    /// accounts used on one device.
    /// </summary>
    public static int? HasUserBirthdayBonus
    {
        get => GetInt(nameof(HasUserBirthdayBonus));
        set => SetInt(nameof(HasUserBirthdayBonus), value);
    }

    public static int? IsReadUserBirthdayVoiceMotion
    {
        get => GetInt(nameof(IsReadUserBirthdayVoiceMotion));
        set => SetInt(nameof(IsReadUserBirthdayVoiceMotion), value);
    }

    public static int? HomeDataLinkPopup
    {
        get => GetInt(nameof(HomeDataLinkPopup));
        set => SetInt(nameof(HomeDataLinkPopup), value);
    }

    public static int? CrashStatus
    {
        get => GetInt(nameof(CrashStatus));
        set => SetInt(nameof(CrashStatus), value);
    }

    /// <summary>
    /// Auto mode, live point magnification and loop mode of the previous live are three independent
    /// writes. Assign them together so that they describe the same live.
    /// </summary>
    public static int? PrevLiveAutoMode
    {
        get => GetInt(nameof(PrevLiveAutoMode));
        set => SetInt(nameof(PrevLiveAutoMode), value);
    }

    public static int? PrevLiveLivePointMagnification
    {
        get => GetInt(nameof(PrevLiveLivePointMagnification));
        set => SetInt(nameof(PrevLiveLivePointMagnification), value);
    }

    public static int? PrevLiveLoopMode
    {
        get => GetInt(nameof(PrevLiveLoopMode));
        set => SetInt(nameof(PrevLiveLoopMode), value);
    }

    public static int? IsBackgroundEffectEnabled
    {
        get => GetInt(nameof(IsBackgroundEffectEnabled));
        set => SetInt(nameof(IsBackgroundEffectEnabled), value);
    }

    public static int? BrokenAssetFlag
    {
        get => GetInt(nameof(BrokenAssetFlag));
        set => SetInt(nameof(BrokenAssetFlag), value);
    }

    public static int? HomeShowVerticalModeSerif
    {
        get => GetInt(nameof(HomeShowVerticalModeSerif));
        set => SetInt(nameof(HomeShowVerticalModeSerif), value);
    }

    public static int? GdprEeaStatus
    {
        get => GetInt(nameof(GdprEeaStatus));
        set => SetInt(nameof(GdprEeaStatus), value);
    }

    /// <summary>
    /// Each consent answer has its own entry, so recording one says nothing about the others. Keep
    /// null apart from an answer: a test such as "!= 0" is true for null and would count a missing
    /// answer as given.
    /// </summary>
    public static int? HasConsentedAdPurposeOfUse
    {
        get => GetInt(nameof(HasConsentedAdPurposeOfUse));
        set => SetInt(nameof(HasConsentedAdPurposeOfUse), value);
    }

    public static int? HasConsentedPersonalizedAdServing
    {
        get => GetInt(nameof(HasConsentedPersonalizedAdServing));
        set => SetInt(nameof(HasConsentedPersonalizedAdServing), value);
    }

    public static int? HasConsentedCrashReport
    {
        get => GetInt(nameof(HasConsentedCrashReport));
        set => SetInt(nameof(HasConsentedCrashReport), value);
    }

    public static int? TitleStyleStep
    {
        get => GetInt(nameof(TitleStyleStep));
        set => SetInt(nameof(TitleStyleStep), value);
    }

    public static int? FavoriteIdolId
    {
        get => GetInt(nameof(FavoriteIdolId));
        set => SetInt(nameof(FavoriteIdolId), value);
    }

    public static int? LiveDifficulty
    {
        get => GetInt(nameof(LiveDifficulty));
        set => SetInt(nameof(LiveDifficulty), value);
    }

    public static int? LiveSupporterAttributeFocus
    {
        get => GetInt(nameof(LiveSupporterAttributeFocus));
        set => SetInt(nameof(LiveSupporterAttributeFocus), value);
    }

    /// <summary>
    /// The date has to fit in 32 bits, at most 2147483647, so a present-day Unix time in
    /// milliseconds does not fit. Writer and reader must share one encoding, since none is enforced
    /// here.
    /// </summary>
    public static int? SubscriptionLastUpdateDate
    {
        get => GetInt(nameof(SubscriptionLastUpdateDate));
        set => SetInt(nameof(SubscriptionLastUpdateDate), value);
    }

    public static int? SubscriptionDuplicatePopupShowDate
    {
        get => GetInt(nameof(SubscriptionDuplicatePopupShowDate));
        set => SetInt(nameof(SubscriptionDuplicatePopupShowDate), value);
    }

    /// <summary>
    /// Assigning a new style id leaves IsHomeStyleApply untouched; a caller that changes the style
    /// has to decide on that flag itself.
    /// </summary>
    public static int? LastHomeStyleId
    {
        get => GetInt(nameof(LastHomeStyleId));
        set => SetInt(nameof(LastHomeStyleId), value);
    }

    public static int? IsHomeStyleApply
    {
        get => GetInt(nameof(IsHomeStyleApply));
        set => SetInt(nameof(IsHomeStyleApply), value);
    }

    public static int? IsShowAppTrackingTransparencyDialog
    {
        get => GetInt(nameof(IsShowAppTrackingTransparencyDialog));
        set => SetInt(nameof(IsShowAppTrackingTransparencyDialog), value);
    }

    /// <summary>
    /// The two stage numbers below are stored without a map id. Changing the target map does not
    /// reset them, so they keep the values written for the earlier map.
    /// </summary>
    public static int? TargetEventMapId
    {
        get => GetInt(nameof(TargetEventMapId));
        set => SetInt(nameof(TargetEventMapId), value);
    }

    public static int? EventMapUnlockStageNo
    {
        get => GetInt(nameof(EventMapUnlockStageNo));
        set => SetInt(nameof(EventMapUnlockStageNo), value);
    }

    /// <summary>
    /// Comparing this with EventMapUnlockStageNo needs care with null: 5 &gt; 3 is true, but 5 &gt;
    /// null is false, so a missing previous stage looks like no progress.
    /// </summary>
    public static int? EventMapPreviosStageNo
    {
        get => GetInt(nameof(EventMapPreviosStageNo));
        set => SetInt(nameof(EventMapPreviosStageNo), value);
    }

    public static int? UnlockEffectSkipMode
    {
        get => GetInt(nameof(UnlockEffectSkipMode));
        set => SetInt(nameof(UnlockEffectSkipMode), value);
    }

    public static int? IsEventLiveDialogOpen
    {
        get => GetInt(nameof(IsEventLiveDialogOpen));
        set => SetInt(nameof(IsEventLiveDialogOpen), value);
    }

    public static int? CurrentLiveBackgroundIndex
    {
        get => GetInt(nameof(CurrentLiveBackgroundIndex));
        set => SetInt(nameof(CurrentLiveBackgroundIndex), value);
    }

    /// <summary>
    /// A separate entry from CurrentLiveBackgroundIndex; the names differ by "Select" and by the
    /// capital G, both of which are part of the stored name.
    /// </summary>
    public static int? CurrentLiveSelectBackGroundIndex
    {
        get => GetInt(nameof(CurrentLiveSelectBackGroundIndex));
        set => SetInt(nameof(CurrentLiveSelectBackGroundIndex), value);
    }
}
