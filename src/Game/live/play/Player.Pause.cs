using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.LivePerformance;

public partial class Player
{
    private bool _autoPauseEnabled;

    /// <summary>Whether a return to the application pauses the play: noted when the focus is lost.</summary>
    protected bool AutoPauseEnabled
    {
        get => _autoPauseEnabled;
        set => _autoPauseEnabled = value;
    }

    /// <summary>The pause button was clicked (or the back key pressed): pauses and opens the pause dialog.</summary>
    public virtual void PauseButtonClickEventHandler(object? sender, EventArgs args)
    {
        Pause();
        SetTapEffectShown(true);
        LiveDialogManager.OpenPauseDialog(
            () =>
            {
                IsResumeCountDown = true;
                SetTapEffectShown(false);
                PlayResumeCountDown();
            },
            () =>
            {
                SetTapEffectShown(false);
                Retire(LiveStatus.Cancel);
            });
    }

    /// <summary>The back key acts as the pause button while that is enabled (not during the intro, not after the last note).</summary>
    public virtual void OnBackButton()
    {
        if (UI?.PauseButton is { IsEnabled: true })
        {
            PauseButtonClickEventHandler(this, EventArgs.Empty);
        }
    }

    /// <summary>The game over once the HP has run out: the play pauses and the game-over dialog offers a continue or the retirement.</summary>
    public virtual void HPChangedEventHandler()
    {
        if (LiveLogicDM.CanContinueLive || !Enabled)
        {
            return;
        }

        Pause();
        SetTapEffectShown(true);
        VoiceEventManager?.PlayGameOverVoice();
        LiveDialogManager.OpenGameOverDialog(
            SoundManager.CurrentMusicTime,
            () =>
            {
                OverlayEffectManager?.Stop();
                SetTapEffectShown(false);
                CountDownManager?.Play(() =>
                {
                    UpdateStatus();
                    Resume();
                    var engine = _engine!;
                    if (engine.MusicFinished && engine.AllNotesFinished && engine.AllEffectsFinished)
                    {
                        Success(true, true, true);
                    }
                });
            },
            () =>
            {
                SetTapEffectShown(false);
                Retire(LiveStatus.NotCleared);
            });
    }

    /// <summary>Stops the music, the clock, the stage commands, the touch capture and every running effect where they are, and shows the dialog layer.</summary>
    public virtual void Pause()
    {
        _engine?.Suspend();
        AmbientEffectManager?.Pause();
        NoteCapturerManager?.Pause();
        NoteEffectManager?.Pause();
        CutInManager?.Pause();
        UI?.Pause();
        LongNoteBandManager?.PauseEffect();
        CameraManager?.Pause();
        Sound.Instance.Stop(SoundCategory.LiveTapSe, ignoreReleaseTime: true);
        _isPaused = true;
        UI?.SetPauseButtonEnabled(false);
        CameraManager?.EnableDialogCamera();
        MonitorIdolImage?.PauseRenderingState();
        if (LiveLogicDM.ShowMovie)
        {
            // The movie goes on from the play's time when the play does.
            _engine?.EffectManager.GetEffectObject(AssetPath.MonitorMovieManager)?.GetComponent<MonitorMovieManager>()
                ?.SeekAndBuffering(TimeManager.CurrentTotalTime - LiveLogicDM.IntroMovieStartTime);
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> stopped; the touches restart from the music's time.</summary>
    public virtual void Resume()
    {
        _engine?.Resume();
        AmbientEffectManager?.Resume();
        NoteCapturerManager?.Resume();
        NoteEffectManager?.Resume();
        CutInManager?.Resume();
        UI?.Resume();
        LongNoteBandManager?.ResumeEffect();
        CameraManager?.Resume();
        _touchManager?.ResetTime(SoundManager.CurrentMusicTime);
        _isPaused = false;
        UI?.SetPauseButtonEnabled(true);
        CameraManager?.DisableDialogCamera();
        MonitorIdolImage?.ResumeRenderingState();
    }

    /// <summary>The application lost or regained the focus (or went to or came back from the background).</summary>
    /// <remarks>Losing it pauses every sound and notes whether the play may be paused; regaining it asks for the pause at the next engine update.</remarks>
    public virtual void ApplicationFocusEvent(bool getFocus)
    {
        if (getFocus == _hasFocus)
        {
            return;
        }

        _hasFocus = getFocus;
        var sound = Sound.Instance;
        if (!getFocus)
        {
            sound.PauseAll();
            _autoPauseEnabled = Enabled && UI?.PauseButton is { IsEnabled: true };
            return;
        }

        sound.Resume(SoundCategory.Se);
        if (sound.IsPaused(LiveLogicDM.CueInfoGameOverVoice))
        {
            sound.Resume(LiveLogicDM.CueInfoGameOverVoice);
        }

        _wouldPause = true;
    }

    /// <summary>The pause after a return: sounds resume, then the play pauses with the pause dialog when it was playing, without a second dialog.</summary>
    public virtual void PauseByApplicationSuspend()
    {
        Sound.Instance.ResumeAll();
        if (IsResumeCountDown)
        {
            Pause();
            return;
        }

        if (!_autoPauseEnabled && !Base.ExistAnyDialog)
        {
            return;
        }

        Pause();
        if (Base.ExistAnyDialog)
        {
            return;
        }

        LiveDialogManager.OpenPauseDialog(
            () =>
            {
                IsResumeCountDown = true;
                PlayResumeCountDown();
            },
            () => Retire(LiveStatus.Cancel));
    }

    protected static void SetTapEffectShown(bool shown) => TapEffect.IsShowEffect?.Value = shown;

    private void OnApplicationFocusChanged(bool focused) => ApplicationFocusEvent(focused);

    private void OnApplicationPauseChanged(bool paused) => ApplicationFocusEvent(!paused);

    /// <summary>The countdown, then the play goes on.</summary>
    private void PlayResumeCountDown() => CountDownManager?.Play(() =>
    {
        Resume();
        IsResumeCountDown = false;
    });

    /// <summary>Gives the live up with the status; the stop's answer ends the play.</summary>
    private void Retire(LiveStatus status)
    {
        CameraManager?.EnableDialogCamera();
        LiveLogicDM.LiveFailed(status, Fail);
    }
}
