using Engine;
using Engine.Animation;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Movie;
using Tolvane.View.Whiteday;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>
/// The White Day return gift: the event's announcement movie, a fade from white into the returning idol in front of
/// the event's background, her White Day line, the gift taken from the server and shown in the reward dialog, and
/// the next button that fades to white and closes.
/// </summary>
/// <remarks>
/// Main thread only. Only the next button closes it: the back key does nothing. A movie that fails, or whose path
/// does not resolve, counts as ended. An event without a returning idol plays the movie and shows the next button.
/// </remarks>
public sealed class WhitedayDialogItem : InfoTriggerIdolDialogItemBase
{
    public const float FadeTime = 1.6f;
    public const float PresentDelayTime = 1.0f;
    public const string NonFramedTrigger = "nonframed";

    public const string FadeHierarchy = "Fade";
    public const string BackgroundHierarchy = "BackgroundCanvas/Background";
    public const string NextButtonHierarchy = "NextButton";
    public const string TapScreenHierarchy = "TapScreen";
    public const string MovieContainerHierarchy = "MovieContainer";
    public const string MovieHierarchy = "MovieContainer/Movie";
    public const string MovieBackgroundHierarchy = "MovieContainer/MovieBackground";

    [NonSerialized]
    private WhiteDay? _info;

    [NonSerialized]
    private WhiteFadeImage? _fade;

    [NonSerialized]
    private BackgroundController? _background;

    [NonSerialized]
    private SimpleButton? _nextButton;

    [NonSerialized]
    private Animator? _tapScreenAnimator;

    [NonSerialized]
    private SceneObject? _live2DCanvas;

    [NonSerialized]
    private SceneObject? _movieContainer;

    [NonSerialized]
    private SceneObject? _movieBackground;

    [NonSerialized]
    private IScheduleWorker? _presentWorker;

    /// <summary>The next button, shown once the present has been seen.</summary>
    public SimpleButton? NextButton => _nextButton;

    /// <inheritdoc/>
    public override bool AutoPlayOpenSE => false;

    /// <inheritdoc/>
    public override float TargetEventGroupDelay => 5f / 3f;

    /// <inheritdoc/>
    public override float BackgroundEffectSEDelay => 0.19f;

    /// <inheritdoc/>
    public override bool UseSkipButton => false;

    /// <inheritdoc/>
    public override bool AutoPlayVoiceMotion => false;

    /// <inheritdoc/>
    public override bool AutoPlayBackgroundSoundEffect => false;

    /// <summary>Takes the record; the next button and the idol wait hidden until the movie has played.</summary>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _info = parameter?.Get<IInfoTrigger?>(InfoParamKey) as WhiteDay;
        _fade = new WhiteFadeImage(Find<Image>(FadeHierarchy));
        _background = Find<BackgroundController>(BackgroundHierarchy);
        _nextButton = Find<SimpleButton>(NextButtonHierarchy);
        _tapScreenAnimator = SceneObject.FindChild(TapScreenHierarchy)?.GetComponentInChildren<Animator>(includeInactive: true);
        _live2DCanvas = SceneObject.FindChild(CanvasHierarchy);
        _movieContainer = SceneObject.FindChild(MovieContainerHierarchy);
        _movieBackground = SceneObject.FindChild(MovieBackgroundHierarchy);
        _nextButton?.AddEvent(InputEventType.OnClick, OnClickNextButton);
        _nextButton?.SceneObject.SetActive(false);
        _background?.SceneObject.SetActive(false);
        _live2DCanvas?.SetActive(false);
    }

    /// <summary>The idol's parts and the event's background for her, side by side.</summary>
    public override IAsyncOperation? LoadAssets()
    {
        var idol = base.LoadAssets();
        var background = _info?.WhiteDayIdolData is { } data ? LoadBackground(data.BackgroundTheme, _background) : null;
        return idol is not null && background is not null ? new MixedAsyncOperation([idol, background]) : idol ?? background;
    }

    /// <summary>Lines the tap hint up with the frame's tap prompt and starts the announcement movie.</summary>
    public override void OnOpen()
    {
        base.OnOpen();
        if (_tapScreenAnimator is { } hint)
        {
            var position = hint.Transform.Position;
            hint.Transform.Position = position with { Y = DialogBase.ButtonPattern1Position.Y };
            hint.Transform.LocalPosition = hint.Transform.LocalPosition with { Z = 0f };
        }

        _movieContainer?.SetActive(true);
        if (Wendrel.State.Inst?.WhitedayGiftEventAnnouncement is null)
        {
            AfterMovie();
            return;
        }

        var movie = WhiteDayDM.GetWhiteDayMovie();
        StartRoutine(FittedMoviePlayback.Play(Find<TolvaneManaMovieControllerForUI>(MovieHierarchy), movie.MoviePath, _movieBackground, AfterMovie));
        DialogSound.Play(movie.Sound);
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        Scheduler.Stop(_presentWorker);
        _presentWorker = null;
        _fade?.Kill();
        base.OnClose();
    }

    /// <summary>Her line has ended: the gift is asked for instead of ending the opening, so the frame's tap prompt never shows.</summary>
    public override void OnVoiceEnd(SoundCueInfo? cue)
    {
        StopVoiceMotion();
        EndVoice();
        if (_info is not { WhiteDayIdolData: { } idol } info)
        {
            ShowNextButton();
            return;
        }

        ReturnGiftDM.ReturnGift(info.EventId, idol.IdolId, () => OnSuccess(idol), SystemMessageDialog.NeedUpdateContentsError, OnOtherError);
    }

    /// <summary>The next button: it hides, the screen fades to white, and the popup closes.</summary>
    public void OnClickNextButton()
    {
        _nextButton?.SceneObject.SetActive(false);
        _fade?.Fade(0f, 1f, FadeTime, () => DialogBase.Close(false));
    }

    /// <summary>The returning idol with her White Day line; none when no idol returns a gift.</summary>
    protected override ShownIdol? Shown(IInfoTrigger record) =>
        record is WhiteDay { WhiteDayIdolData: { } idol } day ? new ShownIdol(idol.Suit, idol.IdolVoiceMotion, idol.WaitMotion, day.Message) : null;

    private static void OnOtherError() =>
        MessageDialog.Open(Wendrel.AssetMasterData.GetDownloadErrorTitle(), Wendrel.AssetMasterData.GetDownloadErrorMessage(), (_, _) => Transition.BackToTitle(false));

    private T? Find<T>(string path)
        where T : Component => SceneObject.FindChild(path)?.GetComponent<T>();

    private void OnSuccess(WhiteDayDM.WhiteDayInfo.IdolData idol) =>
        _presentWorker = Scheduler.DelaySeconds(PresentDelayTime, () => WhitedayHomeDialogItem.OpenPresentReward(idol, ShowNextButton));

    // The movie is over: her background and model show, the white clears, and her line follows; without her only the button comes.
    private void AfterMovie()
    {
        _movieBackground?.SetActive(false);
        _movieContainer?.SetActive(false);
        if (_info?.WhiteDayIdolData is null)
        {
            _fade?.SetActive(false);
            ShowNextButton();
            return;
        }

        _background?.SceneObject.SetActive(true);
        _live2DCanvas?.SetActive(true);
        _fade?.Fade(1f, 0f, FadeTime, PlayVoiceMotion);
    }

    private void ShowNextButton()
    {
        _nextButton?.SceneObject.SetActive(true);
        _tapScreenAnimator?.SetTrigger(NonFramedTrigger);
    }
}
