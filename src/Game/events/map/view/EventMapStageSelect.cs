/*
 * Runs the map screen of a map event through a visit. OnLoad fills the widgets and queues the
 * information popups; OnUpdate then waits until the scene transition and those popups are over,
 * plays a recorded unlock effect and goes idle. Stage taps open dialogs whose buttons start or
 * retire a stage through EventMapDM, and a successful start moves on to the music confirmation.
 * The two runners, for the unlock effect and for the mode switch, also tell OnEscapeEvent when to
 * hold back the back key. BindEntryPoint has to run before a visit, since the map, the titles and
 * the navigation come from the entry point.
 */
using Engine;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.EventMap.StageSelect;
using static Tolvane.View.Common.Loading;

namespace Tolvane.View.EventMap;

/// <summary>
/// The stage select: the draggable map with its stage buttons under the main-mode widgets, the dialogs a stage tap
/// opens, the stage start and retire, the unlock effect after a live, and a simple mode that leaves only the map.
/// </summary>
/// <remarks>Main thread only. Every visit rebuilds the buttons and opens in main mode; nothing else outlives a visit.</remarks>
public sealed class EventMapStageSelect : SubSceneBase
{
    /// <summary>The seconds a tap's focus move takes.</summary>
    public const float TapFocusDurationSecond = 0.25f;

    /// <summary>
    /// A copy made in BindEntryPoint, so later changes to either source list do not show here until
    /// the next bind. Both mode switches use it, in opposite directions.
    /// </summary>
    private readonly List<UITransitionBase> _mainModeUIAndEntryPointUITransitions = [];
    private EntryPoint? _entryPoint;
    /// <summary>
    /// Stays set after the effect has ended, so test IsCompleted and not only for null.
    /// </summary>
    private Runner? _stageUnlockEffectRunner;
    private Runner? _uiSwitchRunner;
    /// <summary>
    /// Holds OnUpdate back from the unlock effect until the popups, and the EX stage dialog that
    /// may follow them, are done.
    /// </summary>
    private bool _isCompletedInfoTrigger;

    /// <summary>The screen's state over a visit.</summary>
    public enum SceneState
    {
        /// <summary>
        /// The state before the first Setup and after OnUnload. A visit goes Initializing in Setup,
        /// FirstAction in OnUpdate, and Idle once the unlock effect has completed or there was none
        /// to play.
        /// </summary>
        Invalid = 0,
        Initializing = 1,
        FirstAction = 2,
        Idle = 3,
    }

    public List<UITransitionBase> MainModeUITransitions { get; set; } = [];

    public List<UITransitionBase> SimpleModeUITransitions { get; set; } = [];

    public SceneObject? MainModeUIRootNode { get; set; }

    public SceneObject? SimpleModeUIRootNode { get; set; }

    public MapMissionStatus? MapMissionStatus { get; set; }

    public ExLivePlayableStatus? ExLivePlayableStatus { get; set; }

    public ScoreBoard? ScoreBoard { get; set; }

    public SceneObject? BonusEffect { get; set; }

    public SimpleButton? SwitchToSimpleModeButton { get; set; }

    public SimpleButton? SwitchToMainModeButton { get; set; }

    public MapManager? MapManager { get; private set; }

    public SceneState State { get; private set; }

    public bool IsCompletedInfoTrigger => _isCompletedInfoTrigger;

    /// <summary>Binds the scene's entry point and its map; the main-mode fades take the entry point's own first.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
        MapManager = entryPoint.MapManager;
        // Without the clear, a second bind would list each transition twice.
        _mainModeUIAndEntryPointUITransitions.Clear();
        _mainModeUIAndEntryPointUITransitions.AddRange(entryPoint.GlobalUITransitions);
        _mainModeUIAndEntryPointUITransitions.AddRange(MainModeUITransitions);
    }

    /// <summary>Takes the back key while an effect or a mode switch runs, and in simple mode to return to main mode.</summary>
    public bool OnEscapeEvent()
    {
        // True tells the entry point that the key is used up, so its own back handling is skipped.
        // Leaving halfway through an effect or a switch would cut off the steps that follow it. A
        // runner not yet created does not match the pattern and blocks nothing.
        if (_stageUnlockEffectRunner is { IsCompleted: false } || _uiSwitchRunner is { IsCompleted: false })
        {
            return true;
        }

        if (SimpleModeUIRootNode is { ActiveSelf: true })
        {
            SwitchToMainMode();
            return true;
        }

        return false;
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        MapManager?.SetGestureActive(true);
        SimpleModeUIRootNode?.SetActive(false);
        State = SceneState.Initializing;
        _isCompletedInfoTrigger = false;
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(done =>
    {
        MapManager?.LoadDM();
        done();
    });

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation([MapManager?.LoadAssets(), ScoreBoard?.LoadAssets()]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.SetTitle(EventMapDM.GetMapTitle(), EventMapDM.GetMapDetail());
        _entryPoint?.SetActiveUserStatus(true);
        // A cue that is already playing is left alone, so coming back from another screen with the
        // same music does not restart it.
        if (EventMapDM.GetEventMapBgmCue() is { } cue && !Tolvane.Sound.Instance.IsPlaying(cue))
        {
            Tolvane.Sound.Instance.Play(cue);
        }

        // The event check sits inside the callback, so it runs at each tap and catches an event
        // that closes while the screen is showing.
        MapManager?.SetupStageSelectButtons(info => IfEventOpen(() => OnClickStage(info)));
        MapMissionStatus?.Setup(EventMapDM.GetMapMissionClearCount(), EventMapDM.GetMapMissionTotalCount(), () => IfEventOpen(() => Push(SubSceneInfo.EventMapMissionClearReward)));
        ExLivePlayableStatus?.ApplyStatus(EventMapDM.GetExLivePlayableCount(), EventMapDM.GetExLivePlayableMax(), EventMapDM.GetExLivePoint(), EventMapDM.GetExLivePointMax());
        var bonus = EventMapDM.GetBonusEffectValue();
        ScoreBoard?.Setup(EventMapDM.GetCurrentRanking(), EventMapDM.GetOwnedPoint(), EventMapDM.GetNextPointRewardInfo(), bonus,
            () => IfEventOpen(() => Push(SubSceneInfo.EventMapRanking)), () => IfEventOpen(() => Push(SubSceneInfo.EventMapPointReward)));
        BonusEffect?.SetActive(bonus > 0);
        // On this path the popups are not queued and the flag stays false, so the state remains
        // Initializing and OnUpdate does not start the unlock effect.
        if (EventMapDM.HasStraddleDate())
        {
            SystemMessageDialog.DayStraddleDialog();
            return;
        }

        Scheduler.DelayFrame(() => FeatureProviders.PushPopups(SceneInfo.EventMap.Name, SubSceneInfo.EventMapStageSelect.SubSceneName, AfterInfoTriggers), Scheduler.WorkerLifeTime.Default);
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        MapManager?.Unload();
        // The title, status bar and back button are shared with the scene's other screens; leaving
        // from simple mode would otherwise keep them hidden there. The global menu needs no step
        // here, as the entry point sets it active whenever it loads a screen.
        SetActiveCommonUI(true);
        MainModeUIRootNode?.SetActive(true);
        State = SceneState.Invalid;
    }

    /// <summary>
    /// Plays the unlock effect a finished live or a retire left recorded, under the guarded loading layer; without a
    /// valid record completes at once.
    /// </summary>
    public void TryPlayStageUnlockEffect(Action? onComplete)
    {
        if (!EventMapDM.ValidationLocalStorageData() || MapManager is not { } map)
        {
            onComplete?.Invoke();
            return;
        }

        // Both stage numbers are read up front, because UnlockEffect clears the record when it
        // finishes.
        var (unlocked, initial) = EventMapDM.GetUnlockStageInfo();
        _stageUnlockEffectRunner = Runner.Run(UnlockEffect(map, unlocked, initial, onComplete));
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        SwitchToSimpleModeButton?.AddEvent(InputEventType.OnClick, SwitchToSimpleMode);
        SwitchToMainModeButton?.AddEvent(InputEventType.OnClick, SwitchToMainMode);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (State == SceneState.Initializing && !SceneTransitionManager.Instance.IsTransition && _isCompletedInfoTrigger)
        {
            // The state has to change before the call. It stops the next frame from starting the
            // effect again, and without a record the callback runs at once, so setting FirstAction
            // afterwards would overwrite Idle.
            State = SceneState.FirstAction;
            TryPlayStageUnlockEffect(() => State = SceneState.Idle);
        }
    }

    private static void OnStartFailure() => SystemMessageDialog.NeedUpdateContentsError();

    private void AfterInfoTriggers()
    {
        // When the EX stage can be offered, the flag is set only by the dialog's later callback,
        // so the unlock effect does not play beneath the open dialog.
        if (EventMapDM.CheckExMusicLiveDaialogOpen())
        {
            CommonDialog.Open(ExStagePlayConfirmDialogItem.Path, ExStagePlayConfirmDialogItem.CreateParameter(EventMapDM.GetExStageNo(), stageNo => EventMapDM.StartExStage(stageNo, OnStarted, OnStartFailure), () => _isCompletedInfoTrigger = true, EventMapDM.GetVoltageGaugeMaxExStageDialogTitle()));
        }
        else
        {
            _isCompletedInfoTrigger = true;
        }
    }

    private void OnClickStage(EventMapDM.StageButtonInfo info)
    {
        MapManager?.SetFocusStageSelectButton(info.StageNo, null, false, TapFocusDurationSecond);
        // The EX stage is decided first, so neither the lock test nor the stage-in-play test below
        // applies to it.
        if (info.StageType == EventMapStageType.StageEx)
        {
            CommonDialog.Open(ExStagePlayConfirmDialogItem.Path, ExStagePlayConfirmDialogItem.CreateParameter(info.StageNo, Challenge, null));
            return;
        }

        if (info.IsLocked)
        {
            CommonDialog.Open(StageConditionDialogItem.Path, StageConditionDialogItem.CreateParameter(info.StageNo));
            return;
        }

        // While a set list is in progress, only its own stage opens the details. With stage 3 in
        // play, a tap on 5 just moves the focus and a tap on 3 opens the dialog; with 0, no stage
        // in play, any unlocked stage opens.
        var playing = EventMapDM.GetPlayingStageNo();
        if (playing != EventMapDM.InvalidStageNo && playing != info.StageNo)
        {
            return;
        }

        // Both actions check the event again when pressed, since it may close while the dialog is
        // open: Challenge does so itself, and retiring is wrapped here.
        CommonDialog.Open(StageDetailDialogItem.Path, StageDetailDialogItem.CreateParameter(info.StageNo, Challenge, stageNo => IfEventOpen(() => ConfirmRetire(stageNo))));
    }

    private void Challenge(int stageNo) => IfEventOpen(() => EventMapDM.StartNomalStage(stageNo, OnStarted, OnStartFailure));

    private void OnStarted()
    {
        Base.CloseAll();
        _entryPoint?.LoadSubSceneIfBuilt(SubSceneInfo.EventMapMusicConfirmation, null, true);
    }

    private void ConfirmRetire(int stageNo) =>
        MessageDialog.Open(EventMapDM.GetStageRetireDialogTitle(), EventMapDM.GetStageRetireDialogMessage(), CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                EventMapDM.RetireNomalStage(stageNo, OnRetired, OnStartFailure);
            }
        });

    /// <summary>
    /// Runs after a successful retire, which can change the stage in play, so the buttons and the
    /// icon are refreshed before any unlock effect is drawn over them. The effect gets no callback
    /// because the visit's state does not depend on it here.
    /// </summary>
    private void OnRetired()
    {
        MapManager?.UpdateStageSelectButtons();
        MapManager?.UpdatePlayingStageIcon(EventMapDM.GetEffectiveStageNo());
        TryPlayStageUnlockEffect(null);
        Base.CloseAll();
    }

    /// <summary>Runs the action while the event is open; otherwise tells the event is over, and its Yes leaves the screen.</summary>
    private void IfEventOpen(Action action)
    {
        if (EventMapDM.IsEventOpen())
        {
            action();
            return;
        }

        MessageDialog.Open(EventMapDM.GetEventExpiredTitle(), EventMapDM.GetEventExpiredMessage(), CommonDialog.DialogAttribute.YesButton, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                _entryPoint?.Back();
            }
        });
    }

    private void Push(SubSceneInfo subScene) => _entryPoint?.LoadSubSceneIfBuilt(subScene, null, true);

    private IEnumerator<ICompleter?> UnlockEffect(MapManager map, int unlocked, int initial, Action? onComplete)
    {
        Show(LoadingType.Guarded);
        // The routine waits here until the map calls done. The record is cleared only after that,
        // so an effect that has played is not repeated on the next visit, while one cut short
        // keeps its record.
        yield return new Completer(done => StartRoutine(map.PlayStageUnlockEffect(unlocked, initial, done)));

        Hide(LoadingType.Guarded);
        EventMapDM.ClearLocalStorageData();
        onComplete?.Invoke();
    }

    /// <summary>
    /// The callback swaps what is active between the two sets of transitions. HideGlobalMenu stores
    /// the menu's default-open setting, which ShowGlobalMenu restores in the opposite switch, so
    /// the two calls belong together as a pair.
    /// </summary>
    private void SwitchToSimpleMode() => _uiSwitchRunner = Runner.Run(UITransitionSwitch.Run(_mainModeUIAndEntryPointUITransitions, SimpleModeUITransitions, () =>
    {
        _entryPoint?.HideGlobalMenu();
        SetActiveCommonUI(false);
        MainModeUIRootNode?.SetActive(false);
        SimpleModeUIRootNode?.SetActive(true);
    }));

    private void SwitchToMainMode() => _uiSwitchRunner = Runner.Run(UITransitionSwitch.Run(SimpleModeUITransitions, _mainModeUIAndEntryPointUITransitions, () =>
    {
        _entryPoint?.ShowGlobalMenu();
        SetActiveCommonUI(true);
        MainModeUIRootNode?.SetActive(true);
        SimpleModeUIRootNode?.SetActive(false);
    }));

    /// <summary>The scene title (with its texts set again when shown), the user status and the back button.</summary>
    private void SetActiveCommonUI(bool active)
    {
        if (_entryPoint is null)
        {
            return;
        }

        _entryPoint.SetActiveSceneTitle(active);
        if (active)
        {
            _entryPoint.SetTitle(EventMapDM.GetMapTitle(), EventMapDM.GetMapDetail());
        }

        _entryPoint.SetActiveUserStatus(active);
        _entryPoint.SetActiveBackButton(active);
    }
}
