using System.Collections;

namespace Tolvane.View.LivePerformance;

public partial class Player
{
    /// <summary>Waits for the engine's load callbacks, binds the engine, then runs the intro clock until the intro has passed; one step per frame.</summary>
    protected IEnumerator RunIntro()
    {
        var engine = _engine!;
        while (!engine.AllLoadCallbacksExecuted)
        {
            yield return null;
        }

        BindEngine();
        CameraManager?.CollectEffectParticles(NoteEffectManager!, AmbientEffectManager!);
        while (!TimeManager.HasFinishedIntro)
        {
            TimeManager.Update();
            engine.Scheduler!.Update(TimeManager.CurrentTotalTime);
            yield return null;
        }
    }

    /// <summary>The play routine: the intro presentation, the wait for the load callbacks, the intro clock, then the music.</summary>
    /// <remarks>One step per frame; the intro runs on frame time and the music starts on the first frame after the intro clock passed the intro's length.</remarks>
    public virtual IEnumerator Play()
    {
        PlayBeforeLiveEffects(static () => { });
        var intro = RunIntro();
        while (intro.MoveNext())
        {
            yield return intro.Current;
        }

        // The one full collection of the live, right before the music starts.
        GC.Collect(0);
        GC.Collect(1);
        GC.Collect(2);
        _engine!.Run();
        Enabled = true;
    }

    /// <summary>Starts the intro presentation; it enables the pause button when its zoom ends.</summary>
    public virtual void PlayBeforeLiveEffects(Action? onZoomEndCallback) => BeforeLiveEffectManager?.Play(UI!, onZoomEndCallback);

    /// <summary>Ends the play for good: the outro, the engine and the music stop and the pause button is disabled.</summary>
    public virtual void Stop()
    {
        AfterLiveEffectManager?.Stop();
        _engine?.Stop();
        Enabled = false;
        UI?.SetPauseButtonEnabled(false);
    }

    /// <summary>Jumps the play to a music time in ms; no screen offers it.</summary>
    public virtual void Seek(int time)
    {
        NoteCapturerManager?.SeekEventHandler(time);
        _engine?.Seek(time);
        NoteCommandResults.Clear();
        _noteProcessor?.OnSeek();
    }

    /// <summary>Forwards one judged note to the presentation; called by the note processor for every note it judges.</summary>
    public virtual void PostNote(NoteCommand command, NoteResult result)
    {
        ArgumentNullException.ThrowIfNull(command);
        UI?.TapAccuracyTextEffect?.PlayEffect(command, result);
        UpdateStatus();
        LongNoteBandManager?.PostNoteProcessHandler(command, result);
        UI?.PlayLabelEffect(command, result);
        if (Tolvane.DM.LiveLogicDM.ShowEffect)
        {
            NoteEffectManager?.PostNoteProcessHandler(command, result);
            AmbientEffectManager?.PostNoteProcessHandler();
        }

        NoteCapturerManager?.PostNoteProcessHandler(command, result);
        if (Tolvane.DM.LiveLogicDM.ShowCutin)
        {
            CutInManager?.PostNoteProcessHandler(command);
        }

        UI?.ScoreBoard?.PostNoteProcessHandler(command.TrackIndex);
    }

    /// <summary>Notices HP and combo changes; the handlers still see the previous values in the player.</summary>
    public virtual void UpdateStatus()
    {
        var hp = Tolvane.DM.LiveLogicDM.HP;
        if (HP != hp)
        {
            HPChangedEventHandler();
            UI?.HPBoard?.HPChangedEventHandler();
        }

        HP = hp;
        var combo = Tolvane.DM.LiveLogicDM.Combo;
        if (Combo != combo)
        {
            UI?.ComboBoard?.ComboChangedEventHandler();
        }

        Combo = combo;
    }

    /// <summary>The end of every engine update: the frame's music time, the music's end, the capture of the frame, voices and bands, then the clock.</summary>
    public void OnEngineUpdate()
    {
        SoundManager.SampleMusicTime();
        var engine = _engine!;
        if (!engine.MusicFinished && TimeManager.HasFinishedAll)
        {
            engine.MusicFinished = true;
            MusicFinishedEventHandler();
        }

        UpdateCapture();
        VoiceEventManager?.Update();
        LongNoteBandManager?.UpdateAll();
        OnEngineUpdated();
    }

    /// <summary>A suspend's pending pause, then one step of the intro, playing and outro clock.</summary>
    public virtual void OnEngineUpdated()
    {
        if (_wouldPause)
        {
            PauseByApplicationSuspend();
            _wouldPause = false;
        }

        TimeManager.Update();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        UserInputWatcher?.Update(SoundManager.CurrentMusicTime);
        if (!_isPaused)
        {
            _engine?.UpdateEngine();
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        UserInputWatcher?.Update(SoundManager.CurrentMusicTime);
        if (!_isPaused)
        {
            UpdateCapture();
        }
    }

    /// <summary>Turns the frame's touches into pause clicks and capture events, once a frame.</summary>
    /// <remarks>
    /// The first fixed step of a frame takes them; in a frame without a fixed step the end of the engine update does,
    /// so a touch is judged in the frame it came in whatever the frame rate.
    /// </remarks>
    private void UpdateCapture() => NoteCapturerManager?.Update();
}
