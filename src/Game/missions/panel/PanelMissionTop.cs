using Engine.UI;
using System.Collections;
using Engine;
using Engine.Rendering;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.PanelMission;

/// <summary>
/// The panel-mission screen: the board of the step shown, the step tabs, the step reward, the description and the
/// period, and the run that plays the clear effects, receives the waiting rewards, shows the step-clear popups and moves on.
/// </summary>
/// <remarks>
/// Main thread only. The clear sequence starts once per creation of the screen, after the scene's transition; once the
/// reward-expired notice has opened, the screen only offers the way back.
/// </remarks>
public sealed class PanelMissionTop : SubSceneBase
{
    /// <summary>The sub-scene name of the second push of popups, after the step-clear ones.</summary>
    public const string AfterStepClearSubSceneName = "AfterPanelMissionStepClear";

    private bool _shouldPlayingAnimationsWhenLoadSubscene;

    public StepClearReward? StepClearReward { get; set; }

    public StepToggleManager? StepToggleManager { get; set; }

    public PanelBoard? PanelBoard { get; set; }

    public Label? Description { get; set; }

    public SceneObject? ExpireObject { get; set; }

    public SceneObject? ChallengeableMissionDateLabel { get; set; }

    public SceneObject? ReceivableRewardDateLabel { get; set; }

    public Label? ExpireText { get; set; }

    public SimpleButton? LineRewardButton { get; set; }

    public SimpleButton? ReceiveStepRewardButton { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>Set by a failed fetch or receive, or a tap after the reward period: the notice that leads out is open.</summary>
    public bool IsRewardExpiredDialogOpen { get; private set; }

    public bool IsClearAnimationsFinished => PanelBoard?.IsClearAnimationsFinished ?? false;

    private int PanelMissionId => EntryPoint?.CurrentPanelMissionId ?? PanelMissionDM.InvalidPanelMissionId;

    private int Step => EntryPoint?.CurrentStep ?? PanelMissionDM.InvalidPanelMissionStep;

    /// <summary>Binds the entry point here and in the three views, and takes the skip button's taps.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        EntryPoint = entryPoint;
        StepClearReward?.BindEntryPoint(entryPoint);
        StepToggleManager?.BindEntryPoint(entryPoint);
        PanelBoard?.BindEntryPoint(entryPoint);
        entryPoint.AddClearAnimationSkipButtonClickEvent(OnClickSkip);
    }

    /// <summary>Takes the back key as a tap on the skip button while that is live.</summary>
    /// <returns>Whether the key was used.</returns>
    public bool OnEscapeEvent()
    {
        if (EntryPoint?.IsEnableClearAnimationSkipButton() != true)
        {
            return false;
        }

        OnClickSkip();
        return true;
    }

    /// <summary>Shows the step as the data has it.</summary>
    public void UpdateView()
    {
        StepClearReward?.Setup();
        StepToggleManager?.UpdateView();
        PanelBoard?.UpdateView();
        Description?.Text = PanelMissionDM.GetPanelMissionDescription(PanelMissionId, Step);
        LineRewardButton?.SceneObject.SetActive(PanelMissionDM.HasLineReward(PanelMissionId));
        if (PanelMissionDM.GetPanelMissionExpireInfo(PanelMissionId) is not { } expire)
        {
            return;
        }

        if (string.IsNullOrEmpty(expire.ExpireText))
        {
            ExpireObject?.SetActive(false);
            return;
        }

        ExpireObject?.SetActive(true);
        ExpireText?.Text = expire.ExpireText;
        ChallengeableMissionDateLabel?.SetActive(expire.IsChallengeableMission);
        ReceivableRewardDateLabel?.SetActive(!expire.IsChallengeableMission);
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        EntryPoint?.SetTitle(PanelMissionDM.GetTopSceneTitle(), PanelMissionDM.GetTopSceneDetail());
    }

    /// <inheritdoc/>
    /// <remarks>The exception answer loads the screen all the same; the notice that leads out opens once it has loaded.</remarks>
    public override ICompleter? LoadDM() => new Completer(done => PanelMissionDM.FetchPanelMission(PanelMissionId, true, done, () =>
    {
        IsRewardExpiredDialogOpen = true;
        done();
    }));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        var path = PanelMissionDM.GetTopBackgroundImageAssetPath(PanelMissionId);
        var background = string.IsNullOrEmpty(path) ? null : AssetLoader.LoadAsync<Texture2D>(path, texture => BackgroundImage = texture);
        return new MixedAsyncOperation([background, StepClearReward?.LoadAssets()]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        StepToggleManager?.Setup(OnChangedStep);
        PanelBoard?.OnLoad(OnPlayClearAnimations, ReceiveRewards, step => StepClearReward?.OnStartChangeStepAnimation(step), OnChangeStep);
        UpdateView();
        if (_shouldPlayingAnimationsWhenLoadSubscene)
        {
            _shouldPlayingAnimationsWhenLoadSubscene = false;
            StartRoutine(StartAnimationAfterTransition());
        }
        else if (IsRewardExpiredDialogOpen)
        {
            OpenRewardExpiredDialog();
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _shouldPlayingAnimationsWhenLoadSubscene = true;
        LineRewardButton?.AddEvent(InputEventType.OnClick, OnClickLineReward);
        ReceiveStepRewardButton?.AddEvent(InputEventType.OnClick, OnClickReceiveStepReward);
        ReceiveStepRewardButton?.SceneObject.SetActive(false);
    }

    private IEnumerator StartAnimationAfterTransition()
    {
        while (SceneTransitionManager.Instance.IsTransition)
        {
            yield return null;
        }

        if (IsRewardExpiredDialogOpen)
        {
            OpenRewardExpiredDialog();
            yield break;
        }

        if (PanelBoard is { } board)
        {
            Runner.Run(board.StartAnimations(OnCompleteAnimations));
        }
    }

    private void OnPlayClearAnimations() => EntryPoint?.SetClearAnimationSkipButtonClickable(true);

    private void OnClickSkip()
    {
        EntryPoint?.SetClearAnimationSkipButtonClickable(false);
        PanelBoard?.SkipClearAnimations();
    }

    private void OnChangeStep(int step)
    {
        EntryPoint?.CurrentStep = step;
        UpdateView();
        StepClearReward?.OnChangedStep(step);
    }

    private void OnCompleteAnimations(bool isAllPanelsCleared, bool isNextStepExists)
    {
        EntryPoint?.SetClearAnimationSkipButtonActive(false);
        GlobalMenuHandler.UpdateActiveSetting(true, false);
        if (isAllPanelsCleared && !PanelMissionDM.IsCompleteStep(PanelMissionId, Step))
        {
            ReceiveStepRewardButton?.SceneObject.SetActive(true);
        }

        if (!isNextStepExists)
        {
            UpdateView();
        }
    }

    private void ReceiveRewards(Action onContinue)
    {
        EntryPoint?.SetClearAnimationSkipButtonClickable(false);
        if (IsRewardExpiredDialogOpen)
        {
            return;
        }

        PanelMissionDM.ReceiveMissionRewards(PanelMissionId, rewards =>
        {
            if (rewards.Count == 0)
            {
                PushStepClearPopups(onContinue);
                return;
            }

            var info = PanelMissionDM.GetPanelMissionReceiveRewardDialogItemInfo(rewards);
            MessageDialog.Open(info.Title, info.Message, new Custom(YesButtonText: info.YesButtonText), DialogAttribute.YesButton | DialogAttribute.HorizonLarge, (_, _) => PushStepClearPopups(onContinue));
        }, OpenRewardExpiredDialog);
    }

    // The step-clear popups, the ones after them, then the data again before the board goes on.
    private void PushStepClearPopups(Action onContinue) =>
        InfoTriggerDM.PushInfoTrigger(SceneInfo.PanelMission.Name, SubSceneInfo.PanelMissionTop.SubSceneName, () =>
            InfoTriggerDM.PushInfoTrigger(SceneInfo.PanelMission.Name, AfterStepClearSubSceneName, () =>
                PanelMissionDM.FetchPanelMission(PanelMissionId, false, onContinue, OpenRewardExpiredDialog)));

    private void OnClickReceiveStepReward() => PushStepClearPopups(() =>
    {
        if (!PanelMissionDM.IsCompleteStep(PanelMissionId, Step))
        {
            return;
        }

        ReceiveStepRewardButton?.SceneObject.SetActive(false);
        EntryPoint?.SetClearAnimationSkipButtonActive(true);
        GlobalMenuHandler.UpdateActiveSetting(false, false);
        StartRoutine(StartAnimationAfterTransition());
    });

    // The view's own update also makes the current step's tab active; only a change of step is the player's.
    private void OnChangedStep(int step)
    {
        if (step == Step)
        {
            return;
        }

        if (PanelMissionDM.IsExpiredAt(EntryPoint?.CurrentPanelMissionRewardEndAt))
        {
            if (!IsRewardExpiredDialogOpen)
            {
                OpenRewardExpiredDialog();
            }

            return;
        }

        if (PanelBoard is { } board)
        {
            Runner.Run(board.ChangeStep(step, null));
        }
    }

    private void OnClickLineReward()
    {
        if (PanelMissionDM.IsExpiredAt(EntryPoint?.CurrentPanelMissionRewardEndAt))
        {
            OpenRewardExpiredDialog();
        }
        else if (PanelMissionDM.IsExpiredAt(EntryPoint?.CurrentPanelMissionEndAt))
        {
            PanelMissionDialogs.OpenMissionExpired();
        }
        else
        {
            EntryPoint?.LoadSubScene(SubSceneInfo.PanelMissionLineReward, null, true);
        }
    }

    private void OpenRewardExpiredDialog()
    {
        IsRewardExpiredDialogOpen = true;
        PanelMissionDialogs.OpenRewardExpired();
    }
}
