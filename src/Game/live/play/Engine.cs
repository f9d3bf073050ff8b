using System.Collections;
using Engine;
using Engine.Routines;
using Mirrane;
using Tolvane.DM;
using Tolvane.Event;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// The heart of a live's timing: owns the live's scheduler, holds the music clock, spreads loading work over frames
/// one callback per frame, starts, suspends, resumes, stops and seeks the play, and raises the note events.
/// </summary>
/// <remarks>
/// It has no frame callbacks of its own: the Player calls <see cref="UpdateEngine"/> once per frame while playing.
/// Its enabled state is its active mark, which changes nothing of its work.
/// </remarks>
public class Engine : Component
{
    private readonly Queue<Action> _loadCallbackQueue = new();
    private readonly LiveFixedStep _fixedStep = new();
    private bool _effectsFinishedInitialValue = true;
    private Routine? _loadCallbackExecuter;
    private TimeManager? _timeManager;

    /// <summary>Raised by the note manager after it moved the active notes.</summary>
    public event Action<IReadOnlyList<Note>>? PostNoteUpdate;

    /// <summary>Raised by the note manager when a note is spawned.</summary>
    public event Action<Note>? PostNoteSpawn;

    /// <summary>Raised by the note manager before a note goes back to its pool.</summary>
    public event Action<Note>? PreNoteUnspawn;

    /// <summary>Raised at the end of every <see cref="UpdateEngine"/>.</summary>
    public event Action? OnUpdateEnd;

    public ISoundManager<SoundCueInfo>? SoundManager { get; set; }

    public Scheduler? Scheduler { get; set; }

    /// <summary>The stage side: schedules, sets up, pauses and resumes the stage effect commands.</summary>
    public EffectManager EffectManager { get; set; } = null!;

    public NoteManager? NoteManager { get; set; }

    /// <summary>The music and its outro have ended; set by the Player.</summary>
    public bool MusicFinished { get; set; }

    /// <summary>Every note was processed; set by the note manager.</summary>
    public bool AllNotesFinished { get; set; }

    public bool AllEffectsFinished { get; set; }

    /// <summary>The note paths of the lanes.</summary>
    public List<NoteLocus> NoteLoci { get; set; } = null!;

    /// <summary>Raised by a seek to a positive music time, with that time.</summary>
    public EventDispatcher<SingleEventArgs<int>> SeekEvent { get; set; } = null!;

    public bool AllLoadCallbacksExecuted => _loadCallbackQueue.Count == 0;

    /// <summary>
    /// Takes the live's clock, music and lane paths, creates the scheduler over the clock and the note manager over
    /// the notes' travel time and templates, and schedules the notes and, counted from the intro's end, the stage commands.
    /// </summary>
    /// <returns>The load of the engine's assets.</returns>
    /// <exception cref="InvalidOperationException">A note lies on a lane the live does not have.</exception>
    public IAsyncOperation SetUp(
        ISoundManager<SoundCueInfo> soundManager,
        TimeManager timeManager,
        SoundCueInfo? music,
        IEnumerable<NoteLocus> noteLoci,
        int noteLifetime,
        IReadOnlyList<NoteCommand> noteCommands,
        IEnumerable<BaseEffectCommand> effectCommands,
        string[] notePrefabAssetPaths)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(noteLoci);
        SoundManager = soundManager;
        _timeManager = timeManager;
        soundManager.Music = music;
        NoteLoci.AddRange(noteLoci);
        Scheduler = new Scheduler(timeManager);
        NoteManager = new NoteManager(this, noteLifetime, notePrefabAssetPaths);
        NoteManager.ScheduleCommands(noteCommands);
        EffectManager.ScheduleCommands(effectCommands, ignoreIntro: true);
        return LoadAsync();
    }

    /// <summary>One operation that completes when the stage effects' and then the notes' asset loads have.</summary>
    public IAsyncOperation LoadAsync() => new MixedAsyncOperation([EffectManager.LoadAssetsAsync(), NoteManager?.LoadAssetsAsync()]);

    /// <summary>Queues work to run in a later frame, one callback per frame until <see cref="Run"/>; none is ignored.</summary>
    public void AddLoadCallback(Action? callback)
    {
        if (callback is not null)
        {
            _loadCallbackQueue.Enqueue(callback);
        }
    }

    /// <summary>Starts the play: the load routine ends and the music starts; when a stage effect failed to set up, no stage command runs.</summary>
    public void Run()
    {
        if (_loadCallbackExecuter is not null)
        {
            StopRoutine(_loadCallbackExecuter);
            _loadCallbackExecuter = null;
        }

        if (!EffectManager.AllCommandsSetUp)
        {
            EffectManager.UnscheduleAllCommands();
        }

        _fixedStep.Apply();
        SoundManager?.Play();
        Enabled = true;
        OnRunEnd();
    }

    public void Suspend()
    {
        Enabled = false;
        SoundManager?.Pause();
        EffectManager.PauseAllCommands();
        EffectManager.PauseAllEffects();
        OnSuspendEnd();
    }

    public void Resume()
    {
        Enabled = true;
        SoundManager?.Resume();
        EffectManager.ResumeAllCommands();
        EffectManager.ResumeAllEffects();
        OnResumeEnd();
    }

    public void Stop()
    {
        Enabled = false;
        SoundManager?.Stop();
        _fixedStep.Restore();
    }

    /// <summary>Jumps the play to a music time; a time above 0 also restarts the music there and resets the end flags.</summary>
    public void Seek(int time)
    {
        SoundManager?.Seek(time);
        NoteManager?.Seek(time);
        Scheduler?.Seek(time);
        if (time <= 0)
        {
            return;
        }

        MusicFinished = false;
        AllNotesFinished = false;
        AllEffectsFinished = _effectsFinishedInitialValue;
        SoundManager?.Stop();
        SoundManager?.Play();
        SeekEvent.Dispatch(new SingleEventArgs<int>(time));
    }

    /// <summary>One frame of play: the scheduler at the live's total time, the notes at the music time, then the end-of-update event.</summary>
    public void UpdateEngine()
    {
        if (Scheduler is not null && _timeManager is not null)
        {
            Scheduler.Update(_timeManager.CurrentTotalTime);
        }

        NoteManager?.Update();
        OnUpdateEnd?.Invoke();
    }

    internal void RaisePostNoteUpdate(IReadOnlyList<Note> notes) => PostNoteUpdate?.Invoke(notes);

    internal void RaisePostNoteSpawn(Note note) => PostNoteSpawn?.Invoke(note);

    internal void RaisePreNoteUnspawn(Note note) => PreNoteUnspawn?.Invoke(note);

    protected override void Awake()
    {
        NoteLoci = [];
        SeekEvent = new EventDispatcher<SingleEventArgs<int>>();
        MusicFinished = false;
        AllNotesFinished = false;
        AllEffectsFinished = _effectsFinishedInitialValue;
        EffectManager = new EffectManager(this);
        _loadCallbackExecuter = StartRoutine(ExecuteLoadCallbacks());
        OnSetUpEnd();
        Enabled = false;
    }

    protected override void OnDestroy() => _fixedStep.Restore();

    protected virtual void OnSetUpEnd()
    {
    }

    protected virtual void OnRunEnd()
    {
    }

    protected virtual void OnSuspendEnd()
    {
    }

    protected virtual void OnResumeEnd()
    {
    }

    private IEnumerator ExecuteLoadCallbacks()
    {
        while (true)
        {
            if (_loadCallbackQueue.TryDequeue(out var callback))
            {
                callback();
            }

            yield return null;
        }
    }
}
