using Engine;
using Engine.Bundles;
using Tolvane.Loader;
using Tolvane.Pooling;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// Shows the live's notes: the engine's scheduler spawns each at its show time from the pool of its template, every
/// frame the manager moves them along their lanes to the music time, and it returns those the note processor has
/// finished to their pools.
/// </summary>
/// <remarks>Main thread only; lives as long as its engine. Nothing is allocated per note during play but by a pool that runs dry.</remarks>
public sealed class NoteManager
{
    /// <summary>The highest sorting order given to notes; later notes draw below earlier ones.</summary>
    public const int InitialOrder = 10000;

    private readonly Engine _engine;
    private readonly int _noteLifetime;
    private readonly string[] _notePrefabAssetPaths;
    private readonly List<Note> _activeNotes = [];
    private readonly Pool?[] _notePools;
    private readonly Dictionary<NoteCommand, IScheduler> _commandWorkers = [];
    private readonly List<Note> _removeNotes = [];
    private readonly SceneObject _root = new("NoteManager");
    private IReadOnlyList<NoteCommand> _commands = [];
    private int _processedNoteCount;
    private int _currentOrder = InitialOrder;

    public NoteManager(Engine engine, int noteLifetime, string[] notePrefabAssetPaths)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(notePrefabAssetPaths);
        _engine = engine;
        _noteLifetime = noteLifetime;
        _notePrefabAssetPaths = notePrefabAssetPaths;
        _notePools = new Pool?[notePrefabAssetPaths.Length];
    }

    /// <summary>Runs once when every note has left the screen; the Player sets it.</summary>
    public Action? OnAllNotesFinished { get; set; }

    /// <summary>The notes on screen, in spawn order.</summary>
    public IReadOnlyList<Note> ActiveNotes => _activeNotes;

    /// <summary>
    /// Loads the note templates together, then queues on the engine one callback per template that fills its pool with
    /// as many notes as can be on screen at once.
    /// </summary>
    /// <exception cref="InvalidOperationException">A note template is missing; the live cannot show its notes.</exception>
    public IAsyncOperation LoadAssetsAsync()
    {
        foreach (var path in _notePrefabAssetPaths)
        {
            if (Resources.Load<SceneObjectTemplate>(path) is null)
            {
                TnLogger.Fatal("The note template {0} is missing.", path);
                throw new InvalidOperationException("The live cannot show its notes: the note template \"" + path + "\" is missing.");
            }
        }

        return AssetLoader.LoadAllAsync<SceneObjectTemplate>(_notePrefabAssetPaths, templates =>
        {
            for (var i = 0; i < templates.Length; i++)
            {
                var index = i;
                _engine.AddLoadCallback(() => CreatePool(index, templates[index]));
            }
        });
    }

    /// <summary>Schedules the spawn of every command at its show time, counted from the end of the intro.</summary>
    /// <exception cref="InvalidOperationException">A command's lane has no path: the chart has more lanes than the live.</exception>
    public void ScheduleCommands(IReadOnlyList<NoteCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        var scheduler = _engine.Scheduler ?? throw new InvalidOperationException("The engine has no scheduler to spawn notes on.");
        foreach (var command in commands)
        {
            if ((uint)command.TrackIndex >= (uint)_engine.NoteLoci.Count)
            {
                TnLogger.Fatal("The chart's note at {0} lies on lane {1}, beyond the live's {2} lanes.", command.TapTime, command.TrackIndex, _engine.NoteLoci.Count);
                throw new InvalidOperationException(string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "The live cannot place its notes: the chart's note at {0} ms lies on lane {1}, beyond the live's {2} lanes.",
                    command.TapTime,
                    command.TrackIndex,
                    _engine.NoteLoci.Count));
            }
        }

        _commands = commands;
        foreach (var command in commands)
        {
            var spawned = command;
            _commandWorkers[command] = scheduler.Time(command.TapTime - _noteLifetime, () => Spawn(spawned), true);
        }
    }

    /// <summary>Places the manager's object, the parent of every note, under <paramref name="parent"/>.</summary>
    public void SetParent(SceneObject? parent) => _root.SetParent(parent);

    /// <summary>One frame: moves every note to the music time, lets the processor judge, returns the finished notes.</summary>
    public void Update()
    {
        var time = _engine.SoundManager?.CurrentMusicTime ?? 0;
        _removeNotes.Clear();
        foreach (var note in _activeNotes)
        {
            note.UpdateTransform(time);
        }

        _engine.RaisePostNoteUpdate(_activeNotes);
        foreach (var note in _activeNotes)
        {
            if (note.CanUnspawn)
            {
                _removeNotes.Add(note);
            }
        }

        foreach (var note in _removeNotes)
        {
            _activeNotes.Remove(note);
            _engine.RaisePreNoteUnspawn(note);
            Return(note);
        }

        _processedNoteCount += _removeNotes.Count;
        CheckAllNotesFinished();
    }

    /// <summary>Clears the screen and re-arms the spawns after <paramref name="time"/> (music time); earlier ones stay paused.</summary>
    public void Seek(int time)
    {
        foreach (var note in _activeNotes)
        {
            Return(note);
        }

        _activeNotes.Clear();
        CheckAllNotesFinished();
        foreach (var (command, worker) in _commandWorkers)
        {
            if (command.TapTime - _noteLifetime < time)
            {
                worker.Pause();
            }
            else
            {
                worker.Resume();
            }
        }
    }

    private void CreatePool(int index, SceneObjectTemplate template)
    {
        // The copy the pool clones stays inactive, so only handed-out notes are drawn.
        var source = template.Instantiate(_root.Transform);
        source.SetActive(false);
        _notePools[index] = Pool.CreatePool(
            _root,
            source,
            Tolvane.DM.LiveLogicDM.GetOnScreenNotesCountPerPrefab(index),
            onInitialize: static copy => copy.SetActive(false),
            onSpawn: static copy => copy.SetActive(true),
            onUnspawn: static copy => copy.SetActive(false));
    }

    private bool Spawn(NoteCommand command)
    {
        var pool = _notePools[command.PrefabIndex] ?? throw new InvalidOperationException("The note pool of template " + _notePrefabAssetPaths[command.PrefabIndex] + " was not made.");
        var note = pool.Spawn(_root).GetComponent<Note>() ?? throw new InvalidOperationException("The note template " + _notePrefabAssetPaths[command.PrefabIndex] + " has no note component.");
        note.Initialize(_engine.NoteLoci[command.TrackIndex], _noteLifetime, command);
        _currentOrder = note.SetOrder(_currentOrder, InitialOrder);
        _engine.RaisePostNoteSpawn(note);
        _activeNotes.Add(note);
        return true;
    }

    private void Return(Note note) => _notePools[note.PrefabIndex]?.Unspawn(note.SceneObject);

    private void CheckAllNotesFinished()
    {
        if (_engine.AllNotesFinished || _processedNoteCount < _commands.Count)
        {
            return;
        }

        _engine.AllNotesFinished = true;
        OnAllNotesFinished?.Invoke();
    }
}
