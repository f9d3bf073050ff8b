using Engine;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Text;
using Mirrane;
using Sulvex.SceneTransition;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Effect;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Tolvane.View.Intro;

/// <summary>The start-up scene's one component: the first start or a soft restart, then the service check and the title.</summary>
/// <remarks>
/// Main thread only. The first arrival prepares logging, crash reports, glyphs, touch input and the culture, sends
/// the service check and makes the application-lifetime singletons; every later arrival tears the game down softly
/// and makes them again. The check's answer loads the remembered scene, the title, or the service-ended title with
/// sound off. The scene is built in code and registered in the catalogue on first use.
/// </remarks>
public sealed class Intro : Component
{
    public const string SceneName = "Intro";

    /// <summary>The glyphs the start-up puts into its font's texture, at <see cref="GlyphSize"/>.</summary>
    public const string PreparedGlyphs = "■□◇";

    /// <summary>The pixel size of the prepared glyphs.</summary>
    public const int GlyphSize = 280;

    /// <summary>How long a soft restart waits for the asset loader before it looks again, in seconds.</summary>
    public const float AssetLoaderWaitSeconds = 3f;

    private const string NotInCatalogue = "The start-up cannot load a scene missing from the scene catalogue: ";

    private static readonly LoopValue<bool> InitializedHeld = new(LoopScope.Application, false);
    private static readonly LoopValue<SceneInfo?> Remembered = new(LoopScope.Application, null);

    private Action<bool>? _sceneChoice;

    /// <summary>True once the first service check has answered; a soft restart keeps it true.</summary>
    public static bool Initialized
    {
        get => InitializedHeld.Value;
        set => InitializedHeld.Value = value;
    }

    /// <summary>The font whose glyphs <see cref="PreparedGlyphs"/> the first start prepares; the built scene gives the engine's font.</summary>
    public Font? Font { get; set; }

    /// <summary>Clears the back-stack, remembers <paramref name="info"/> and loads the start-up scene directly.</summary>
    /// <param name="info">The scene to load after the start-up; none means the title.</param>
    public static void LoadIntroScene(SceneInfo? info)
    {
        var manager = StackableSceneManager.Instance!;
        manager.ClearSceneStack();
        Remembered.Value = info;
        if (!EngineScenes.Catalogue.Contains(SceneName))
        {
            EngineScenes.Catalogue.Register(SceneName, static _ => Build());
        }

        manager.NoneTransitionLoadScene(SceneName, isAsync: true);
    }

    /// <summary>The first start, in its order; the service check is sent before the singletons exist.</summary>
    public void Initialize(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Logger.SetLogLevel(LogLevel.Off);
        EngineLog.FilterLogType = LogType.Error;
        BacktraceDM.StartTracking();
        Font?.RequestCharactersInTexture(PreparedGlyphs, GlyphSize, FontStyle.Normal);
        NativeInput.NativeInputInitialize_();
        IntroDM.Initialize(callback);
        CommonInitialize();
        ScreenUtility.RefreshScreenRotation();
    }

    /// <summary>The soft restart: once the asset loader is idle, everything running stops, the singletons go and come back, then <paramref name="callback"/>.</summary>
    public void Restart(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        WaitAssetLoader(() =>
        {
            RunnerManager.Instance.StopAllRunners();
            Scheduler.Instance.StopAll(Scheduler.WorkerLifeTime.GameScope);
            Loading.Reset();
            BGMRestarter.Stop();
            Sound.Instance.UnloadAll();
            SingletonComponentBase.DestroyAll();
            if (ComponentSearch.FindFirst<LivePrepareTransitionEffect>() is { } effect)
            {
                effect.SceneObject.Destroy();
            }

            IntroDM.Restart();
            CommonInitialize();
            callback();
        });
    }

    /// <summary>Sends the service check; its answer chooses the next scene.</summary>
    public void Callback() => IntroDM.SendSoutStatus(_sceneChoice ??= ChooseScene);

    /// <summary>Gives the sound service the timing correction and the downloads the game settings' choices, and makes the application-lifetime singletons (the features' notificators among them), in their order; the first start and every restart run it.</summary>
    public static void CommonInitialize()
    {
        SystemUtility.UseHalfRefreshRate();
        Sound.TimeCorrectionSetting = static () => SoundDM.TimeCorrection;
        PackageManager.FullDownloadModeSetting = static () => GameSettingsDM.IsFullDownloadMode;
        TitleDownloadUtility.DownloadVibrateSetting = static () => GameSettingsDM.EnableDownloadVibrate;
        Sound.Instance.StartLatencyEstimation();
        GlobalMenuCanvas.Instance.EnsureCreation();
        ForefrontCanvas.Instance.EnsureCreation();
        SemifrontCanvas.Instance.EnsureCreation();
        TapEffect.Initialize();
        SceneTransitionManager.Instance.DefaultTransitionPrefabPath = AssetPath.DefaultTransitionPath;
        RunnerManager.Instance.EnsureCreation();
        LivePointFullNotificator.Instance.EnsureCreation();
        FeatureProviders.StartNotificators();
        Scheduler.Instance.EnsureCreation();
        AssetCache.Keep(Tag.GetTag(Tag.TagType.InlineImage));
        LogHandler.Instance.EnsureCreation();
    }

    /// <summary>Calls <paramref name="callback"/> once the asset loader is idle, looking again every <see cref="AssetLoaderWaitSeconds"/>.</summary>
    /// <remarks>The restart's clean-up refuses to run while a load is in flight, so a long download waits as long as it takes.</remarks>
    public static void WaitAssetLoader(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!AssetLoader.IsLoading)
        {
            callback();
            return;
        }

        Scheduler.DelaySeconds(AssetLoaderWaitSeconds, () => WaitAssetLoader(callback), Scheduler.WorkerLifeTime.Default);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Initialized)
        {
            Restart(Callback);
        }
        else
        {
            Initialize(Callback);
        }
    }

    // The remembered scene wins; otherwise the service decides between the title and the service-ended title.
    private static void ChooseScene(bool isSout)
    {
        var next = Remembered.Value ?? (isSout ? SceneInfo.RefundTitle : SceneInfo.Title);
        Remembered.Value = null;
        Sound.Instance.SetActive(!isSout);
        Initialized = true;

        // The start-up is no place to come back to.
        StackableSceneManager.Instance!.ClearSceneStack();
        if (!EngineScenes.Catalogue.Contains(next.Name))
        {
            TnLogger.Error(NotInCatalogue + next.Name);
            return;
        }

        Transition.LoadScene(next, null);
    }

    // The controller lets the transition out of the start-up load the next scene.
    private static void Build()
    {
        var root = new SceneObject(SceneName);
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<Intro>().Font = Font.Default;
    }
}
