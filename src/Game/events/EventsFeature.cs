/*
 * Wires the event scenes and the event data classes into one FeatureModule, so that the home, the
 * menu and the live flow reach events through delegates instead of calling those classes
 * themselves. The scenes are registered by their entry points, and the remaining members group the
 * callbacks by the part of the game that asks. Almost nothing is computed here: a callback reads
 * the client state and the server clock when it is invoked, so its answer can change between
 * calls. IsEventRunning is the one rule kept here, and it feeds the menu badge.
 */
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Tolvane.View.Common.Menu;

namespace Tolvane.Features;

/// <summary>The events' module: the scene of each event kind and the score battle's result, and what the home asks of the countdown and the flower stands.</summary>
public static class EventsFeature
{
    /// <summary>
    /// Built once, when the class is first used; the lambdas and method groups are only stored
    /// then, so building it needs neither a login nor a server time. The badge check does need the
    /// time: RequireTimestamp runs before any row is looked at, and it throws when the time is
    /// unknown, even with no events. Its period includes the start and excludes the close: with a
    /// start of 100 and a close of 200, 100 and 199 count as running and 200 does not.
    /// CurrentEventId turns InvalidEventId (-1) into null, so callers test for null and not for -1.
    /// </summary>
    public static FeatureModule Module { get; } = new(
        "events",
        new FeatureScene(SceneInfo.LiveCountdown, View.LiveCountdown.EntryPoint.TemplatePath, View.LiveCountdown.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.LiveRally, View.EventRally.EntryPoint.TemplatePath, View.EventRally.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.EventMap, View.EventMap.EntryPoint.TemplatePath, View.EventMap.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.LiveEvent, View.LiveEvent.EntryPoint.TemplatePath, View.LiveEvent.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.EventSeasonal, View.EventSeasonal.EntryPoint.TemplatePath, View.EventSeasonal.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.LiveScoreBattle, View.LiveScoreBattle.EntryPoint.TemplatePath, View.LiveScoreBattle.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.LiveScoreBattleResult, View.LiveScoreBattleResult.EntryPoint.TemplatePath, View.LiveScoreBattleResult.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.EventFlowerStand, View.EventFlowerStand.EntryPoint.TemplatePath, View.EventFlowerStand.EntryPoint.RegisterScene))
    {
        MenuBadges = [new MenuBadge(MenuBadgeKind.RunningEvent, static () => IsEventRunning(Wendrel.Clock.RequireTimestamp()))],
        Notificators = [static () => View.Common.TicketFullNotificator.Instance.EnsureCreation()],
        HomeEvents = new HomeEvents
        {
            CountdownBackstageCondition = LiveCountdownSelectDM.GetBackstageStoryConditionState,
            CountdownAppealMovie = static () => HomeDM.GetCountdownLiveAppealMovie() is { } movie ? (movie.MoviePath, movie.Sound) : null,
            ShowsFlowerStandEntry = EventFlowerStandDM.IsShowFlowerStandEventEntryDialog,
            OffersFlowerStandEntry = static (onEnter, onClose) =>
            {
                // The event is set before the entry process starts, so that whatever the process
                // reads of the current event is already up to date.
                EventFlowerStandDM.SetFlowerStandEventId();
                View.EventFlowerStand.EventFlowerStandDialogManager.EntryProcess(onEnter, onClose);
            },
        },
        EntersFlowerStand = View.EventFlowerStand.EventFlowerStandDialogManager.EnterEvent,
        RallyShop = new RallyShopEntry
        {
            IsInSession = EventRallyDM.IsInSession,
            Money = EventRallyDM.GetEventMoney,
            MoneyImagePath = EventRallyDM.GetLastMotifImagePath,
            EndAt = EventRallyDM.GetEventEndAt,
            EndsWithin = EventRallyDM.IsEndAtWithinTime,
            Open = static onClose => View.Common.Dialog.FullScreenDialog.Open(AssetPath.RallyEventShopDialogItem, View.EventRally.EventRallyShopDialogItem.CreateParameter(null), _ => onClose()),
        },
        LiveMapEvent = new LiveMapEvent
        {
            CurrentEventId = static () => EventMapDM.GetCurrentEventId() is var id and not EventMapDM.InvalidEventId ? id : null,
            CurrentStageNo = EventMapDM.GetCurrentStageNo,
            HpMax = static () => EventMapDM.HPMax,
            IsExtraStage = EventMapDM.IsExtraStage,
            OpenBonusAbility = static () => EventMapDM.IsEventOpen() ? EventMapDM.GetBonusAbilityType() : null,
            TakeFinish = static before =>
            {
                // Both steps receive the same value handed in by the caller, and the unlock check
                // runs before the flag for the EX live's dialog is set.
                EventMapDM.CheckUnlockStage(before);
                EventMapDM.SetExLiveDialogOpenFlag(before);
            },
            IsClosed = EventMapDM.IsEventClose,
            IsOpen = EventMapDM.IsEventOpen,
            IsSetListFinished = EventMapDM.IsFinishMusicSetList,
        },
        EventLives = new EventLives
        {
            MarathonExpiredTitle = LiveEventDM.GetLiveEventExpiredTitle,
            CountdownExpiredTitle = LiveCountdownDeckSelectDM.GetLiveCountdownExpiredTitle,
            OpenRallyRefusal = static refusal => View.EventRally.EventRallyUtil.OpenErrorDialog(new EventRallyDM.EventRallyErrorDialogInfo(refusal)),
            CountdownResultMovie = static () => (LiveResultDM.GetCountdownEncoreMissionClearMovie() ?? LiveResultDM.GetCountdownLiveEncoreMoviePath()) is { } movie ? (movie.MoviePath, movie.Sound) : null,
        },
    };

    /// <summary>Whether a marathon, countdown or map event is between its start and close, or a mission-story event between its start and end (its close).</summary>
    private static bool IsEventRunning(long now) =>
        EventDM.EventMarathonMasterRows.Concat<IEventMasterRow>(EventDM.EventCountdownMasterRows).Concat(EventDM.EventMissionStorySettingMasterRows).Concat(EventDM.EventMapMasterRows)
            .Any(row => row.StartAt <= now && now < row.CloseAt);
}
