namespace Sulvex.SceneTransition;

/// <summary>A scene controller asked before a scene change; it must itself begin the prepared transition.</summary>
public interface ISceneUnloadHandler
{
    void OnWillUnload(SceneTransitionTransientController transientController);
}
