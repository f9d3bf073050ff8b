using Sulvex.Components;
using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;
using IdolData = Tolvane.DM.WhiteDayDM.WhiteDayInfo.IdolData;

namespace Tolvane.View.Whiteday;

/// <summary>
/// The White Day performances: each idol of the list speaks her White Day line over her own background between white
/// fades; the first time her line ends her gift is taken and shown, and the next button goes on to the next idol. The
/// skip takes every waiting gift of the list in one request and closes; a small menu hides the buttons or skips.
/// </summary>
/// <remarks>
/// Main thread only. The bag holds the idols in order under <see cref="IdolWhitedayInfoKey"/>. Skip is refused while
/// a gift is being shown or the next idol loads; once interrupted the dialog ignores every tap and closes.
/// </remarks>
public sealed class WhitedayHomeDialogItem : EffectLive2DDialogItemBase
{
    public const string IdolWhitedayInfoKey = "IdolWhitedayInfoKey";

    /// <summary>Seconds of each white fade in or out.</summary>
    public const float FadeTime = 0.8f;

    /// <summary>Seconds between a taken gift and its reward.</summary>
    public const float PresentDelayTime = 1.0f;

    /// <summary>Seconds between the last fade and the close.</summary>
    public const int StepTime = 1;

    public const float OpenButtonGridPositionX = 274.0f;

    public const float CloseButtonGridPositionX = 545.0f;

    /// <summary>The tap prompt's trigger while the next button waits.</summary>
    public const string NonFramedTrigger = "nonframed";

    private const float MenuTime = 0.2f;
    private const int FadeSortingOrder = 4;

    private List<IdolData> _idolDataList = [];
    private int _currentIdolIndex;
    private bool _isOpenMenu;
    private bool _isInterruption;
    private bool _isEnableSkip = true;
    private bool _isOpeningDone;
    private TweenSingle? _menuAnimationTween;
    private Sulvex.Tween.TweenColor? _tweenFade;
    private IScheduleWorker? _step;

    public BackgroundController? Background { get; set; }

    public SimpleButton? NextButton { get; set; }

    /// <summary>The tap prompt, shown with the next button.</summary>
    public Engine.Animation.Animator? TapScreenAnimator { get; set; }

    /// <summary>The full-screen white of the fades.</summary>
    public RawImage? Fade { get; set; }

    /// <summary>The screen-wide button that shows the hidden buttons again.</summary>
    public SimpleButton? ScreenButton { get; set; }

    /// <summary>The menu's skip button (the base's own skip is not used).</summary>
    public SimpleButton? MenuSkipButton { get; set; }

    public SimpleButton? HideButton { get; set; }

    public SimpleButton? MenuButton { get; set; }

    public CanvasGroup? ButtonGroup { get; set; }

    public SceneObject? OpenImage { get; set; }

    public SceneObject? CloseImage { get; set; }

    public RectTransform? ButtonGrid { get; set; }

    /// <summary>The idol performing now, by her place in the list.</summary>
    public int CurrentIdolIndex => _currentIdolIndex;

    public bool IsOpenMenu => _isOpenMenu;

    public bool IsInterruption => _isInterruption;

    public bool IsEnableSkip => _isEnableSkip;

    /// <inheritdoc/>
    public override bool AutoPlayOpenSE => false;

    /// <inheritdoc/>
    public override Action? PriorityBackKeyCallback => OnClickSkip;

    /// <inheritdoc/>
    public override float TargetEventGroupDelay => 1.6666666f;

    /// <inheritdoc/>
    public override float BackgroundEffectSEDelay => 0.19f;

    /// <inheritdoc/>
    public override bool UseSkipButton => false;

    /// <inheritdoc/>
    public override bool AutoPlayBackgroundSoundEffect => false;

    /// <inheritdoc/>
    public override bool AutoPlayVoiceMotion => false;

    /// <summary>The bag that performs the idols in order.</summary>
    public static Memory CreateParameter(IList<IdolData> idolDataList)
    {
        ArgumentNullException.ThrowIfNull(idolDataList);
        var bag = new Memory();
        bag.Set(IdolWhitedayInfoKey, idolDataList);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _idolDataList = [.. parameter?.Get<IList<IdolData>?>(IdolWhitedayInfoKey, null) ?? []];
        NextButton?.AddEvent(InputEventType.OnClick, OnClickNextButton);
        NextButton?.SceneObject.SetActive(false);
        TapScreenAnimator?.SceneObject.SetActive(false);
        ScreenButton?.AddEvent(InputEventType.OnClick, OnClickScreen);
        _currentIdolIndex = 0;
        if (TapScreenAnimator?.SceneObject.GetComponent<RectTransform>() is { } prompt && DialogBase.TapScreenButton?.GetComponent<RectTransform>() is { } tap)
        {
            prompt.LocalPosition = prompt.LocalPosition with { Y = tap.LocalPosition.Y, Z = 0f };
        }

        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = MenuTime };
        tween.EasingWith(MotionType.Linear, EasingType.EaseInOut);
        tween.OnUpdate(step => ApplyMenu(step.Value));
        _menuAnimationTween = tween;
        MenuButton?.AddEvent(InputEventType.OnClick, OnClickMenu);
        MenuSkipButton?.AddEvent(InputEventType.OnClick, OnClickSkip);
        HideButton?.AddEvent(InputEventType.OnClick, OnClickHide);

        // The menu starts closing from open.
        _isOpenMenu = true;
        OnClickMenu();
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    /// <inheritdoc/>
    /// <remarks>The current idol's background, model and her waiting and White Day lines, as one operation.</remarks>
    public override IAsyncOperation? LoadAssets() => _currentIdolIndex < _idolDataList.Count ? LoadIdol(_idolDataList[_currentIdolIndex]) : null;

    /// <inheritdoc/>
    /// <remarks>The white fade draws over everything of the dialog; the first idol then plays.</remarks>
    public override void OnOpen()
    {
        base.OnOpen();
        if (Fade is { } fade)
        {
            var canvas = fade.SceneObject.GetComponent<Canvas>() ?? fade.SceneObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = FadeSortingOrder;
        }

        Play();
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        _tweenFade?.Kill();
        _menuAnimationTween?.Kill();
        Scheduler.Stop(_step);
        base.OnClose();
    }

    /// <summary>Goes on to the next idol after a fade, or closes after the last; ignored once interrupted.</summary>
    public void OnClickNextButton()
    {
        if (_isInterruption)
        {
            return;
        }

        _isEnableSkip = false;
        NextButton?.SceneObject.SetActive(false);
        TapScreenAnimator?.SceneObject.SetActive(false);
        FadeTo(1f, () =>
        {
            if (_currentIdolIndex < _idolDataList.Count - 1)
            {
                _currentIdolIndex++;
                if (IdolModel is { } model)
                {
                    model.SceneObject.Destroy();
                }

                Scheduler.RunCoroutine(ChangeIdol());
                return;
            }

            CloseAfterStep();
        });
    }

    /// <summary>Takes every waiting gift of the list in one request and closes; refused while a gift shows, the next idol loads, or already interrupted.</summary>
    public void OnClickSkip()
    {
        if (_isInterruption || !_isEnableSkip)
        {
            return;
        }

        _isInterruption = true;
        ScreenButton?.SceneObject.SetActive(false);
        if (!WhiteDayDM.IsExistFirstWhitedayPerformanceIdol())
        {
            Interrupt();
            return;
        }

        TakeGifts([.. _idolDataList.Select(idol => idol.IdolId)], Interrupt);
    }

    /// <summary>Opens or closes the menu of buttons.</summary>
    public void OnClickMenu()
    {
        _isOpenMenu = !_isOpenMenu;
        OpenImage?.SetActive(!_isOpenMenu);
        CloseImage?.SetActive(_isOpenMenu);
        if (_menuAnimationTween is { } tween)
        {
            tween.Begin = _isOpenMenu ? 0f : 1f;
            tween.Final = _isOpenMenu ? 1f : 0f;
            tween.Start();
        }
    }

    /// <summary>Hides the buttons so the idol stands alone.</summary>
    public void OnClickHide()
    {
        if (ButtonGrid?.SceneObject is { ActiveSelf: true } grid)
        {
            grid.SetActive(false);
        }
    }

    /// <summary>Shows the hidden buttons again.</summary>
    public void OnClickScreen()
    {
        if (ButtonGrid?.SceneObject is { ActiveSelf: false } grid)
        {
            grid.SetActive(true);
        }
    }

    /// <inheritdoc/>
    /// <remarks>Her first performance takes her gift and shows it before the next button; a replay shows it at once.</remarks>
    protected override void OnVoiceEnd(SoundCueInfo? cue)
    {
        StopVoiceMotion();
        EndVoice();
        if (!_isOpeningDone)
        {
            _isOpeningDone = true;
            CompleteOpening();
        }

        var idol = _idolDataList[_currentIdolIndex];
        if (!WhiteDayDM.IsFirstWhitedayPerformance(idol.IdolId) || _isInterruption)
        {
            ShowNextButton();
            return;
        }

        TakeGifts([idol.IdolId], () =>
        {
            _isEnableSkip = false;
            _step = Scheduler.DelaySeconds(PresentDelayTime, () => OpenPresentReward(idol, () =>
            {
                _isEnableSkip = true;
                ShowNextButton();
            }));
        });
    }

    /// <summary>Shows the idol's return gift in the reward dialog; <paramref name="onClose"/> runs once it has closed.</summary>
    internal static void OpenPresentReward(IdolData idol, Action onClose) => RewardDialog.Open(
        new RewardEffectDM.RewardEffectInfo(WhiteDayDM.WhitedayIdolPresentMessage(idol.PresentInfo.Name), new RewardEffectDM.RewardIcon(idol.PresentInfo.ThumbnailAssetPath, false)),
        onClose);

    private static void TakeGifts(List<int> idolIds, Action onSuccess)
    {
        if (!WhiteDayDM.CheckWhiteday())
        {
            SystemMessageDialog.NeedUpdateContentsError();
            return;
        }

        ReturnGiftDM.ReturnGift(WhiteDayDM.GetWhiteDayId(), idolIds, onSuccess, SystemMessageDialog.NeedUpdateContentsError, static () =>
            SystemMessageDialog.Open(WhiteDayDM.WhitedayOtherErrorTitle, WhiteDayDM.WhitedayOtherErrorMessage, static (_, _) => Transition.BackToTitle(false)));
    }

    private MixedAsyncOperation LoadIdol(IdolData idol)
    {
        var loads = new List<IAsyncOperation?>();
        if (Background is { } background)
        {
            loads.Add(background.LoadBackground(idol.BackgroundTheme, background.SetImage));
        }

        loads.Add(Live2DFactory.CreateIdolModel(idol.Suit, SetupIdolModel));
        loads.Add(EventGroupFactory.CreateFromVoiceMotionAsync(idol.WaitMotion, idol.Suit.SuitId, group => WaitEventGroup = group));
        loads.Add(EventGroupFactory.CreateFromVoiceMotionAsync(idol.IdolVoiceMotion, idol.Suit.SuitId, group => TargetEventGroup = group));
        return new MixedAsyncOperation(loads);
    }

    private System.Collections.IEnumerator ChangeIdol()
    {
        Loading.Show(Loading.LoadingType.Guarded);
        var load = LoadIdol(_idolDataList[_currentIdolIndex]);
        yield return new Engine.Routines.WaitUntil(() => load.IsDone);
        Loading.Hide(Loading.LoadingType.Guarded);
        if (IsDestroyed)
        {
            yield break;
        }

        RestartIdol();
        _isEnableSkip = true;
        Play();
    }

    // The white clears, then her line plays after its delay.
    private void Play()
    {
        Fade?.SceneObject.SetActive(true);
        FadeTo(0f, PlayVoiceMotion);
    }

    private void ShowNextButton()
    {
        NextButton?.SceneObject.SetActive(true);
        if (TapScreenAnimator is { } prompt)
        {
            prompt.SceneObject.SetActive(true);
            prompt.SetTrigger(NonFramedTrigger);
        }
    }

    private void Interrupt()
    {
        if (Fade?.SceneObject is { ActiveSelf: false } fade)
        {
            fade.SetActive(true);
        }

        FadeTo(1f, CloseAfterStep);
    }

    private void CloseAfterStep() => _step = Scheduler.DelaySeconds(StepTime, () => DialogBase.Close(false));

    private void FadeTo(float alpha, Action onComplete)
    {
        _tweenFade?.Kill();
        var tween = new Sulvex.Tween.TweenColor { Begin = new Color(1f, 1f, 1f, 1f - alpha), Final = new Color(1f, 1f, 1f, alpha), Duration = FadeTime };
        tween.OnUpdate(step => Fade?.Color = step.Value);
        tween.OnComplete(_ => onComplete());
        _tweenFade = tween;
        tween.Start();
    }

    private void ApplyMenu(float value)
    {
        if (ButtonGrid is { } grid)
        {
            grid.AnchoredPosition = grid.AnchoredPosition with { X = float.Lerp(CloseButtonGridPositionX, OpenButtonGridPositionX, value) };
        }

        if (ButtonGroup is { } group)
        {
            group.Alpha = value;
            group.SceneObject.SetActive(value > 0f);
        }
    }
}
