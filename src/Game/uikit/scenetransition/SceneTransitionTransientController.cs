namespace Sulvex.SceneTransition;

/// <summary>A prepared transition that a scene asked before unloading begins when it is ready.</summary>
public sealed class SceneTransitionTransientController(BaseSceneTransitionController transitionController, bool isBack)
{
    /// <summary>Prepared by a back move.</summary>
    public bool IsBack { get; } = isBack;

    public void BeginTransition() => SceneTransitionManager.Instance.Begin(transitionController);
}
