namespace Sulvex.SceneTransition;

/// <summary>A scene controller of the stackable manager: the back key goes back, and the scene may leave the stack when destroyed.</summary>
public abstract class StackableBaseSceneController : BaseSceneController
{
    /// <summary>The scene to go back to; "" means one step back.</summary>
    public string BackTargetSceneName { get; set; } = "";

    /// <summary>Remove this scene's entry from the back stack when destroyed, so back moves skip it.</summary>
    public bool AutoRemoveStack { get; set; }

    /// <inheritdoc/>
    protected override SceneManager? Manager => StackableSceneManager.Instance;

    /// <inheritdoc/>
    protected override void OnEscape() => BackScene();

    protected virtual void BackScene()
    {
        AutoRemoveStack = false;
        StackableSceneManager.Instance?.BackScene(BackTargetSceneName, null, null);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (AutoRemoveStack)
        {
            StackableSceneManager.Instance?.AutoRemoveSceneStack(SceneName);
        }
    }
}
