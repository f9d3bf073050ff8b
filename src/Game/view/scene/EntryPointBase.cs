using System.Collections.Immutable;
using Engine;
using Engine.Rendering;
using Mirrane;
using Sulvex.SceneTransition;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;

namespace Tolvane.View;

/// <summary>The root component of every catalogue scene: it checks the start-up, binds the scene controller, runs the load sequence and stays the scene's hub.</summary>
/// <remarks>
/// Main thread only. The scene's root object is named "EntryPoint"; derived entry points supply the scene's steps
/// through the virtual operations, and the base fixes the order in which they run: data managers, package
/// download, asset loads, then the first sub-scene.
/// </remarks>
public abstract partial class EntryPointBase : Component
{
    /// <summary>Where the current scene's entry point is found.</summary>
    public const string RootPath = "/EntryPoint";

    /// <summary>The scenes in which the touch effect is hidden.</summary>
    public static readonly ImmutableArray<SceneInfo> HideTapEffectSceneList = [SceneInfo.Title, SceneInfo.LivePerformance];

    private static readonly LoopValue<IScheduleWorker?> BackKeyInterval = new(LoopScope.Application, null);

    private readonly Queue<IAsyncOperation> _asyncOperationQueue = new();
    private readonly List<GlobalUITransition> _transitions = [];
    private SceneInfo? _currentScene;
    private PackageManager.DownloadPackageOperation? _downloadAsyncOperation;
    private bool _checkTime;

    /// <summary>The back-key interval worker; null when none runs.</summary>
    public static IScheduleWorker? BackkeyIntervalScheduler
    {
        get => BackKeyInterval.Value;
        set => BackKeyInterval.Value = value;
    }

    /// <summary>The scene's controller: set by the scene, else found on the same object, else created on waking.</summary>
    public SceneController? SceneController { get; set; }

    /// <summary>The scene's sub-scene objects: set by the scene, or found on the same object; optional.</summary>
    public SubSceneController? SubSceneController { get; set; }

    /// <summary>The scene's background, set by the scene; optional.</summary>
    public BackgroundController? BgController { get; set; }

    public SceneInfo? CurrentSceneInfo => _currentScene;

    /// <summary>The scene's default background picture; cleared when the scene is left.</summary>
    public Texture2D? BackgroundImage { get; set; }

    /// <summary>True once the scene's data managers have loaded; it never goes back.</summary>
    public bool IsDMReady { get; set; }

    public virtual SoundCueInfo? SceneBgm => null;

    public virtual bool DisableBgmUpdate => false;

    /// <summary>Whether a resume asks for the asset version check; a scene that must not be interrupted by its dialog says no.</summary>
    protected virtual bool ChecksAssetVersionOnResume => true;

    public BackgroundController? GetBGController() => BgController;

    /// <summary>Runs once on creation, after the controller is bound and before the load sequence.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>Runs when the scene is left, with the next scene's name.</summary>
    public virtual void OnLeaveScene(string sceneName) => BackgroundImage = null;

    public virtual ICompleter? LoadDM() => null;

    public virtual ICompleter? SaveDM() => null;

    public virtual PackageManager.DownloadPackageOperation? DownloadAssets() => null;

    public virtual IAsyncOperation? LoadAssets() => null;

    /// <summary>Runs after each sub-scene load.</summary>
    public virtual void OnLoadSubScene(SubScene subScene)
    {
    }

    /// <summary>Queues an asset load for the current load step; none is ignored.</summary>
    public void AddAsyncOperation(IAsyncOperation? asyncOperation)
    {
        if (asyncOperation is not null)
        {
            _asyncOperationQueue.Enqueue(asyncOperation);
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        MainThreadDispatcher.ExceptionCallback = SceneExceptionHandler.Handle;
        _checkTime = false;
        var title = FeatureProviders.TitleScreens;
        if (!title.IsStartedUp())
        {
            title.LoadStartUpScene(SceneInfo.GetSceneInfo(Engine.Scenes.SceneManager.ActiveScene.Name));
            return;
        }

        UserEvent.Logger.Initialize();
        BindSceneController();
        OnAwake();
        if (_currentScene == SceneInfo.Story || _currentScene == SceneInfo.LivePerformance)
        {
            PlaySceneBgm(null);
        }

        TapEffect.IsShowEffect?.Value = !HideTapEffectSceneList.Contains(_currentScene!);
        Runner.Run(LoadSequence());
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_checkTime)
        {
            return;
        }

        _checkTime = false;
        if (TimeDM.NeedSyncTime)
        {
            TimeDM.SyncTime(CheckAssetVersion);
        }
    }

    private void BindSceneController()
    {
        _ = StackableSceneManager.Instance;
        _currentScene = SceneInfo.GetSceneInfo(Engine.Scenes.SceneManager.ActiveScene.Name);
        SceneController ??= GetComponent<SceneController>() ?? SceneObject.AddComponent<SimpleSceneController>();
        SubSceneController ??= GetComponent<SubSceneController>();
        SubSceneController?.Initialize();
        SceneController.EntryPoint = this;
        SceneController.EscapeEvent = HandleEscape;
        SceneController.ResumeEvent = OnResume;
        SceneController.FinishSceneOutTransitionEvent = HandleLeave;
    }

    private void OnResume() => _checkTime = true;

    private void CheckAssetVersion()
    {
        if (ChecksAssetVersionOnResume && DownloadDM.NeedUpdateAsset)
        {
            Common.Dialog.SystemMessageDialog.NeedUpdateAssetError();
        }
    }

    // Not named after the scene message: the scene manager sends that to every component of the root.
    private void HandleLeave(string nextSceneName)
    {
        OnLeaveScene(nextSceneName);
        var sound = Tolvane.Sound.Instance;
        sound.BeatSyncInstance.ClearAllCallbacks();
        sound.ResumeAudioEngine();
        sound.ResumeAll();
    }
}
