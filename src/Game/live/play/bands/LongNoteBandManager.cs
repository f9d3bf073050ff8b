using Engine.Bundles;
using Tolvane.Event;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.Pooling;

namespace Tolvane.View.LivePerformance;

/// <summary>The bands drawn between long notes' heads and tails: taken from a pool when a head spawns, bound to the tail when it spawns, returned when the long note ends.</summary>
/// <remarks>Main thread only. A band is registered under its head's command and its tail's, and is the last band of its lane until the next head there.</remarks>
public class LongNoteBandManager
{
    private readonly Dictionary<NoteCommand, LongNoteBand> _activeBandsPerCommand = [];
    private readonly Dictionary<int, LongNoteBand> _lastBandsPerTrack = [];
    private readonly List<LongNoteBand> _ending = [];
    private SceneObjectTemplate? _template;
    private Player? _player;
    private Engine? _engine;
    private Pool? _bandPool;

    public LongNoteBandManager(string prefabAssetPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefabAssetPath);
        PrefabAssetPath = prefabAssetPath;
    }

    /// <summary>The band template of the live's note design.</summary>
    public string PrefabAssetPath { get; }

    /// <summary>The bands in use, each once.</summary>
    public IEnumerable<LongNoteBand> ActiveBands => _activeBandsPerCommand.Values.Distinct();

    /// <summary>The band registered under a command, if any.</summary>
    public LongNoteBand? BandOf(NoteCommand command) => _activeBandsPerCommand.GetValueOrDefault(command);

    /// <summary>Loads the band template; done once it has arrived, since the pool is made from it right after the wait.</summary>
    public IAsyncOperation LoadAssetsAsync() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(PrefabAssetPath, template => _template = template);

    /// <summary>Takes the player and the engine, and ends every band on each of the engine's seeks.</summary>
    public void Bind(Player player, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        (_player, _engine) = (player, engine);
        engine.SeekEvent?.AddHandler(SeekEventHandler);
    }

    /// <summary>Empties the registers and prepares the pool with as many bands as can be on screen at once.</summary>
    public void InititalizeBands(IReadOnlyList<NoteCommand> commands)
    {
        _activeBandsPerCommand.Clear();
        _lastBandsPerTrack.Clear();
        if (_template is null)
        {
            TnLogger.Error("[[LongNoteBandManager]] The band template {0} is not loaded; long notes show no band.", PrefabAssetPath);
            return;
        }

        var source = _template.Instantiate(_player?.NoteGroupContainer?.Transform);
        source.SetActive(false);
        _bandPool = Pool.CreatePool(
            _player?.NoteGroupContainer,
            source,
            Math.Max(1, LiveLogicDM.GetOnScreenLongnoteBandCount()),
            onInitialize: static copy => copy.SetActive(false),
            onSpawn: static copy => copy.SetActive(true),
            onUnspawn: static copy => copy.SetActive(false));
    }

    /// <summary>A spawned long head takes a band; a spawned tail binds to its lane's last band.</summary>
    public void PostNoteSpawn(Note note)
    {
        ArgumentNullException.ThrowIfNull(note);
        var command = note.Command;
        if (command.IsLongHead)
        {
            if (_bandPool is null || _player is null || _bandPool.Spawn(_player.NoteGroupContainer).GetComponent<LongNoteBand>() is not { } band)
            {
                return;
            }

            var lane = command.TrackIndex;
            var capturer = _player.NoteCapturers[lane];
            band.Initialize(_player, _player.NoteSpawners[lane].Transform.Position, capturer.Transform.Position, capturer.GetAppearanceScale().X, command, SearchTailCommand(command));
            band.Activate(note);
            Register(command, band);
        }
        else if (IsTail(command) && _lastBandsPerTrack.TryGetValue(command.TrackIndex, out var last))
        {
            last.BindTail(note);
            Register(command, last);
        }
    }

    /// <summary>Ends the band of a posted tail, or of a head that was not held (Ok or Miss).</summary>
    public void PostNoteProcessHandler(NoteCommand command, NoteResult result)
    {
        ArgumentNullException.ThrowIfNull(command);
        if ((!command.IsLongHead && !IsTail(command))
            || (command.IsLongHead && result.Accuracy is LiveTapAccuracy.Maxperfect or LiveTapAccuracy.Perfect or LiveTapAccuracy.Great)
            || !_activeBandsPerCommand.TryGetValue(command, out var band))
        {
            return;
        }

        End(band);
    }

    /// <summary>Starts fading the band of a released long tail.</summary>
    public void StartAttenuatingBand(NoteCommand cmd)
    {
        ArgumentNullException.ThrowIfNull(cmd);
        BandOf(cmd)?.StartAttenuating();
    }

    /// <summary>Stops fading the band of a long tail held again.</summary>
    public void StopAttenuatingBand(NoteCommand cmd)
    {
        ArgumentNullException.ThrowIfNull(cmd);
        BandOf(cmd)?.StopAttenuatingAndReset();
    }

    /// <summary>A seek returns every band to the pool, each once.</summary>
    public void SeekEventHandler(object? s, SingleEventArgs<int> evt)
    {
        _ending.Clear();
        foreach (var band in _activeBandsPerCommand.Values)
        {
            if (!_ending.Contains(band))
            {
                _ending.Add(band);
            }
        }

        foreach (var band in _ending)
        {
            band.Deactivate();
            _bandPool?.Unspawn(band.SceneObject);
        }

        _activeBandsPerCommand.Clear();
        _lastBandsPerTrack.Clear();
    }

    /// <summary>Moves every band in use with its notes; run at the end of every engine update.</summary>
    public void UpdateAll()
    {
        foreach (var band in _activeBandsPerCommand.Values)
        {
            band.UpdateTransform();
        }
    }

    public void PauseEffect()
    {
        foreach (var band in _activeBandsPerCommand.Values)
        {
            band.PauseEffect();
        }
    }

    public void ResumeEffect()
    {
        foreach (var band in _activeBandsPerCommand.Values)
        {
            band.ResumeEffect();
        }
    }

    private static bool IsTail(NoteCommand command) => command.IsLongTail;

    /// <summary>The first plain or slide-ended tail on the head's lane after it in the player's notes.</summary>
    private NoteCommand? SearchTailCommand(NoteCommand head)
    {
        var commands = _player!.NoteCommands;
        var start = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].TapTime == head.TapTime && commands[i].TrackIndex == head.TrackIndex)
            {
                start = i + 1;
                break;
            }
        }

        for (var i = start; i < commands.Count; i++)
        {
            if (commands[i].TrackIndex == head.TrackIndex && IsTail(commands[i]))
            {
                return commands[i];
            }
        }

        return null;
    }

    private void Register(NoteCommand command, LongNoteBand band)
    {
        _activeBandsPerCommand[command] = band;
        _lastBandsPerTrack[command.TrackIndex] = band;
    }

    private void End(LongNoteBand band)
    {
        band.Deactivate();
        _bandPool?.Unspawn(band.SceneObject);
        RemoveEverywhere(_activeBandsPerCommand, band);
        RemoveEverywhere(_lastBandsPerTrack, band);
    }

    private static void RemoveEverywhere<TKey>(Dictionary<TKey, LongNoteBand> register, LongNoteBand band)
        where TKey : notnull
    {
        foreach (var (key, value) in register)
        {
            if (ReferenceEquals(value, band))
            {
                register.Remove(key);
            }
        }
    }
}
