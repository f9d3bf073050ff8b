/*
 * Dispatches pending info records to their popups through a table keyed by record class.
 * ShowInfoTrigger raises a shared count, looks up the route for the record and hands it a close
 * wrapper in place of the caller's own callback. The routes differ in how the dialog is found (by
 * type alone, by asset path, or through a flow or message dialog of its own) and in whether the
 * read action is passed on. Whatever the route, the popup stops counting only when that wrapper
 * runs, so a new route must call the wrapper it is given on each path that ends its popup.
 */
using System.Collections.Frozen;
using Engine;
using Mirrane;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.Common;

/// <summary>Turns one info record into its popup and counts the popups started and not yet closed.</summary>
/// <remarks>Main thread only. A record of a class without a popup counts as closed at once.</remarks>
public static class InfoTrigger
{
    /// <summary>
    /// Raised once per ShowInfoTrigger call and lowered only by that call's Close, so it can exceed
    /// 1 when a second record is shown before the first has closed.
    /// </summary>
    private static readonly LoopValue<int> ActiveCount = new(LoopScope.Application, 0);

    /// <summary>The route of each record class: it gets the record, the open action, the close wrapper and the read action.</summary>
    private static readonly FrozenDictionary<Type, Action<IInfoTrigger, Action?, Action, Action<Action>?>> Routes = new Dictionary<Type, Action<IInfoTrigger, Action?, Action, Action<Action>?>>
    {
        [typeof(LoveLevelUpInfo)] = Common<LoveLevelUpDialogItem>,
        [typeof(LoveLevelStageChangeInfo)] = CommonWithRead<LoveLevelStageChangeDialogItem>,
        [typeof(FriendShipRankStageChangeInfo)] = Common<FriendShipRankStageChangeDialogItem>,
        [typeof(HomeVoiceMotionSetUnLockInfo)] = static (trigger, onOpen, onClose, _) => HomeVoiceMotionSetUnlockDialogItem.Open((HomeVoiceMotionSetUnLockInfo)trigger, onOpen, onClose, showMessage: true),
        [typeof(UserBirthday)] = PathWithRead<UserBirthdayDialogItem>(AssetPath.InfoTriggerUserBirthdayDialogItemPath),
        [typeof(IdolBirthdayPresentGift)] = PathWithRead<IdolBirthdayPresentGiftDialogItem>(AssetPath.InfoTriggerIdolBirthdayPresentGiftDialogItemPath),
        [typeof(WhiteDay)] = static (trigger, onOpen, onClose, _) => InfoTriggerDialog.Open<WhitedayDialogItem>(AssetPath.InfoTriggerWhitedayDialogItemPath, Bag(trigger), onOpen, onClose),
        [typeof(ReviewInduction)] = static (trigger, onOpen, onClose, _) => ReviewInductionDialogItem.SuspendOrOpen((ReviewInduction)trigger, onOpen, onClose),
        [typeof(StampLoginBonusReward)] = PathWithRead<StampLoginBonusDialogItem>(AssetPath.StampLoginBonusDialogItemPath),
        [typeof(EventLoginBonusReward)] = PathWithRead<EventLoginBonusDialogItem>(AssetPath.EventLoginBonusDialogItemPath),
        [typeof(ComebackLoginBonusReward)] = PathWithRead<ComebackLoginBonusDialogItem>(AssetPath.ComebackLoginBonusDialogItemPath),
        [typeof(PanelMissionStepSelectableRewardInfo)] = Selectable,
        [typeof(ExtraMissionSelectableRewardInfo)] = Selectable,
        [typeof(UserRankUpInfo)] = Common<UserRankUpDialogItem>,
        [typeof(StillTotalRewardInfo)] = Common<StillTotalRewardDialogItem>,
        [typeof(LiveMusicUnLockInfo)] = Common<LiveMusicUnlockDialogItem>,
        [typeof(MainStoryChapterUnLockInfo)] = Common<StoryMainUnlockDialogItem>,
        [typeof(MissionRewardInfo)] = Common<OptionalTutorialClearDialogItem>,
        [typeof(NormalMissionExtensionRewardInfo)] = Common<MissionClearDialogItem>,
        [typeof(EventMissionRewardItemInfo)] = Common<EventMissionRewardItemDialogItem>,
        [typeof(EventMissionRewardStoryInfo)] = Common<EventMissionRewardStoryDialogItem>,
        [typeof(WeeklyMissionRewardInfo)] = Common<MissionClearDialogItem>,
        [typeof(SuitUnLockInfo)] = Common<SuitUnlockDialogItem>,
        [typeof(SuitBundleUnLockInfo)] = Common<SuitBundleUnlockDialogItem>,
        [typeof(SideStoryUnLockInfo)] = Common<StorySideUnlockDialogItem>,
        [typeof(SideStoryBundleUnLockInfo)] = Common<StorySideBundleUnlockDialogItem>,
        [typeof(SubSkillUnLockInfo)] = Common<SubSkillUnlockDialogItem>,
        [typeof(LeaderSkillLevelUpInfo)] = Common<LeaderSkillLevelUpDialogItem>,
        [typeof(AnotherColorSuitUnLockInfo)] = Common<AnotherColorSuitUnlockDialogItem>,
        [typeof(AnotherColorSuitBundleUnLockInfo)] = Common<AnotherColorSuitBundleUnlockDialogItem>,
        [typeof(StoryFirstReadRewardInfo)] = Common<StoryFirstReadRewardDialogItem>,
        [typeof(DailyLoginBonusReward)] = Common<DailyLoginBonusRewardDialogItem>,
        [typeof(NoStampEventLoginBonusReward)] = CommonWithRead<NoStampEventLoginBonusRewardDialogItem>,
        [typeof(HappyBoxLoginBonusReward)] = CommonWithRead<HappyBoxLoginBonusDialogItem>,
        [typeof(MemorialLoginBonusReward)] = CommonWithRead<MemorialLoginBonusRewardDialogItem>,
        [typeof(EventMarathonMissionClearInfo)] = Common<EventMarathonMissionClearDialogItem>,
        [typeof(EventMarathonClearInfo)] = Common<EventMarathonClearDialogItem>,
        [typeof(EventMarathonPointRewardItemInfo)] = Common<EventMarathonPointRewardItemDialogItem>,
        [typeof(EventMarathonPointRewardStoryInfo)] = Common<EventMarathonPointRewardStoryDialogItem>,
        [typeof(BackgroundImageUnlockInfo)] = Common<BackgroundUnlockDialogItem>,
        [typeof(EventCountdownCompleteInfo)] = Common<EventCountdownCompleteDialogItem>,
        [typeof(GachaBonusInfo)] = Common<GachaBonusDialogItem>,
        [typeof(EventCountdownLiveFirstClearInfo)] = Common<EventCountdownLiveFirstClearDialogItem>,
        [typeof(GachaBonusTicketRewardInfo)] = Common<GachaBonusTicketRewardDialogItem>,
        [typeof(StoryEventRallyUnlockInfo)] = Common<StoryEventRallyUnlockDialogItem>,
        [typeof(MonthlyMissionRewardInfo)] = Common<MissionClearDialogItem>,
        [typeof(UserRankUpExtensionInfoFriend)] = Common<UserRankUpExtensionFriendDialogItem>,
        [typeof(UserRankUpExtensionInfoCardCase)] = Common<UserRankUpExtensionCardCaseDialogItem>,
        [typeof(GachaBailoutTicketRewardInfo)] = Common<GachaBailoutTicketRewardDialogItem>,
        [typeof(ShopSubscriptionExpirationNoticeInfo)] = SubscriptionNotice,
        [typeof(FlowerStandLevelUpInfo)] = FlowerStand<FlowerStandLevelUpDialogItem>(FlowerStandLevelUpDialogItem.EnableTransitionParamKey),
        [typeof(FlowerStandAccessoryUnlockInfo)] = FlowerStand<FlowerStandAccessoryUnlockDialogItem>(FlowerStandAccessoryUnlockDialogItem.EnableTransitionParamKey),
        [typeof(EventMapRewardInfo)] = Common<EventMapRewardDialogItem>,
        [typeof(EventMapStoryRewardInfo)] = Common<EventMapStoryRewardDialogItem>,
        [typeof(EventMapMissionRewardInfo)] = Common<EventMapMissionRewardDialogItem>,
        [typeof(EventMapMissionBonusEffectRewardInfo)] = Common<EventMapMissionBonusEffectRewardDialogItem>,
        [typeof(EventMapMapMissionClearInfo)] = Common<EventMapMapMissionClearDialogItem>,
        [typeof(EventMapRemainingLifeBonusInfo)] = Common<EventMapRemainingLifeBonusDialogItem>,
        [typeof(MissionCardUniqueSuitUnlockInfo)] = Common<MissionCardUniqueSuitUnlockDialogItem>,
        [typeof(PanelMissionStepClearInfo)] = Common<PanelMissionStepClearDialogItem>,
        [typeof(ExtraMissionRewardInfo)] = Common<ExtraMissionRewardItemDialogItem>,
        [typeof(ReleaseExtraMissionInfo)] = Common<ReleaseExtraMissionDialogItem>,
        [typeof(LiveMusicUnLockWithItemInfo)] = Common<LiveMusicUnlockWithItemDialogItem>,
    }.ToFrozenDictionary();

    /// <summary>True while a popup dispatched here has not closed.</summary>
    public static bool IsActive => ActiveCount.Value > 0;

    /// <summary>Starts the popup of the record; <paramref name="onClose"/> runs once it has closed, at once for no record or one without a popup.</summary>
    /// <remarks><paramref name="onRead"/> runs when the player dismisses a popup that tells the server it was seen; the popup closes when it calls its completion.</remarks>
    public static void ShowInfoTrigger(IInfoTrigger? trigger, Action? onOpen, Action? onClose, Action<Action>? onRead)
    {
        // Counted before the lookup so that each path, including the one without a route, is
        // balanced by the same Close. A route that closes synchronously also finds its own popup
        // already counted.
        ActiveCount.Value++;
        var closed = false;
        // The closed flag is captured per call, so each popup has its own guard: a second end of
        // one popup cannot use up the count of another that is still open.
        void Close()
        {
            // A route that ends twice (a frame closed and then ended) still counts its popup once.
            if (closed)
            {
                return;
            }

            // Set before the callback runs, so if onClose leads back into this same Close, the
            // nested call returns without counting or notifying again.
            closed = true;
            // Lowered before onClose, so the callback already sees this popup as gone: with one
            // popup open the count goes from 1 to 0 and IsActive is false, and if the callback
            // shows the next record the count rises to 1 again. The floor of 0 keeps the count
            // from going negative.
            ActiveCount.Value = Math.Max(ActiveCount.Value - 1, 0);
            onClose?.Invoke();
        }

        // The lookup uses the exact runtime type, so an instance of a subclass does not find its
        // base class's route; each concrete record class needs its own entry.
        if (trigger is null || !Routes.TryGetValue(trigger.GetType(), out var route))
        {
            // Nothing was opened, so neither onOpen nor onRead is called here; onClose still runs,
            // before ShowInfoTrigger returns, which lets a caller that waits for it move on.
            Close();
            return;
        }

        // The route receives Close, not onClose; passing the caller's callback directly would
        // leave the count raised after the popup ended.
        route(trigger, onOpen, Close, onRead);
    }

    /// <summary>
    /// The read action is accepted only to fit the table's delegate shape and is dropped, so a
    /// record routed here never triggers onRead.
    /// </summary>
    private static void Common<T>(IInfoTrigger trigger, Action? onOpen, Action onClose, Action<Action>? onRead)
        where T : InfoTriggerDialogItemBase => InfoTriggerDialog.CommonOpen<T>(Bag(trigger), onOpen, onClose);

    /// <summary>
    /// Differs from Common only in handing onRead to the dialog; choose it for a record whose
    /// dismissal has to be reported.
    /// </summary>
    private static void CommonWithRead<T>(IInfoTrigger trigger, Action? onOpen, Action onClose, Action<Action>? onRead)
        where T : InfoTriggerDialogItemBase => InfoTriggerDialog.CommonOpen<T>(Bag(trigger), onOpen, onClose, onRead);

    /// <summary>
    /// Runs once per entry while the table is built and returns the route itself; the path is
    /// captured then, whereas the bag is made anew each time a popup is shown.
    /// </summary>
    private static Action<IInfoTrigger, Action?, Action, Action<Action>?> PathWithRead<T>(string itemPath)
        where T : InfoTriggerDialogItemBase => (trigger, onOpen, onClose, onRead) => InfoTriggerDialog.Open<T>(itemPath, Bag(trigger), onOpen, onClose, onRead);

    /// <summary>
    /// A record class routed here must implement ISelectableRewardInfoTrigger, or the cast throws.
    /// The flow gets no read action.
    /// </summary>
    private static void Selectable(IInfoTrigger trigger, Action? onOpen, Action onClose, Action<Action>? onRead) =>
        SelectableRewardFlow.StartFlow((ISelectableRewardInfoTrigger)trigger, onOpen, onClose);

    /// <summary>A flower-stand popup offers its way to the flower stand only away from it.</summary>
    private static Action<IInfoTrigger, Action?, Action, Action<Action>?> FlowerStand<T>(string transitionKey)
        where T : InfoTriggerDialogItemBase => (trigger, onOpen, onClose, _) =>
        {
            var bag = Bag(trigger);
            // Evaluated when the popup is shown, not when the table is built, so it reflects the
            // scene at that moment. With no current entry point the left side is null, which
            // differs from the flower-stand scene and gives true.
            bag.Set(transitionKey, ViewUtility.GetCurrentEntryPoint()?.CurrentSceneInfo != SceneInfo.EventFlowerStand);
            InfoTriggerDialog.CommonOpen<T>(bag, onOpen, onClose);
        };

    /// <summary>The notice opens at once, outside the queue; its answer sends the read, whose completion closes the popup.</summary>
    private static void SubscriptionNotice(IInfoTrigger trigger, Action? onOpen, Action onClose, Action<Action>? onRead)
    {
        var notice = (ShopSubscriptionExpirationNoticeInfo)trigger;
        // Both callback arguments are ignored, so whichever way the dialog is answered, the same
        // read and close steps follow.
        MessageDialog.Open(notice.Title, notice.Message, (_, _) =>
        {
            // With no read action there is no completion to wait for, so the notice closes
            // directly; otherwise the count would never come down.
            if (onRead is null)
            {
                onClose();
                return;
            }

            // The close wrapper is passed as the completion, so IsActive stays true after the
            // dialog is answered until onRead calls it. An onRead that never does so keeps the
            // popup counted as open.
            onRead(onClose);
        });
    }

    /// <summary>
    /// Wraps the record under the key shared by the dialog items. Each call makes a new bag, so a
    /// route such as FlowerStand can add keys of its own without affecting another popup.
    /// </summary>
    private static Memory Bag(IInfoTrigger info)
    {
        var bag = new Memory();
        bag.Set(InfoTriggerDialogItemBase.InfoParamKey, info);
        return bag;
    }
}
