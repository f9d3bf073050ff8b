using Engine;

namespace Sulvex.SceneTransition;

/// <summary>The component on the root object of a scene that registers the scene with the scene manager and answers its messages.</summary>
/// <remarks>Give <see cref="SceneName"/> before the component is created; it must equal the scene's name.</remarks>
public abstract class BaseSceneController : Component
{
    public static readonly string CallbackFinishSceneOutTransition = "OnFinishSceneOutTransition";
    public static readonly string CallbackFinishSceneInTransition = "OnFinishSceneInTransition";
    public static readonly string CallbackResumeModal = "OnResumeModal";
    public static readonly string CallbackFinishResumeTransitionModal = "OnFinishResumeTransitionModal";
    public static readonly string CallbackEscape = "OnEscape";
    public static readonly string CallBackEscapeOnModal = "OnEscapeModal";

    private bool _isReadyInTransition = true;

    public string SceneName { get; set; } = "";

    /// <summary>Leave the engine's active scene alone.</summary>
    public bool IsNotActivate { get; set; }

    /// <summary>Whether the application is paused, as last reported.</summary>
    public bool IsPause { get; private set; }

    /// <summary>Whether this scene may be revealed; copied to a running transition when set.</summary>
    public bool IsReadyInTransition
    {
        get => _isReadyInTransition;
        set
        {
            _isReadyInTransition = value;
            if (SceneTransitionManager.Instance.IsTransition)
            {
                SceneTransitionManager.Instance.IsReadyInTransition = value;
            }
        }
    }

    /// <summary>The running transition's leave flag; writing it while no transition runs does nothing.</summary>
    public bool IsReadyLoadScene
    {
        get => SceneTransitionManager.Instance.IsReadyLoadScene;
        set
        {
            if (SceneTransitionManager.Instance.IsTransition)
            {
                SceneTransitionManager.Instance.IsReadyLoadScene = value;
            }
        }
    }

    /// <summary>The manager this controller registers with.</summary>
    protected virtual SceneManager? Manager => SceneManager.Instance;

    protected virtual void OnAwake(object? passingData)
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnSuspend()
    {
    }

    protected virtual void OnResume()
    {
    }

    protected virtual void OnFinishSceneOutTransition(string nextSceneName) => IsReadyLoadScene = true;

    protected virtual void OnFinishSceneInTransition()
    {
    }

    protected virtual void OnResumeModal() => IsReadyInTransition = true;

    protected virtual void OnFinishResumeTransitionModal()
    {
    }

    /// <summary>The back key reached no target and no modal is open.</summary>
    protected virtual void OnEscape()
    {
    }

    /// <summary>The back key reached no target while this scene is the top modal: close it.</summary>
    protected virtual void OnEscapeModal() => SceneManager.Instance.CloseModalScene(null);

    protected override void Awake()
    {
        var manager = Manager;
        manager?.RegisterScene(SceneName, this);
        _ = BackKeyManager.Instance;
        OnAwake(manager?.GetPassingData(SceneName));
    }

    protected override void Start()
    {
        if (!IsNotActivate)
        {
            SceneManager.Instance.ActivateScene(SceneName);
        }

        OnStart();
        if (_isReadyInTransition)
        {
            IsReadyInTransition = true;
        }
    }

    protected override void Update() => OnUpdate();

    protected override void OnEnable() => OnEnabled();

    protected override void OnDisable() => OnDisabled();

    protected override void OnDestroy()
    {
        OnDestroyed();
        Manager?.UnregisterScene(SceneName);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused == IsPause)
        {
            return;
        }

        IsPause = paused;
        if (paused)
        {
            OnSuspend();
        }
        else
        {
            OnResume();
        }
    }
}
