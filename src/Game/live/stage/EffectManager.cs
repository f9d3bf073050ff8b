using Engine;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage side of the play engine: sets every stage effect command up on its effect object and schedules it by time.</summary>
/// <remarks>
/// Main thread only; made by the engine at its initialisation. Commands that share a template share one effect object.
/// A template that cannot be loaded leaves its commands unset and <see cref="AllCommandsSetUp"/> false, so the engine
/// runs none of the live's stage commands.
/// </remarks>
public class EffectManager
{
    private readonly Engine _engine;
    private readonly List<BaseEffectCommand> _commands = [];
    private readonly List<IScheduler> _tasks = [];

    public EffectManager(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    /// <summary>The effect objects by key.</summary>
    public Dictionary<string, SceneObject> EffectObjects { get; } = new(StringComparer.Ordinal);

    /// <summary>False for good once a template failed to load or a command could not be set up.</summary>
    public bool AllCommandsSetUp { get; private set; } = true;

    /// <summary>Every command scheduled so far, in scheduling order.</summary>
    public IReadOnlyList<BaseEffectCommand> Commands => _commands;

    /// <summary>Appends the commands and schedules each, in list order.</summary>
    public void ScheduleCommands(IEnumerable<BaseEffectCommand> commands, bool ignoreIntro)
    {
        ArgumentNullException.ThrowIfNull(commands);
        foreach (var command in commands)
        {
            _commands.Add(command);
            _tasks.Add(ScheduleCommand(command, ignoreIntro));
        }
    }

    /// <summary>A one-shot task at the command's time that runs it once.</summary>
    public IScheduler ScheduleCommand(BaseEffectCommand cmd, bool ignoreIntro)
    {
        ArgumentNullException.ThrowIfNull(cmd);
        var scheduler = _engine.Scheduler ?? throw new InvalidOperationException("The engine has no scheduler before its set-up.");
        return scheduler.Time(cmd.Time, () =>
        {
            cmd.Execute(_engine);
            return true;
        }, ignoreIntro);
    }

    /// <summary>Stops every scheduled task; a stopped task never runs.</summary>
    public void UnscheduleAllCommands()
    {
        foreach (var task in _tasks)
        {
            task.Stop();
        }
    }

    /// <summary>Sets every command up on its effect object, loading the templates not registered yet; returns the load.</summary>
    public IAsyncOperation LoadAssetsAsync()
    {
        var toLoad = new List<(string Key, List<BaseEffectCommand> Commands)>();
        foreach (var group in _commands.GroupBy(command => command.PrefabAssetPath, StringComparer.Ordinal))
        {
            if (group.Key.Length == 0)
            {
                SetUpAll(group, null);
            }
            else if (EffectObjects.TryGetValue(group.Key, out var registered))
            {
                SetUpAll(group, registered);
            }
            else if (StageAssets.Exists<SceneObjectTemplate>(group.Key))
            {
                toLoad.Add((group.Key, [.. group]));
            }
            else
            {
                StageAssets.ReportMissing(group.Key, "no stage command of the live runs");
                AllCommandsSetUp = false;
            }
        }

        if (toLoad.Count == 0)
        {
            return AssetLoader.Done;
        }

        return AssetLoader.LoadAllAsync<SceneObjectTemplate>([.. toLoad.Select(entry => entry.Key)], templates =>
        {
            for (var i = 0; i < toLoad.Count; i++)
            {
                var (key, commands) = toLoad[i];
                var template = templates[i];
                _engine.AddLoadCallback(() =>
                {
                    var effectObject = template.Instantiate();
                    RegisterEffectObject(key, effectObject);
                    SetUpAll(commands, effectObject);
                });
            }
        });
    }

    /// <summary>Stores or replaces the object under the key.</summary>
    public void RegisterEffectObject(string objectId, SceneObject effectObject)
    {
        ArgumentNullException.ThrowIfNull(objectId);
        ArgumentNullException.ThrowIfNull(effectObject);
        EffectObjects[objectId] = effectObject;
    }

    public SceneObject? GetEffectObject(string objectId) => EffectObjects.GetValueOrDefault(objectId);

    public void PauseAllCommands()
    {
        foreach (var command in _commands)
        {
            command.Pause(_engine);
        }
    }

    public void ResumeAllCommands()
    {
        foreach (var command in _commands)
        {
            command.Resume(_engine);
        }
    }

    /// <summary>Pauses the stage managers registered so far: lasers, spots, PAR lights, glow sticks, backdrop colour, monitor movie, backdrop effect.</summary>
    public void PauseAllEffects() => SetStagePaused(true);

    /// <summary>Resumes the stage managers in the order <see cref="PauseAllEffects"/> pauses them.</summary>
    public void ResumeAllEffects() => SetStagePaused(false);

    public void Stop()
    {
        foreach (var command in _commands)
        {
            command.Stop(_engine);
        }
    }

    public void Seek(int time)
    {
        foreach (var command in _commands)
        {
            command.Seek(_engine, time);
        }
    }

    private static string KeyOf(string objectId) => LiveLogicDM.GetEffectPrefabAssetPath(objectId);

    private void SetStagePaused(bool paused)
    {
        if (Manager<ILaserLightManager>(KeyOf(LaserLightManager.ObjectId)) is { } laser)
        {
            foreach (var category in (ReadOnlySpan<LaserLightCategory>)[LaserLightCategory.Stage, LaserLightCategory.Top])
            {
                Switch(paused, () => laser.Pause(category), () => laser.Resume(category));
            }
        }

        if (Manager<ISpotLightManager>(KeyOf(SpotLightManager.ObjectId)) is { } spot)
        {
            foreach (var category in (ReadOnlySpan<SpotLightCategory>)[SpotLightCategory.Top, SpotLightCategory.Stage, SpotLightCategory.SideIn])
            {
                Switch(paused, () => spot.Pause(category), () => spot.Resume(category));
            }
        }

        if (Manager<IPARLightManager>(KeyOf(PARLightManager.ObjectId)) is { } par)
        {
            Switch(paused, par.Pause, par.Resume);
        }

        if (Manager<CyalumeManager>(KeyOf(CyalumeManager.ObjectId)) is { } cyalume)
        {
            Switch(paused, cyalume.Pause, cyalume.Resume);
        }

        if (Manager<BGColorManager>(KeyOf(BGColorManager.ObjectId)) is { } bgColor)
        {
            Switch(paused, bgColor.Pause, bgColor.Resume);
        }

        if (Manager<MonitorMovieManager>(AssetPath.MonitorMovieManager) is { } movie)
        {
            foreach (var monitor in (ReadOnlySpan<MonitorId>)[MonitorId.CenterBack, MonitorId.CenterFront])
            {
                Switch(paused, () => movie.Pause(monitor), () => movie.Resume(monitor));
            }
        }

        if (Manager<BGEffectManager>(KeyOf(BGEffectManager.ObjectId)) is { } bgEffect)
        {
            Switch(paused, bgEffect.Pause, bgEffect.Resume);
        }
    }

    private static void Switch(bool paused, Action pause, Action resume) => (paused ? pause : resume)();

    private T? Manager<T>(string key)
        where T : class => EffectObjects.GetValueOrDefault(key)?.GetComponent<T>();

    // Every command is set up, also once one has failed.
    private void SetUpAll(IEnumerable<BaseEffectCommand> commands, SceneObject? effectObject)
    {
        foreach (var command in commands)
        {
            AllCommandsSetUp = command.SetUp(effectObject) && AllCommandsSetUp;
        }
    }
}
