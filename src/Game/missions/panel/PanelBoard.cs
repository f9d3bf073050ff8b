using Tolvane.View.Common;
using Engine;
using Engine.Animation;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.PanelMission;

/// <summary>
/// The 3 x 3 board of one step: its panels and lines, and the clear sequence that stamps the new panels, flashes the
/// finished lines or the whole step, hands over to the receive, and slides on to the next step once the step is complete.
/// </summary>
/// <remarks>
/// Main thread only. The sequence is a routine of completion handles for <see cref="Runner"/>; a skip ends the running
/// animation and wait, after which the sequence still receives and still changes the step. At rest the board does no
/// work per frame.
/// </remarks>
public sealed partial class PanelBoard : ViewBase
{
    public static readonly float StartEffectDelay = 0.16f;

    public static readonly float ClearEffectDelay = 0.08f;

    public static readonly float StepPanelsFlashEffectDelay = 0.3f;

    public static readonly float ReceiveRewardsDelay = 0.3f;

    public static readonly string CompleteParticleAnimationName = "04710500_on";

    public static readonly string CompleteTextAnimationName = "04710300_on";

    private List<PanelMissionDM.PanelCellInfo> _panelInfoList = [];
    private List<PanelMissionDM.PanelLineInfo> _lineInfoList = [];
    private Action? _onPlayClearAnimations;
    private Action<Action>? _onReceiveRewards;
    private Action<int>? _onStartChangeStepAnimation;
    private Action<int>? _onChangeStep;
    private bool _isShowLines;
    private bool _hasRewardReceivablePanels;
    private bool _isSkippingAnimations;
    private Action? _onSkipRunner;
    private Action? _onSkipCoroutine;

    /// <summary>The nine panels, element i at position i + 1.</summary>
    public PanelCell[] PanelCells { get; set; } = [];

    /// <summary>The lines, element i drawing line definition i in id order.</summary>
    public PanelLine[] Lines { get; set; } = [];

    public SceneObject? LineContainer { get; set; }

    public Animator? CompleteParticleAnimator { get; set; }

    public Animator? CompleteTextAnimator { get; set; }

    public Animator? ChangeStepAnimator { get; set; }

    public AnimationStateMachine? SlideToNextAnimatorController { get; set; }

    public AnimationStateMachine? SlideToPreviousAnimatorController { get; set; }

    public ManualUITransition? ChangeStepUITransition { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>False from creation until a clear sequence has ended, and again while one runs.</summary>
    public bool IsClearAnimationsFinished { get; set; }

    private int PanelMissionId => EntryPoint?.CurrentPanelMissionId ?? PanelMissionDM.InvalidPanelMissionId;

    private int Step => EntryPoint?.CurrentStep ?? PanelMissionDM.InvalidPanelMissionStep;

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Takes the top's four callbacks once the top has loaded.</summary>
    public void OnLoad(Action? onPlayClearAnimations, Action<Action>? onReceiveRewards, Action<int>? onStartChangeStepAnimation, Action<int>? onChangeStep)
    {
        _isSkippingAnimations = false;
        (_onPlayClearAnimations, _onReceiveRewards, _onStartChangeStepAnimation, _onChangeStep) = (onPlayClearAnimations, onReceiveRewards, onStartChangeStepAnimation, onChangeStep);
        _isShowLines = PanelMissionDM.HasLineReward(PanelMissionId);
        LineContainer?.SetActive(_isShowLines);
        foreach (var cell in PanelCells)
        {
            cell.RegisterClickEvent(OnClickPanelCell);
        }
    }

    /// <summary>Shows the current step as the data has it; a step without squares leaves the board as it stands.</summary>
    /// <remarks>
    /// A player the server never gave a step (the first fetch answered that the rewards are over) has no squares; the
    /// scene loads all the same to say so.
    /// </remarks>
    /// <exception cref="InvalidOperationException">The step lacks some of the positions, or has more lines than the board draws.</exception>
    public void UpdateView()
    {
        _panelInfoList = PanelMissionDM.GetPanelCellInfoList(PanelMissionId, Step);
        _lineInfoList = PanelMissionDM.GetPanelLineInfoList(PanelMissionId, Step);
        if (_panelInfoList.Count == 0)
        {
            return;
        }

        UpdatePanelCells();
        if (_isShowLines)
        {
            UpdatePaneLines();
        }
    }

    /// <summary>Ends whatever part of the sequence runs; a second request is ignored.</summary>
    public void SkipClearAnimations()
    {
        if (_isSkippingAnimations)
        {
            return;
        }

        _isSkippingAnimations = true;
        var (coroutine, runner) = (_onSkipCoroutine, _onSkipRunner);
        (_onSkipCoroutine, _onSkipRunner) = (null, null);
        coroutine?.Invoke();
        runner?.Invoke();
        foreach (var cell in PanelCells)
        {
            cell.OnSkipEffect();
        }

        foreach (var line in Lines)
        {
            line.OnSkipEffect();
        }
    }

    /// <summary>The slide to another step: the board fades out, the top switches the step, the board fades in.</summary>
    public IEnumerator<ICompleter?> ChangeStep(int nextStep, Action? onComplete)
    {
        ChangeStepAnimator?.Controller = nextStep < Step ? SlideToPreviousAnimatorController : SlideToNextAnimatorController;
        _onStartChangeStepAnimation?.Invoke(nextStep);
        ChangeStepUITransition?.FadeOut();
        yield return WaitForFade(fadeIn: false);
        _onChangeStep?.Invoke(nextStep);
        ChangeStepUITransition?.FadeIn();
        yield return WaitForFade(fadeIn: true);
        onComplete?.Invoke();
    }

    private void UpdatePanelCells()
    {
        for (var i = 0; i < PanelCells.Length; i++)
        {
            var position = (PanelMissionPosition)(i + 1);
            PanelCells[i].UpdateView(_panelInfoList.First(info => info.PanelPosition == position), IsClearAnimationsFinished);
        }
    }

    private void UpdatePaneLines()
    {
        if (_lineInfoList.Count > Lines.Length)
        {
            throw new InvalidOperationException($"The step has {_lineInfoList.Count} lines; the board draws {Lines.Length}.");
        }

        for (var i = 0; i < _lineInfoList.Count; i++)
        {
            Lines[i].UpdateView(_lineInfoList[i].SemiLineStatusFirst, _lineInfoList[i].SemiLineStatusSecond);
        }
    }

    private void OnClickPanelCell(PanelMissionPosition position) => PanelMissionDetailDialogItem.OpenDialog(PanelMissionId, Step, position);

    private PanelCell CellAt(PanelMissionPosition position) => PanelCells[(int)position - 1];

    // A fade without an animation of its own is done at once in either direction.
    private Completer WaitForFade(bool fadeIn) => new(done => FrameWait.Until(
        () => ChangeStepUITransition is not { Animator: not null } fade || (fade.IsDone && fade.IsFadeInAnimation == fadeIn),
        done));
}
