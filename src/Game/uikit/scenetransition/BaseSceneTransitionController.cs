using System.Collections;
using Engine;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Sulvex.SceneTransition;

/// <summary>A scene change: the way out, the wait for the scenes' leave, the load step, the wait for the loads and for the new scene.</summary>
/// <remarks>
/// Visual transitions override the steps. The object survives the loads it starts and destroys itself at the end. A
/// scene load that fails (a scene outside the catalogue) loads the scene that was active at the beginning afresh,
/// so the transition ends on it with its screen and input back.
/// </remarks>
public class BaseSceneTransitionController : Component
{
    private Func<List<AsyncOperation>?>? _loadAction;
    private string _nextSceneName = "";
    private string _leftSceneName = "";
    private bool _isReturning;

    public enum State
    {
        None = 0,
        SceneOutTransition = 1,
        Hold = 2,
        WaitSceneLoad = 3,
        WaitInTransition = 4,
        SceneInTransition = 5,
    }

    public State CurrentState { get; protected set; }

    /// <summary>The scene being moved to; "" when modals close.</summary>
    public string NextSceneName => _nextSceneName;

    public bool IsLoadedScene { get; private set; }

    /// <summary>This transition returns from a modal scene.</summary>
    public bool IsBackFromModal { get; set; }

    /// <summary>Runs once when the loads are done, before the state moves on.</summary>
    public Action? OnFinishLoad { get; set; }

    public bool IsLoadingScene => CurrentState == State.WaitSceneLoad;

    public void SetLoadAction(string nextSceneName, Func<List<AsyncOperation>?>? loadAction)
    {
        _nextSceneName = nextSceneName;
        _loadAction = loadAction;
    }

    public void DeleteLoadAction() => _loadAction = null;

    /// <summary>Replaces the next scene and the load step while the load has not run.</summary>
    public void OverrideLoadAction(string sceneName, Func<List<AsyncOperation>?>? loadAction)
    {
        if (!IsLoadedScene)
        {
            SetLoadAction(sceneName, loadAction);
        }
    }

    /// <summary>Called on a transition made from a template.</summary>
    public virtual void Init()
    {
    }

    public virtual void Begin()
    {
        _leftSceneName = EngineScenes.ActiveScene.Name;
        CurrentState = State.SceneOutTransition;
    }

    protected sealed override void Awake()
    {
        SceneObject.KeepAcrossSceneLoads();
        OnAwake();
    }

    protected sealed override void Start() => OnStart();

    protected sealed override void Update() => OnUpdate();

    protected sealed override void OnDisable() => OnDisabled();

    protected virtual void OnAwake()
    {
        CurrentState = State.None;
        _loadAction = null;
        IsLoadedScene = false;
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
        switch (CurrentState)
        {
            case State.SceneOutTransition:
                SceneOutTransition();
                break;
            case State.Hold:
                Hold();
                break;
            case State.WaitInTransition:
                WaitInTransition();
                break;
            case State.SceneInTransition:
                SceneInTransition();
                break;
        }
    }

    protected virtual void OnDisabled() => SceneTransitionManager.Instance.DeleteTransition();

    protected virtual void OnFinishSceneLoad() => CurrentState = State.WaitInTransition;

    protected virtual void SceneOutTransition()
    {
        NoticeMessageFinishOutTransition();
        CurrentState = State.Hold;
    }

    protected virtual void Hold()
    {
        if (SceneTransitionManager.Instance.IsReadyLoadScene)
        {
            LoadScene();
        }
    }

    protected virtual void WaitInTransition() => CurrentState = State.SceneInTransition;

    protected virtual void SceneInTransition()
    {
        if (SceneTransitionManager.Instance.IsReadyInTransition)
        {
            NoticeMessageFinishInTransition();
            SceneObject.Destroy();
        }
    }

    protected virtual void LoadScene()
    {
        CurrentState = State.WaitSceneLoad;
        var operations = _loadAction?.Invoke();
        _loadAction = null;
        if (operations is null)
        {
            FinishLoad();
        }
        else
        {
            StartRoutine(WaitingSceneLoad(operations));
        }

        IsLoadedScene = true;
    }

    protected virtual void InvokeFinishSceneLoadCallback()
    {
        var callback = OnFinishLoad;
        OnFinishLoad = null;
        callback?.Invoke();
    }

    protected virtual void NoticeMessageFinishOutTransition() => SceneManager.Instance.SendToActiveControllers(BaseSceneController.CallbackFinishSceneOutTransition, _nextSceneName);

    protected virtual void NoticeMessageFinishInTransition() =>
        SceneManager.Instance.SendToActiveControllers(
            IsBackFromModal ? BaseSceneController.CallbackFinishResumeTransitionModal : BaseSceneController.CallbackFinishSceneInTransition);

    /// <summary>Checks at once and then once per frame until every operation is done.</summary>
    protected virtual IEnumerator WaitingSceneLoad(List<AsyncOperation> operations)
    {
        while (!operations.TrueForAll(operation => operation.IsDone))
        {
            yield return null;
        }

        if (!string.IsNullOrEmpty(_nextSceneName) && operations.Exists(operation => operation.Error is not null))
        {
            if (!_isReturning && EngineScenes.Catalogue.Contains(_leftSceneName))
            {
                ReturnToLeftScene();
                yield break;
            }

            // Nothing was loaded, so no new scene will allow the in-phase.
            SceneTransitionManager.Instance.IsReadyInTransition = true;
        }

        FinishLoad();
    }

    // The scene left has run its leaving sequence, so it is built again rather than shown as it was left.
    private void ReturnToLeftScene()
    {
        _isReturning = true;
        var failed = _nextSceneName;
        _nextSceneName = _leftSceneName;
        StartRoutine(WaitingSceneLoad(SceneManager.Instance.ReloadAfterFailedLoad(failed, _leftSceneName)));
    }

    private void FinishLoad()
    {
        InvokeFinishSceneLoadCallback();
        OnFinishSceneLoad();
    }
}
