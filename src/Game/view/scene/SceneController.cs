using Sulvex.SceneTransition;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common;

namespace Tolvane.Extends;

/// <summary>The game's scene controller: forwards the scene manager's messages to its entry point and ends a fade-out with the game's clean-up.</summary>
/// <remarks>Main thread only. Its scene name is the name of the scene it was built in unless the scene gives one.</remarks>
public class SceneController : StackableBaseSceneController
{
    public Action<string>? FinishSceneOutTransitionEvent { get; set; }

    public Action<object?>? AwakeEvent { get; set; }

    public Action? EscapeEvent { get; set; }

    public Action? SuspendEvent { get; set; }

    public Action? ResumeEvent { get; set; }

    public EntryPointBase? EntryPoint { get; set; }

    /// <summary>The new screen is loading: the running transition must not fade in yet.</summary>
    public void OnLoadStart() => IsReadyInTransition = false;

    /// <summary>The screen has loaded: the running transition may fade in.</summary>
    public void OnLoadComplete() => IsReadyInTransition = true;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (string.IsNullOrEmpty(SceneName))
        {
            SceneName = SceneObject.Scene.Name;
        }

        base.Awake();
    }

    /// <inheritdoc/>
    protected override void OnAwake(object? passingData) => AwakeEvent.NullSafeInvoke(passingData);

    /// <inheritdoc/>
    protected override void OnSuspend() => SuspendEvent.NullSafeInvoke();

    /// <inheritdoc/>
    protected override void OnResume() => ResumeEvent.NullSafeInvoke();

    /// <summary>The end of a fade-out; <paramref name="nextSceneName"/> is empty when only a sub-scene changes.</summary>
    protected override void OnFinishSceneOutTransition(string nextSceneName)
    {
        var leavesScene = !string.IsNullOrEmpty(nextSceneName);
        RunnerManager.Instance.StopAllRunners();
        Scheduler.Instance.StopAll(leavesScene ? Scheduler.WorkerLifeTime.SceneScope : Scheduler.WorkerLifeTime.Default);
        if (leavesScene)
        {
            SceneDM.OnFinishSceneOutTransition();
        }

        if (EntryPoint is ILive2DEntryPoint live2D)
        {
            live2D.OnLeaveSceneOrSubScene(leavesScene);
        }

        if (leavesScene)
        {
            View.Live2D.FavoriteIdolModelPool.Instance.LeaveScene(nextSceneName);
            FinishSceneOutTransitionEvent.NullSafeInvoke(nextSceneName);
        }

        base.OnFinishSceneOutTransition(nextSceneName);
    }

    /// <summary>Ignored while the loading guard is up.</summary>
    protected override void OnEscape()
    {
        if (!Loading.IsGuarded)
        {
            EscapeEvent.NullSafeInvoke();
        }
    }
}
