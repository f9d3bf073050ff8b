using Engine;
using Engine.Bundles;

namespace Sulvex.SceneTransition;

/// <summary>Runs at most one scene transition at a time and makes transitions from object templates.</summary>
public sealed class SceneTransitionManager
{
    private static readonly LoopValue<SceneTransitionManager?> Current = new(LoopScope.Application, null);

    private BaseSceneTransitionController? _transitionController;

    public static SceneTransitionManager Instance => Current.Value ??= new SceneTransitionManager();

    /// <summary>The scenes allow the load step; cleared when a transition begins.</summary>
    public bool IsReadyLoadScene { get; set; }

    /// <summary>The new scene allows the in-phase to end; cleared when a transition begins.</summary>
    public bool IsReadyInTransition { get; set; }

    /// <summary>The template used when a caller gives no path; none until the program sets it.</summary>
    public string? DefaultTransitionPrefabPath { get; set; }

    public bool IsTransition => _transitionController is { IsDestroyed: false } controller && SceneObject.IsAlive(controller.SceneObject);

    public bool IsLoadingScene => Running is { IsLoadingScene: true };

    public bool IsAlreadyLoadScene => Running is { IsLoadedScene: true };

    private BaseSceneTransitionController? Running => IsTransition ? _transitionController : null;

    /// <summary>Starts a transition; ignored without one or while another runs.</summary>
    public void Begin(BaseSceneTransitionController? controller)
    {
        if (controller is null || IsTransition)
        {
            return;
        }

        IsReadyLoadScene = false;
        IsReadyInTransition = false;
        _transitionController = controller;
        controller.Begin();
    }

    /// <summary>A transition from the template at the path (the default one when empty), or a bare one when none is usable.</summary>
    public BaseSceneTransitionController CreateTransition(string? transitionResourcePath)
    {
        var path = string.IsNullOrEmpty(transitionResourcePath) ? DefaultTransitionPrefabPath : transitionResourcePath;
        if (!string.IsNullOrEmpty(path) && Copy(path) is { } copy)
        {
            if (copy.GetComponent<BaseSceneTransitionController>() is { } controller)
            {
                controller.Init();
                return controller;
            }

            // A template without a transition would otherwise leave its copy in the scene.
            copy.Destroy();
        }

        return new SceneObject("DefaultTransitionObject").AddComponent<BaseSceneTransitionController>();
    }

    public void DeleteTransition() => _transitionController = null;

    // Bundles hold templates; code may register a ready object instead.
    private static SceneObject? Copy(string path) =>
        Resources.Load<SceneObjectTemplate>(path) is { } template ? template.Instantiate()
        : Resources.Load<SceneObject>(path) is { } original ? SceneObject.Instantiate(original)
        : null;

    public void DeleteLoadAction()
    {
        if (Running is { IsLoadedScene: false } running)
        {
            running.DeleteLoadAction();
        }
    }

    public void OverrideLoadAction(string sceneName, Func<List<AsyncOperation>?> loadAction)
    {
        Running?.OverrideLoadAction(sceneName, loadAction);
    }

    /// <summary>Starts the single load of the scene now and hands it to the running transition, if it has not loaded yet.</summary>
    public void OverrideLoadAction(string sceneName)
    {
        var operation = SceneManager.Instance.NoneTransitionLoadScene(sceneName, isAsync: true);
        OverrideLoadAction(sceneName, () => operation is null ? null : [operation]);
    }
}
