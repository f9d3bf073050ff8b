/*
 * Keeps the string-valued settings as thin properties: a read goes through GetString and a write
 * through SetString, which hand over to LocalStorage under the property's own name. No property
 * caches, checks or parses its text, so the format of a time or an id list must be agreed between
 * the code that writes it and the code that reads it. Since nameof supplies the key, renaming a
 * property renames its key too, and values stored under the old name are no longer found. A new
 * property also needs an entry in Keys, or Clear leaves its value behind.
 */
namespace Wendrel;

public static partial class TnLocalStorage
{
    /// <summary>
    /// Null and empty text are different writes: null deletes the key, so the next read gives null,
    /// while an empty string goes to LocalStorage.SetString as a value.
    /// </summary>
    public static string? ContentBoardFilterSorter
    {
        get => GetString(nameof(ContentBoardFilterSorter));
        set => SetString(nameof(ContentBoardFilterSorter), value);
    }

    /// <summary>
    /// Writing null resets this filter alone, because the other filter settings have keys of their
    /// own.
    /// </summary>
    public static string? CardListFilterSorter
    {
        get => GetString(nameof(CardListFilterSorter));
        set => SetString(nameof(CardListFilterSorter), value);
    }

    public static string? AlbumFilterSorter
    {
        get => GetString(nameof(AlbumFilterSorter));
        set => SetString(nameof(AlbumFilterSorter), value);
    }

    public static string? BackgroundFilterSorter
    {
        get => GetString(nameof(BackgroundFilterSorter));
        set => SetString(nameof(BackgroundFilterSorter), value);
    }

    public static string? SuitFilterSorter
    {
        get => GetString(nameof(SuitFilterSorter));
        set => SetString(nameof(SuitFilterSorter), value);
    }

    /// <summary>
    /// Separate from SuitFilterSorter although that name is contained in this one; a write here is
    /// not seen there.
    /// </summary>
    public static string? TicketSuitFilterSorter
    {
        get => GetString(nameof(TicketSuitFilterSorter));
        set => SetString(nameof(TicketSuitFilterSorter), value);
    }

    public static string? LiveSupporterFilterSorter
    {
        get => GetString(nameof(LiveSupporterFilterSorter));
        set => SetString(nameof(LiveSupporterFilterSorter), value);
    }

    /// <summary>
    /// Independent of GuideSceneVersion, which has its own entry in Keys. A caller that wants to
    /// reset both has to write both.
    /// </summary>
    public static string? GuideSceneReadStatus
    {
        get => GetString(nameof(GuideSceneReadStatus));
        set => SetString(nameof(GuideSceneReadStatus), value);
    }

    /// <summary>
    /// The ids travel as one string, unlike the List&lt;int&gt; properties that use GetIntArray. A
    /// write replaces the whole text, so adding an id means reading the old text, extending it and
    /// assigning the result; assigning just the new id drops the earlier ones.
    /// </summary>
    public static string? ReadMissionIds
    {
        get => GetString(nameof(ReadMissionIds));
        set => SetString(nameof(ReadMissionIds), value);
    }

    /// <summary>
    /// Gives null, not empty text, before the first write, so code that splits the ids needs a null
    /// check first.
    /// </summary>
    public static string? ReadNormalMissionExtensionIds
    {
        get => GetString(nameof(ReadNormalMissionExtensionIds));
        set => SetString(nameof(ReadNormalMissionExtensionIds), value);
    }

    public static string? ReadEventMissionIds
    {
        get => GetString(nameof(ReadEventMissionIds));
        set => SetString(nameof(ReadEventMissionIds), value);
    }

    /// <summary>
    /// Stored apart from ReadWeeklyMissionStartAt. Changing one does not reset the other, so a
    /// caller that wants them to change together assigns both before calling Save.
    /// </summary>
    public static string? ReadWeeklyMissionIds
    {
        get => GetString(nameof(ReadWeeklyMissionIds));
        set => SetString(nameof(ReadWeeklyMissionIds), value);
    }

    /// <summary>
    /// Kept as text with no parsing here. Format and parse it with the same fixed culture, or a
    /// change of the device's language can make a stored value unreadable.
    /// </summary>
    public static string? ReadWeeklyMissionStartAt
    {
        get => GetString(nameof(ReadWeeklyMissionStartAt));
        set => SetString(nameof(ReadWeeklyMissionStartAt), value);
    }

    /// <summary>
    /// Shares nothing with the weekly ids: replacing or deleting those leaves this text and
    /// ReadMonthlyMissionStartAt as they were.
    /// </summary>
    public static string? ReadMonthlyMissionIds
    {
        get => GetString(nameof(ReadMonthlyMissionIds));
        set => SetString(nameof(ReadMonthlyMissionIds), value);
    }

    public static string? ReadMonthlyMissionStartAt
    {
        get => GetString(nameof(ReadMonthlyMissionStartAt));
        set => SetString(nameof(ReadMonthlyMissionStartAt), value);
    }

    public static string? ReadPanelMissionIds
    {
        get => GetString(nameof(ReadPanelMissionIds));
        set => SetString(nameof(ReadPanelMissionIds), value);
    }

    public static string? ReadExtraMissionIds
    {
        get => GetString(nameof(ReadExtraMissionIds));
        set => SetString(nameof(ReadExtraMissionIds), value);
    }

    /// <summary>
    /// Comparing two of these values compares text unless the reader parses them first; in ordinal
    /// order "9" comes after "10", although the number is smaller.
    /// </summary>
    public static string? LastTappedAt
    {
        get => GetString(nameof(LastTappedAt));
        set => SetString(nameof(LastTappedAt), value);
    }

    /// <summary>
    /// Distinct from LiveSettingShowMovie, which has its own entry in Keys; this one carries the
    /// ids as a single string.
    /// </summary>
    public static string? LiveSettingShowMovieLiveInfoIds
    {
        get => GetString(nameof(LiveSettingShowMovieLiveInfoIds));
        set => SetString(nameof(LiveSettingShowMovieLiveInfoIds), value);
    }

    /// <summary>
    /// The ending "Key" belongs to the stored name: nameof yields "PushNotificationAtKey", and
    /// dropping the suffix would address another entry.
    /// </summary>
    public static string? PushNotificationAtKey
    {
        get => GetString(nameof(PushNotificationAtKey));
        set => SetString(nameof(PushNotificationAtKey), value);
    }

    /// <summary>
    /// Before the first write this is null, which equals no day's text, so an equality test against
    /// the current day comes out false without a special case.
    /// </summary>
    public static string? Live2DOnceDay
    {
        get => GetString(nameof(Live2DOnceDay));
        set => SetString(nameof(Live2DOnceDay), value);
    }

    public static string? LastDateIdolBirthdayVoiceMotion
    {
        get => GetString(nameof(LastDateIdolBirthdayVoiceMotion));
        set => SetString(nameof(LastDateIdolBirthdayVoiceMotion), value);
    }

    /// <summary>
    /// Text, although the name reads like a switch. Nothing here converts it to a bool, so readers
    /// have to test for null or for the content they expect.
    /// </summary>
    public static string? NoticeDisabledAppealNotice
    {
        get => GetString(nameof(NoticeDisabledAppealNotice));
        set => SetString(nameof(NoticeDisabledAppealNotice), value);
    }

    /// <summary>
    /// The InfoTrigger texts have one key apiece, so one can be deleted by assigning null while the
    /// rest stay. Clear removes them together, but takes the other settings listed in Keys with
    /// them.
    /// </summary>
    public static string? InfoTriggerLivePermanentUnlock
    {
        get => GetString(nameof(InfoTriggerLivePermanentUnlock));
        set => SetString(nameof(InfoTriggerLivePermanentUnlock), value);
    }

    public static string? InfoTriggerStoryMainChapterUnlock
    {
        get => GetString(nameof(InfoTriggerStoryMainChapterUnlock));
        set => SetString(nameof(InfoTriggerStoryMainChapterUnlock), value);
    }

    public static string? InfoTriggerMissionReward
    {
        get => GetString(nameof(InfoTriggerMissionReward));
        set => SetString(nameof(InfoTriggerMissionReward), value);
    }

    public static string? InfoTriggerNormalMissionExtensionReward
    {
        get => GetString(nameof(InfoTriggerNormalMissionExtensionReward));
        set => SetString(nameof(InfoTriggerNormalMissionExtensionReward), value);
    }

    public static string? InfoTriggerEventMissionReward
    {
        get => GetString(nameof(InfoTriggerEventMissionReward));
        set => SetString(nameof(InfoTriggerEventMissionReward), value);
    }

    /// <summary>
    /// Easily confused with InfoTriggerEventMissionReward and InfoTriggerTotalEventMissionReward.
    /// The compiler accepts any existing member in nameof, so a copied accessor that still names
    /// its neighbour would silently read and overwrite the neighbour's value.
    /// </summary>
    public static string? InfoTriggerEventMissionRewardStory
    {
        get => GetString(nameof(InfoTriggerEventMissionRewardStory));
        set => SetString(nameof(InfoTriggerEventMissionRewardStory), value);
    }

    public static string? InfoTriggerTotalEventMissionReward
    {
        get => GetString(nameof(InfoTriggerTotalEventMissionReward));
        set => SetString(nameof(InfoTriggerTotalEventMissionReward), value);
    }

    public static string? InfoTriggerWeeklyMissionReward
    {
        get => GetString(nameof(InfoTriggerWeeklyMissionReward));
        set => SetString(nameof(InfoTriggerWeeklyMissionReward), value);
    }

    public static string? InfoTriggerMonthlyMissionReward
    {
        get => GetString(nameof(InfoTriggerMonthlyMissionReward));
        set => SetString(nameof(InfoTriggerMonthlyMissionReward), value);
    }

    public static string? InfoTriggerFlowerStandLevelUp
    {
        get => GetString(nameof(InfoTriggerFlowerStandLevelUp));
        set => SetString(nameof(InfoTriggerFlowerStandLevelUp), value);
    }

    public static string? InfoTriggerFlowerStandAccessoryUnlock
    {
        get => GetString(nameof(InfoTriggerFlowerStandAccessoryUnlock));
        set => SetString(nameof(InfoTriggerFlowerStandAccessoryUnlock), value);
    }

    public static string? InfoTriggerEventMapReward
    {
        get => GetString(nameof(InfoTriggerEventMapReward));
        set => SetString(nameof(InfoTriggerEventMapReward), value);
    }

    public static string? InfoTriggerEventMapStoryReward
    {
        get => GetString(nameof(InfoTriggerEventMapStoryReward));
        set => SetString(nameof(InfoTriggerEventMapStoryReward), value);
    }

    public static string? InfoTriggerEventMapMissionReward
    {
        get => GetString(nameof(InfoTriggerEventMapMissionReward));
        set => SetString(nameof(InfoTriggerEventMapMissionReward), value);
    }

    public static string? InfoTriggerEventMapMissionBonusEffectReward
    {
        get => GetString(nameof(InfoTriggerEventMapMissionBonusEffectReward));
        set => SetString(nameof(InfoTriggerEventMapMissionBonusEffectReward), value);
    }

    /// <summary>
    /// The repeated "Map" is part of the storage key; changing the spelling would leave stored
    /// values behind under the old key.
    /// </summary>
    public static string? InfoTriggerEventMapMapMissionClear
    {
        get => GetString(nameof(InfoTriggerEventMapMapMissionClear));
        set => SetString(nameof(InfoTriggerEventMapMapMissionClear), value);
    }

    public static string? InfoTriggerEventMapRemainingLifeBonus
    {
        get => GetString(nameof(InfoTriggerEventMapRemainingLifeBonus));
        set => SetString(nameof(InfoTriggerEventMapRemainingLifeBonus), value);
    }

    public static string? InfoTriggerReleaseExtraMission
    {
        get => GetString(nameof(InfoTriggerReleaseExtraMission));
        set => SetString(nameof(InfoTriggerReleaseExtraMission), value);
    }

    /// <summary>
    /// Null means that the key is absent: never written, or deleted by a null write or by Clear.
    /// After Clear a reader cannot tell an earlier showing from none.
    /// </summary>
    public static string? ShowLiveEventGuideSceneLastAt
    {
        get => GetString(nameof(ShowLiveEventGuideSceneLastAt));
        set => SetString(nameof(ShowLiveEventGuideSceneLastAt), value);
    }

    /// <summary>
    /// Clear deletes this entry along with the rest, so afterwards the reader's own default
    /// language applies until a new one is written.
    /// </summary>
    public static string? CurrentLanguage
    {
        get => GetString(nameof(CurrentLanguage));
        set => SetString(nameof(CurrentLanguage), value);
    }

    public static string? LastLiveEventAnnouncedAt
    {
        get => GetString(nameof(LastLiveEventAnnouncedAt));
        set => SetString(nameof(LastLiveEventAnnouncedAt), value);
    }

    public static string? ShowLiveCountdownGuideNoticeLastAt
    {
        get => GetString(nameof(ShowLiveCountdownGuideNoticeLastAt));
        set => SetString(nameof(ShowLiveCountdownGuideNoticeLastAt), value);
    }

    public static string? ShowCountdownEncoreProductionLastAt
    {
        get => GetString(nameof(ShowCountdownEncoreProductionLastAt));
        set => SetString(nameof(ShowCountdownEncoreProductionLastAt), value);
    }

    public static string? ShowCountdownEncoreMissionDialogLastAt
    {
        get => GetString(nameof(ShowCountdownEncoreMissionDialogLastAt));
        set => SetString(nameof(ShowCountdownEncoreMissionDialogLastAt), value);
    }

    /// <summary>
    /// Four neighbouring countdown settings have similar names but separate keys, and recording a
    /// time in one does not mark the others.
    /// </summary>
    public static string? ShowLiveCountdownEncoreMissionClearMovieLastAt
    {
        get => GetString(nameof(ShowLiveCountdownEncoreMissionClearMovieLastAt));
        set => SetString(nameof(ShowLiveCountdownEncoreMissionClearMovieLastAt), value);
    }

    /// <summary>
    /// Stored as given, without trimming or a length check, and deleted by Clear because its name
    /// stands in Keys.
    /// </summary>
    public static string? UserName
    {
        get => GetString(nameof(UserName));
        set => SetString(nameof(UserName), value);
    }

    /// <summary>
    /// The guide scene times are kept per kind of event, so recording this one leaves the seasonal,
    /// flower stand and map times unchanged.
    /// </summary>
    public static string? ShowRallyEventGuideSceneLastAt
    {
        get => GetString(nameof(ShowRallyEventGuideSceneLastAt));
        set => SetString(nameof(ShowRallyEventGuideSceneLastAt), value);
    }

    public static string? ShowEventSeasonalGuideSceneLastAt
    {
        get => GetString(nameof(ShowEventSeasonalGuideSceneLastAt));
        set => SetString(nameof(ShowEventSeasonalGuideSceneLastAt), value);
    }

    public static string? ShowEventFlowerStandGuideSceneLastAt
    {
        get => GetString(nameof(ShowEventFlowerStandGuideSceneLastAt));
        set => SetString(nameof(ShowEventFlowerStandGuideSceneLastAt), value);
    }

    public static string? ShowEventMapGuideSceneLastAt
    {
        get => GetString(nameof(ShowEventMapGuideSceneLastAt));
        set => SetString(nameof(ShowEventMapGuideSceneLastAt), value);
    }

    /// <summary>
    /// Written separately from TitleStyleStep; assigning a new start does not set the step back.
    /// </summary>
    public static string? LastTitleStyleStartAt
    {
        get => GetString(nameof(LastTitleStyleStartAt));
        set => SetString(nameof(LastTitleStyleStartAt), value);
    }

    public static string? HideNotice
    {
        get => GetString(nameof(HideNotice));
        set => SetString(nameof(HideNotice), value);
    }

    public static string? VisitShopSelectByShopLimitAlertLastAt
    {
        get => GetString(nameof(VisitShopSelectByShopLimitAlertLastAt));
        set => SetString(nameof(VisitShopSelectByShopLimitAlertLastAt), value);
    }

    /// <summary>
    /// Nothing here compares the text with the clock or refreshes it. An old value stays until it
    /// is overwritten, set to null or removed by Clear, so readers must judge for themselves
    /// whether it has passed.
    /// </summary>
    public static string? LastSubscriptionExpirationAt
    {
        get => GetString(nameof(LastSubscriptionExpirationAt));
        set => SetString(nameof(LastSubscriptionExpirationAt), value);
    }

    /// <summary>
    /// The "Clear" in this name has no tie to the Clear method: assigning a text stores it and
    /// deletes nothing.
    /// </summary>
    public static string? ClearEventMapInfoTriggerLastAt
    {
        get => GetString(nameof(ClearEventMapInfoTriggerLastAt));
        set => SetString(nameof(ClearEventMapInfoTriggerLastAt), value);
    }

    /// <summary>
    /// A string, unlike LiveBackgroundIds, so the text has to be split and parsed before its ids
    /// can be used as numbers.
    /// </summary>
    public static string? LiveSelectDeckLiveInfoIds
    {
        get => GetString(nameof(LiveSelectDeckLiveInfoIds));
        set => SetString(nameof(LiveSelectDeckLiveInfoIds), value);
    }

    /// <summary>
    /// An assignment goes straight to LocalStorage, but Save is the call that flushes it, so
    /// several settings can be written first and flushed once.
    /// </summary>
    public static string? ApplyForceSwitchNoteSeStyleLastAt
    {
        get => GetString(nameof(ApplyForceSwitchNoteSeStyleLastAt));
        set => SetString(nameof(ApplyForceSwitchNoteSeStyleLastAt), value);
    }
}
