using System.Collections;
using Engine;
using Engine.Bundles;
using Engine.Routines;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.LivePerformance;

/// <summary>The player of the first, guided live: the guide over a quiet song preview, no failing, and its own clear presentation.</summary>
/// <remarks>
/// Main thread only. The live scene loads it while the tutorial stands at its live. The song starts 3000 ms in; HP and
/// the music's end change nothing; once every note and effect is done the end is sent, the clear presentation runs and
/// the tutorial moves on. There is no pause button, and its pause dialog only resumes.
/// </remarks>
public class TutorialPlayer : Player
{
    /// <summary>Where the song preview under the guide starts, in ms.</summary>
    public const int BgmSeekTime = 4000;

    /// <summary>The song preview's volume.</summary>
    public const float BgmVolume = 0.1f;

    /// <summary>Where the song starts when the live itself starts, in ms.</summary>
    public const int MusicSeekTime = 3000;

    /// <summary>How long the preview and the before-live sound take to fade in under the guide.</summary>
    public const float PreviewFadeInSeconds = 0.2f;

    /// <summary>How long the preview takes to fade out once the guide is closed.</summary>
    public const float PreviewFadeOutSeconds = 0.1f;

    /// <summary>How long the before-live sound takes to fade out once the guide is closed.</summary>
    public const float BeforeSeFadeOutSeconds = 1.0f;

    /// <summary>The before-live sound's control value under the guide.</summary>
    public const float BeforeSeGuideAisac = 0.3f;

    private TutorialAfterEffect? _tutorialAfterEffect;
    private Routine? _beforeCoroutine;
    private Routine? _beforeBgmCotoutine;
    private float _currentAisacParam;
    private float _currentBgmVolume;
    private bool _disablePause;
    private bool _isTutorialDialogOpen;
    private bool _beforeBgmHasStoped;

    /// <summary>The clear presentation's template; set in the player's template.</summary>
    public SceneObjectTemplate? TutorialAfterEffectPrefab { get; set; }

    /// <summary>The clear presentation made at initialisation.</summary>
    public TutorialAfterEffect? TutorialAfterEffect => _tutorialAfterEffect;

    /// <summary>Whether the clear sequence has begun; no pausing from then on.</summary>
    public bool DisablePause => _disablePause;

    /// <summary>Whether the guide is open: from the start of the play routine until its dialogs are closed.</summary>
    public bool IsTutorialDialogOpen => _isTutorialDialogOpen;

    /// <summary>Whether the preview has stopped and the music category is reset, so the intro may start.</summary>
    public bool BeforeBgmHasStoped => _beforeBgmHasStoped;

    /// <summary>The last preview volume sent.</summary>
    public float CurrentBgmVolume => _currentBgmVolume;

    /// <summary>The last control value of the before-live sound sent.</summary>
    public float CurrentAisacParam => _currentAisacParam;

    /// <summary>The player's screen, with the dialog cameras on for the guide, the hidden clear presentation and the before-live sound.</summary>
    /// <exception cref="InvalidOperationException">A template the play screen or the clear presentation needs is missing.</exception>
    public override void Initialize()
    {
        base.Initialize();
        CameraManager?.EnableDialogCamera();
        _tutorialAfterEffect = EffectPrefabContainer.Create<TutorialAfterEffect>(TutorialAfterEffectPrefab, nameof(TutorialAfterEffectPrefab), SceneObject);
        _tutorialAfterEffect.Setup(this, UI!.GameUI);
        _tutorialAfterEffect.SceneObject.SetActive(false);
        UI.SetCanvasActive(true);
        var sound = Sound.Instance;
        sound.Play(LiveLogicDM.CueInfoBeforeLiveSE);
        sound.SetParamControl(SoundCategory.LiveSe, LiveLogicDM.AisacInfoAfterLiveSE.Name, 1f);
    }

    /// <summary>The boards, the cut-ins and the accuracy word follow this player; the pause button is neither wired nor shown.</summary>
    public override void BindUI()
    {
        var ui = UI!;
        ui.ScoreBoard?.BindPlayer(this);
        ui.HPBoard?.BindPlayer(this);
        ui.ComboBoard?.BindPlayer(this);
        CutInManager?.Bind(this, NoteCommands, MonitorIdolImage);
        ui.TapAccuracyTextEffect?.BindPlayer(this);
        ui.HideHeader();
    }

    /// <summary>The play routine: the intro and the guide over the preview, the intro clock once the preview has stopped, then the music when the guide is closed.</summary>
    public override IEnumerator Play()
    {
        _isTutorialDialogOpen = true;
        PlayBeforeLiveEffects(OnZoomEnd);
        while (!_beforeBgmHasStoped)
        {
            yield return null;
        }

        var intro = RunIntro();
        while (intro.MoveNext())
        {
            yield return intro.Current;
        }

        while (_isTutorialDialogOpen)
        {
            yield return null;
        }

        Engine!.Run();
        Enabled = true;
    }

    /// <summary>Losing all HP fails nothing in the tutorial.</summary>
    public override void HPChangedEventHandler()
    {
    }

    /// <summary>The music's end alone never ends the tutorial.</summary>
    public override void MusicFinishedEventHandler()
    {
    }

    /// <summary>Every note was processed: the success is tried, without a full-combo presentation.</summary>
    public override void AllNotesFinishedEventHandler() => TrySuccess();

    /// <summary>Once the notes and the effects are done (the music may still play): sends the end, then runs the clear presentation and moves the tutorial on.</summary>
    public override void Success(bool musicFinished, bool noteFinished, bool effectFinished)
    {
        if (!noteFinished || !effectFinished)
        {
            return;
        }

        _disablePause = true;
        TutorialLiveDM.FetchLiveResult(() =>
        {
            var effect = _tutorialAfterEffect!;
            effect.SceneObject.SetActive(true);
            effect.StartRoutine(effect.PlayGameClearEffect(() =>
            {
                Stop();
                FeatureProviders.StepTutorial(null);
            }));
        });
    }

    /// <summary>The tutorial's pause (from the back key): the dialog with the resume button only; not once the clear has begun.</summary>
    public override void PauseButtonClickEventHandler(object? sender, EventArgs args)
    {
        if (_disablePause || (Engine is not { Enabled: true } && !Base.ExistAnyDialog))
        {
            return;
        }

        Pause();
        SetTapEffectShown(true);
        LiveDialogManager.OpenTutorialPauseDialog(OnPauseDialogResume);
    }

    /// <summary>The pause after a return to the application: as the player's, with the tutorial's pause dialog.</summary>
    public override void PauseByApplicationSuspend()
    {
        Sound.Instance.ResumeAll();
        if (IsResumeCountDown)
        {
            Pause();
            return;
        }

        SetTapEffectShown(true);
        if (!AutoPauseEnabled && !Base.ExistAnyDialog)
        {
            return;
        }

        Pause();
        if (!Base.ExistAnyDialog)
        {
            LiveDialogManager.OpenTutorialPauseDialog(OnPauseDialogResume);
        }
    }

    /// <summary>Under the guide only the sounds follow the focus; afterwards a return asks for the pause (unless the clear has begun) and resumes a paused title call.</summary>
    /// <remarks>The focus and the background changes both arrive here, so a repeat of the same state is ignored.</remarks>
    public override void ApplicationFocusEvent(bool getFocus)
    {
        if (getFocus == HasFocus)
        {
            return;
        }

        HasFocus = getFocus;
        var sound = Sound.Instance;
        if (_isTutorialDialogOpen)
        {
            if (getFocus)
            {
                sound.ResumeAll();
            }
            else
            {
                sound.PauseAll();
            }

            return;
        }

        if (!getFocus)
        {
            sound.PauseAll();
            AutoPauseEnabled = Enabled && UI?.PauseButton is { IsEnabled: true };
            return;
        }

        if (!_disablePause)
        {
            sound.Resume(SoundCategory.Se);
            WouldPause = true;
        }

        _tutorialAfterEffect?.ResumeTitleCallVoice();
    }

    /// <summary>The song preview under the guide, then the guide itself.</summary>
    private void OnZoomEnd()
    {
        var sound = Sound.Instance;
        sound.SetStartTime(SoundCategory.LiveMusic, BgmSeekTime);
        sound.Play(LiveLogicDM.CueInfoLiveMusic);
        _beforeBgmCotoutine = StartRoutine(ControllBgmVolume(PreviewFadeInSeconds, 0f, BgmVolume, stop: false));
        _currentAisacParam = 1f;
        _beforeCoroutine = StartRoutine(ControllBeforeSeAisac(PreviewFadeInSeconds, 1f, BeforeSeGuideAisac, stop: false));
        FeatureProviders.OpenFirstVisitGuide(string.Empty, GuideScene.CoreLive, OnGuideClosed);
    }

    /// <summary>The guide is done: the preview and the before-live sound fade out from where they are, and pausing is allowed.</summary>
    private void OnGuideClosed()
    {
        StopIfRunning(_beforeBgmCotoutine);
        _beforeBgmHasStoped = false;
        _beforeBgmCotoutine = StartRoutine(ControllBgmVolume(PreviewFadeOutSeconds, _currentBgmVolume, 0f, stop: true));
        StopIfRunning(_beforeCoroutine);
        _beforeCoroutine = StartRoutine(ControllBeforeSeAisac(BeforeSeFadeOutSeconds, _currentAisacParam, 0f, stop: true));
        AutoPauseEnabled = true;
        _isTutorialDialogOpen = false;
        CameraManager?.DisableDialogCamera();
    }

    private void OnPauseDialogResume()
    {
        SetTapEffectShown(false);
        IsResumeCountDown = true;
        CountDownManager?.Play(() =>
        {
            Resume();
            IsResumeCountDown = false;
        });
    }

    /// <summary>Fades the preview; with <paramref name="stop"/> it then stops it, sets the song's start and a frame later restores the music volume.</summary>
    private IEnumerator ControllBgmVolume(float duration, float begin, float end, bool stop)
    {
        var sound = Sound.Instance;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            _currentBgmVolume = float.Lerp(begin, end, Math.Clamp(t / duration, 0f, 1f));
            sound.SetVolume(SoundCategory.LiveMusic, _currentBgmVolume);
            yield return null;
        }

        _currentBgmVolume = end;
        sound.SetVolume(SoundCategory.LiveMusic, end);
        if (!stop)
        {
            yield break;
        }

        sound.Stop(SoundCategory.LiveMusic, ignoreReleaseTime: true);
        sound.SetStartTime(SoundCategory.LiveMusic, MusicSeekTime);
        Tolvane.Scheduler.DelayFrame(1, () =>
        {
            Sound.Instance.SetVolume(SoundCategory.LiveMusic, Sound.Instance.GetDefaultVolume(SoundCategory.LiveMusic));
            _beforeBgmHasStoped = true;
        }, Tolvane.Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>Fades the before-live sound's control; with <paramref name="stop"/> it then stops the sound with its release.</summary>
    private IEnumerator ControllBeforeSeAisac(float duration, float begin, float end, bool stop)
    {
        var sound = Sound.Instance;
        var name = LiveLogicDM.AisacInfoAfterLiveSE.Name;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            _currentAisacParam = float.Lerp(begin, end, Math.Clamp(t / duration, 0f, 1f));
            sound.SetParamControl(SoundCategory.LiveSe, name, _currentAisacParam);
            yield return null;
        }

        _currentAisacParam = end;
        sound.SetParamControl(SoundCategory.LiveSe, name, end);
        if (stop)
        {
            sound.Stop(SoundCategory.LiveSe, ignoreReleaseTime: false);
        }
    }

    private void StopIfRunning(Routine? routine)
    {
        if (routine is not null)
        {
            StopRoutine(routine);
        }
    }
}
