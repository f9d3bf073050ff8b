using Engine;
using Tolvane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View;

namespace Game.Tests.View.Scene;

/// <summary>What a fixture scene or sub-scene does in its steps; tests set it before the load.</summary>
public sealed class StepSetup
{
    public Func<ICompleter?>? LoadDM { get; set; }

    public Func<IAsyncOperation?>? LoadAssets { get; set; }

    public Func<PackageManager.DownloadPackageOperation?>? DownloadAssets { get; set; }

    public SoundCueInfo? Bgm { get; set; }

    /// <summary>The scene transition template a sub-scene switch runs; the default one when null.</summary>
    public string? TransitionPath { get; set; }

    /// <summary>Loads the entry point queues on waking, before its own step's.</summary>
    public IAsyncOperation[] QueuedLoads { get; set; } = [];
}

/// <summary>Fixture scenes whose entry point and sub-scenes log every step they receive as "name:step".</summary>
public static class SceneFixture
{
    private static readonly LoopLocal<List<string>> Logs = new(LoopScope.Application, static () => []);
    private static readonly LoopLocal<Dictionary<string, StepSetup>> Setups = new(LoopScope.Application, static () => []);
    private static readonly LoopLocal<Dictionary<string, int>> Frames = new(LoopScope.Application, static () => []);

    public static List<string> Log => Logs.Value;

    /// <summary>The frame in which a step was last logged.</summary>
    public static int FrameOf(string entry) => Frames.Value[entry];

    private static void Add(string entry)
    {
        Logs.Value.Add(entry);
        Frames.Value[entry] = Engine.Time.FrameCount;
    }

    /// <summary>The steps of the scene or sub-scene of that name, made on first use.</summary>
    public static StepSetup StepsOf(string name) => Setups.Value.TryGetValue(name, out var setup) ? setup : Setups.Value[name] = new StepSetup();

    /// <summary>Registers the scene: a root "EntryPoint" with the entry point and one object per sub-scene of the catalogue.</summary>
    public static void Register(SceneInfo scene, params SubSceneInfo[] subScenes) => Register(scene, null, subScenes);

    /// <param name="scene">The catalogue scene.</param>
    /// <param name="dress">Adds what a sub-scene object shows, before the entry point wakes.</param>
    /// <param name="subScenes">The scene's sub-scenes.</param>
    public static void Register(SceneInfo scene, Action<SceneObject>? dress, params SubSceneInfo[] subScenes) =>
        Engine.Scenes.SceneManager.Catalogue.Register(scene.Name, _ =>
        {
            var root = new SceneObject("EntryPoint");
            root.SetActive(false);
            var controller = root.AddComponent<SubSceneController>();
            controller.SubScenes = [.. subScenes.Select(info => new SceneObject(info.SubSceneName, root).AddComponent<FixtureSubScene>())];
            foreach (var subScene in controller.SubScenes)
            {
                dress?.Invoke(subScene.SceneObject);
            }

            root.AddComponent<FixtureEntryPoint>();
            root.SetActive(true);
        });

    /// <summary>A completer finished by the test.</summary>
    public sealed class Gate : ICompleter
    {
        public bool IsCompleted { get; private set; }

        public Action? OnCompleted { get; set; }

        public bool IsStarted { get; private set; }

        public void RunTask() => IsStarted = true;

        public void Open()
        {
            IsCompleted = true;
            OnCompleted?.Invoke();
        }
    }

    /// <summary>An operation done from the start or once the test says so.</summary>
    public sealed class Operation(bool isDone) : IAsyncOperation
    {
        public bool IsDone { get; set; } = isDone;

        public float Progress => IsDone ? 1f : 0f;
    }

    public sealed class FixtureEntryPoint : EntryPointBase
    {
        private StepSetup Steps => StepsOf(CurrentSceneInfo!.Name);

        public override SoundCueInfo? SceneBgm => Steps.Bgm;

        public override void OnAwake()
        {
            Add($"{CurrentSceneInfo!.Name}:awake");
            foreach (var load in Steps.QueuedLoads)
            {
                AddAsyncOperation(load);
            }
        }

        public override void OnLeaveScene(string sceneName)
        {
            base.OnLeaveScene(sceneName);
            Add($"{CurrentSceneInfo!.Name}:leave {sceneName}");
        }

        public override ICompleter? LoadDM()
        {
            Add($"{CurrentSceneInfo!.Name}:loadDM");
            return Steps.LoadDM?.Invoke();
        }

        public override ICompleter? SaveDM()
        {
            Add($"{CurrentSceneInfo!.Name}:saveDM");
            return null;
        }

        public override IAsyncOperation? LoadAssets() => Steps.LoadAssets?.Invoke();

        public override PackageManager.DownloadPackageOperation? DownloadAssets() => Steps.DownloadAssets?.Invoke();

        public override void OnLoadSubScene(SubScene subScene) => Add($"{CurrentSceneInfo!.Name}:loaded {subScene.Info.SubSceneName}");
    }

    public sealed class FixtureSubScene : SubSceneBase
    {
        private StepSetup Steps => StepsOf(Name);

        public override SoundCueInfo? SubSceneBgm => Steps.Bgm;

        public override string TransitionAssetPath => Steps.TransitionPath ?? base.TransitionAssetPath;

        public override void Setup(object? param) => Add($"{Name}:setup {param}");

        public override ICompleter? LoadDM()
        {
            Add($"{Name}:loadDM");
            return Steps.LoadDM?.Invoke();
        }

        public override ICompleter? SaveDM()
        {
            Add($"{Name}:saveDM");
            return null;
        }

        public override IAsyncOperation? LoadAssets() => Steps.LoadAssets?.Invoke();

        public override void OnLoad() => Add($"{Name}:load");

        public override void OnUnload() => Add($"{Name}:unload");
    }
}
