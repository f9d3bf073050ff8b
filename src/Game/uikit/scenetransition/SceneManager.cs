using Engine;
using Engine.Scenes;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Sulvex.SceneTransition;

/// <summary>The scenes loaded side by side, each known by its controller: loads through transitions, modal layers and passing data.</summary>
/// <remarks>Main thread only. Whichever of this and the stackable accessor is touched first decides the kind for the whole run.</remarks>
public class SceneManager
{
    private protected static readonly LoopValue<SceneManager?> Current = new(LoopScope.Application, null);

    private readonly Dictionary<string, BaseSceneController> _loadedSceneControllers = new(StringComparer.Ordinal);
    private readonly Stack<ModalStatus> _modalSceneStack = new();
    private readonly Dictionary<string, object?> _passingData = new(StringComparer.Ordinal);
    private readonly List<string> _willLoadModal = [];
    private ModalStatus? _lastUnloadModalScene;

    public static SceneManager Instance => Current.Value ??= new SceneManager();

    public string CurrentSceneName { get; private set; } = "";

    /// <summary>The top modal's name; "" when none is open.</summary>
    public string CurrentModalSceneName => _modalSceneStack.TryPeek(out var top) ? top.SceneName : "";

    private protected Stack<ModalStatus> ModalSceneStack => _modalSceneStack;

    /// <summary>Asks the running transition to drop its load step if it has not run yet.</summary>
    public static void LoadCancel() => SceneTransitionManager.Instance.DeleteLoadAction();

    /// <summary>Replaces every loaded scene by <paramref name="sceneName"/> through a transition.</summary>
    /// <returns>False while a transition runs.</returns>
    public virtual bool LoadScene(string sceneName, string? transitionResourcePath)
    {
        if (SceneTransitionManager.Instance.IsTransition)
        {
            return false;
        }

        var transition = SceneTransitionManager.Instance.CreateTransition(transitionResourcePath);
        transition.SetLoadAction(sceneName, () => LoadDefault(sceneName));
        BeginAfterHandlers(transition, GetSceneControllers(), isBack: false);
        return true;
    }

    /// <summary>Loads <paramref name="sceneName"/> additively as a modal layer through a transition.</summary>
    /// <returns>False while a transition runs.</returns>
    public virtual bool OpenModalScene(string sceneName, string? transitionResourcePath)
    {
        if (SceneTransitionManager.Instance.IsTransition)
        {
            return false;
        }

        var transition = SceneTransitionManager.Instance.CreateTransition(transitionResourcePath);
        transition.SetLoadAction(sceneName, () => LoadModal(sceneName));
        _willLoadModal.Add(sceneName);
        SceneTransitionManager.Instance.Begin(transition);
        return true;
    }

    /// <summary>Unloads the top modal scene and shows what it hid.</summary>
    /// <returns>False while a transition runs or when no modal is open.</returns>
    public virtual bool CloseModalScene(string? transitionResourcePath) =>
        CloseModal(transitionResourcePath, UnloadModal, _modalSceneStack.TryPeek(out var top) ? [top.SceneController] : []);

    /// <summary>Unloads every modal scene through one transition.</summary>
    public virtual bool CloseModalSceneAll(string? transitionResourcePath) =>
        CloseModal(transitionResourcePath, UnloadModalAll, [.. _modalSceneStack.Select(status => status.SceneController)]);

    /// <summary>A single load without a transition; synchronous loads return none.</summary>
    public virtual AsyncOperation? NoneTransitionLoadScene(string sceneName, bool isAsync)
    {
        _modalSceneStack.Clear();
        CurrentSceneName = sceneName;
        return Load(sceneName, LoadSceneMode.Single, isAsync);
    }

    /// <summary>An additive load without a transition or modal bookkeeping; synchronous loads return none.</summary>
    public virtual AsyncOperation? AddScene(string sceneName, bool isAsync) => Load(sceneName, LoadSceneMode.Additive, isAsync);

    /// <summary>Starts unloading a registered scene; none when no controller is registered under the name.</summary>
    public virtual AsyncOperation? UnloadScene(string sceneName) =>
        _loadedSceneControllers.TryGetValue(sceneName, out var controller) ? EngineScenes.UnloadSceneAsync(controller.SceneObject.Scene) : null;

    public virtual void SetPassingData(string sceneName, object? data) => _passingData[sceneName] = data;

    public virtual object? GetPassingData(string sceneName) => _passingData.GetValueOrDefault(sceneName);

    public virtual void RemovePassingData(string sceneName) => _passingData.Remove(sceneName);

    public virtual void ClearPassingData() => _passingData.Clear();

    /// <summary>The load step of <see cref="LoadScene"/>: a single load removes every scene, modals included.</summary>
    public virtual List<AsyncOperation> LoadDefault(string sceneName) => LoadSingle(sceneName);

    /// <summary>The load step after the load of <paramref name="failedSceneName"/> failed: <paramref name="sceneName"/>, the scene left, afresh.</summary>
    public virtual List<AsyncOperation> ReloadAfterFailedLoad(string failedSceneName, string sceneName)
    {
        _willLoadModal.Remove(failedSceneName);
        return LoadSingle(sceneName);
    }

    public virtual List<AsyncOperation> LoadModal(string sceneName) => [EngineScenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive)];

    /// <summary>The load step of <see cref="CloseModalScene"/>.</summary>
    public virtual List<AsyncOperation> UnloadModal()
    {
        var status = _modalSceneStack.Pop();
        _lastUnloadModalScene = status;
        return UnloadOperations([status.SceneName]);
    }

    /// <summary>The load step of <see cref="CloseModalSceneAll"/>; the first modal opened is kept to restore what it hid.</summary>
    public virtual List<AsyncOperation> UnloadModalAll()
    {
        var names = new List<string>();
        while (_modalSceneStack.TryPop(out var status))
        {
            names.Add(status.SceneName);
            _lastUnloadModalScene = status;
        }

        return UnloadOperations(names);
    }

    /// <summary>Shows again, and tells, the scenes the last closed modal hid.</summary>
    public virtual void ActivateSceneBeforeModal()
    {
        if (_lastUnloadModalScene is not { } status)
        {
            return;
        }

        ActivateScene(status.LastActiveSceneName);
        foreach (var controller in status.BeforeScenes)
        {
            controller.SceneObject.SetActive(true);
            controller.SceneObject.SendMessage(BaseSceneController.CallbackResumeModal);
        }

        _lastUnloadModalScene = null;
    }

    /// <summary>Called by every controller on creation; a controller asked for as modal hides the scenes visible now.</summary>
    /// <exception cref="ArgumentException">A controller is already registered under the name.</exception>
    public void RegisterScene(string sceneName, BaseSceneController sceneController)
    {
        ArgumentNullException.ThrowIfNull(sceneController);
        if (_willLoadModal.Remove(sceneName))
        {
            var before = _loadedSceneControllers.Values.Where(controller => controller.SceneObject.ActiveSelf).ToList();
            _modalSceneStack.Push(new ModalStatus(sceneName, EngineScenes.ActiveScene.Name, sceneController, before));
            foreach (var controller in before)
            {
                controller.SceneObject.SetActive(false);
            }
        }

        _loadedSceneControllers.Add(sceneName, sceneController);
    }

    public void UnregisterScene(string sceneName) => _loadedSceneControllers.Remove(sceneName);

    /// <summary>Makes the named loaded scene the engine's active scene unless it already is.</summary>
    public void ActivateScene(string sceneName)
    {
        if (EngineScenes.ActiveScene.Name != sceneName && EngineScenes.GetSceneByName(sceneName) is { } scene)
        {
            EngineScenes.SetActiveScene(scene);
        }
    }

    public void SetActive(string sceneName, bool active)
    {
        if (_loadedSceneControllers.TryGetValue(sceneName, out var controller))
        {
            controller.SceneObject.SetActive(active);
        }
    }

    public List<BaseSceneController> GetSceneControllers() => [.. _loadedSceneControllers.Values];

    public BaseSceneController? GetSceneController(string sceneName) => _loadedSceneControllers.GetValueOrDefault(sceneName);

    public List<string> GetSceneNames() => [.. _loadedSceneControllers.Keys];

    /// <summary>Sends a message to every registered controller whose scene object is itself active.</summary>
    internal void SendToActiveControllers(string message, object? argument = null)
    {
        foreach (var controller in GetSceneControllers())
        {
            if (controller.SceneObject.ActiveSelf)
            {
                controller.SceneObject.SendMessage(message, argument);
            }
        }
    }

    /// <summary>Asks the unload handlers among <paramref name="controllers"/>; begins at once when there is none.</summary>
    private protected static void BeginAfterHandlers(BaseSceneTransitionController transition, IEnumerable<BaseSceneController> controllers, bool isBack)
    {
        var asked = false;
        foreach (var controller in controllers)
        {
            if (controller is ISceneUnloadHandler handler)
            {
                handler.OnWillUnload(new SceneTransitionTransientController(transition, isBack));
                asked = true;
            }
        }

        if (!asked)
        {
            SceneTransitionManager.Instance.Begin(transition);
        }
    }

    private List<AsyncOperation> LoadSingle(string sceneName)
    {
        _modalSceneStack.Clear();
        CurrentSceneName = sceneName;
        return [EngineScenes.LoadSceneAsync(sceneName, LoadSceneMode.Single)];
    }

    private static AsyncOperation? Load(string sceneName, LoadSceneMode mode, bool isAsync)
    {
        if (isAsync)
        {
            return EngineScenes.LoadSceneAsync(sceneName, mode);
        }

        EngineScenes.LoadScene(sceneName, mode);
        return null;
    }

    // A closing modal whose controller is gone has nothing to wait for.
    private List<AsyncOperation> UnloadOperations(List<string> names) =>
        [.. names.Select(UnloadScene).OfType<AsyncOperation>()];

    private bool CloseModal(string? transitionResourcePath, Func<List<AsyncOperation>> unload, List<BaseSceneController> modalControllers)
    {
        if (SceneTransitionManager.Instance.IsTransition || _modalSceneStack.Count == 0)
        {
            return false;
        }

        var transition = SceneTransitionManager.Instance.CreateTransition(transitionResourcePath);
        transition.SetLoadAction("", unload);
        transition.OnFinishLoad = ActivateSceneBeforeModal;
        transition.IsBackFromModal = true;
        BeginAfterHandlers(transition, modalControllers, isBack: false);
        return true;
    }

    /// <summary>One open modal scene.</summary>
    public sealed record ModalStatus(string SceneName, string LastActiveSceneName, BaseSceneController SceneController, List<BaseSceneController> BeforeScenes);
}
