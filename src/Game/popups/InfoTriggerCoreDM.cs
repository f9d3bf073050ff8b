using System.Collections.Frozen;
using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>Detects the pop-ups an action earned and stores them until their scene shows them.</summary>
/// <remarks>
/// Main thread only. Detection compares the caller's copy of the user model from before a response with the merged
/// current model and appends, per kind, the values that identify each pending pop-up.
/// </remarks>
public static partial class InfoTriggerCoreDM
{
    public static readonly char Delimiter = ':';

    public static readonly long LevelCoefficient = 100000000;

    public static readonly long CurrentLivepointCoefficient = 10000;

    public static readonly int StoryTypeCoefficient = 10000000;

    public static readonly int LeaderSkillLevelCoefficient = 100000000;

    public static readonly int FlowerStandEventIdCoefficient = 10;

    public static readonly int EventMapStageNoCoefficient = 10;

    private static readonly FrozenDictionary<InfoTrigger, Action<UserModel, InfoTriggerSettingMaster.Row>> Detectors = new Dictionary<InfoTrigger, Action<UserModel, InfoTriggerSettingMaster.Row>>
    {
        [InfoTrigger.LoveLevelUp] = SetInfoTriggerLoveLevel,
        [InfoTrigger.FriendshipLevelUp] = SetInfoTriggerFriendshipLevel,
        [InfoTrigger.UserLevelUp] = SetInfoTriggerUserLevel,
        [InfoTrigger.StillImageTotalReward] = SetInfoTriggerStillImageTotalReward,
        [InfoTrigger.LivePermanentUnlock] = SetInfoTriggerLive,
        [InfoTrigger.StoryMainChapterUnlock] = SetInfoTriggerStoryMainChapter,
        [InfoTrigger.MissionReward] = SetInfoTriggerMission,
        [InfoTrigger.SuitUnlock] = SetInfoTriggerSuit,
        [InfoTrigger.HomeVoiceMotionUnlock] = SetInfoTriggerHomeVoiceMotionSet,
        [InfoTrigger.StorySideUnlock] = SetInfoTriggerStorySide,
        [InfoTrigger.EventMarathonClear] = SetInfoTriggerEventMarathonClear,
        [InfoTrigger.EventMarathonMissionClear] = SetInfoTriggerEventMarathonMissionClear,
        [InfoTrigger.StoryFirstReadReward] = SetInfoTriggerStoryFirstReadReward,
        [InfoTrigger.ReviewInduction] = SetInfoTriggerReviewInduction,
        [InfoTrigger.BackgroundImageUnlock] = SetInfoTriggerBackgroundImage,
        [InfoTrigger.EventMarathonPointRewardItem] = SetInfoTriggerEventMarathonPointReward,
        [InfoTrigger.EventCountdownClear] = SetInfoTriggerEventCountdownComplete,
        [InfoTrigger.EventMissionRewardItem] = SetInfoTriggerEventMission,
        [InfoTrigger.TotalEventMissionReward] = SetInfoTriggerTotalEventMission,
        [InfoTrigger.GachaBonus] = SetInfoTriggerGachaBonus,
        [InfoTrigger.EventCountdownLiveFirstClear] = SetInfoTriggerEventCountdownLiveClear,
        [InfoTrigger.WeeklyMissionReward] = SetInfoTriggerWeeklyMission,
        [InfoTrigger.LeaderSkillLevelUp] = SetInfoTriggerSkillUnlock,
        [InfoTrigger.GachaBonusTicketReward] = SetInfoTriggerGachaBonusTicketReward,
        [InfoTrigger.StoryEventRallyUnlock] = SetInfoTriggerStoryEventRallyUnlock,
        [InfoTrigger.MonthlyMissionReward] = SetInfoTriggerMonthlyMission,
        [InfoTrigger.UserRankUpExtensionFriend] = SetInfoTriggerUserRankUpExtensionFriend,
        [InfoTrigger.UserRankUpExtensionCardcase] = SetInfoTriggerUserRankUpExtensionCardCase,
        [InfoTrigger.FlowerStandLevelUp] = SetInfoTriggerFlowerStandLevelUp,
        [InfoTrigger.FlowerStandAccessoryUnlock] = SetInfoTriggerFlowerStandAccessoryUnlock,
        [InfoTrigger.EventMapReward] = SetInfoTriggerEventMapReward,
        [InfoTrigger.EventMapStoryReward] = SetInfoTriggerEventMapStoryReward,
        [InfoTrigger.EventMapMissionReward] = SetInfoTriggerEventMapMissionReward,
        [InfoTrigger.EventMapMissionBonusEffectReward] = SetInfoTriggerEventMapMissionBonusEffectReward,
        [InfoTrigger.EventMapMapMissionClear] = SetInfoTriggerEventMapMapMissionClear,
        [InfoTrigger.AnotherColorSuitUnlock] = SetInfoTriggerAnotherColorSuit,
        [InfoTrigger.MissionCardUniqueSuitUnlock] = SetInfoTriggerMissionCardUniqueSuitUnlock,
        [InfoTrigger.ExtraMissionReward] = SetInfoTriggerExtraMission,
        [InfoTrigger.NormalMissionExtensionReward] = SetInfoTriggerNormalMissionExtension,
        [InfoTrigger.ExtraMissionRelease] = SetInfoTriggerReleaseExtraMission,
        [InfoTrigger.LivePermanentUnlockWithItem] = SetInfoTriggerLiveUnlockWithItem,
    }.ToFrozenDictionary();

    /// <summary>Runs the detection of the kinds given, those of them the setting table switches on.</summary>
    public static void SetInfoTrigger(UserModel beforeUserModel, IEnumerable<InfoTrigger> targetInfoTriggers)
    {
        ArgumentNullException.ThrowIfNull(targetInfoTriggers);
        var kinds = string.Join(",", targetInfoTriggers.Select(kind => ((int)kind).ToString(CultureInfo.InvariantCulture)));
        SetInfoTrigger(beforeUserModel, string.Format(CultureInfo.InvariantCulture, "WHERE info_trigger IN ({0})", kinds));
    }

    /// <summary>
    /// Runs the detection of every switched-on kind the SQL condition selects ("" selects all), in table order,
    /// comparing the user model before the action with the current one.
    /// </summary>
    /// <remarks>
    /// The condition is program text, never outside input. A detector that fails is logged with its kind and the
    /// others still run: detection runs inside response callbacks, between the merge and the screen's effect, so an
    /// error escaping here would leave the screen waiting with the server's outcome already applied.
    /// </remarks>
    public static void SetInfoTrigger(UserModel beforeUserModel, string query)
    {
        ArgumentNullException.ThrowIfNull(beforeUserModel);
        ArgumentNullException.ThrowIfNull(query);
        EnsureAccount();
        foreach (var setting in InfoTriggerSettingMaster.Select(query).ToList())
        {
            if (Detectors.TryGetValue(setting.InfoTrigger, out var detector))
            {
                RunGuarded(setting.InfoTrigger, () => detector(beforeUserModel, setting));
            }
        }
    }

    /// <summary>Runs one detector or entry; a failure is logged with the kind and goes no further.</summary>
    private static void RunGuarded(InfoTrigger kind, Action detect)
    {
        try
        {
            detect();
        }
        catch (Exception ex)
        {
            TnLogger.Error("Info-trigger detection of kind {0} failed and was skipped: {1}", (int)kind, ex);
        }
    }

    /// <summary>The client state's current user model.</summary>
    private static UserModel Current => Wendrel.State.Inst?.UserModel ?? throw new InvalidOperationException("Info triggers are detected only while a user is logged in.");

    /// <summary>The server time, 0 while the clock is unset.</summary>
    private static long Now => Wendrel.Clock.Timestamp ?? 0;
}
