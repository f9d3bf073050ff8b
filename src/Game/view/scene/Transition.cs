using Engine;
using Mirrane;
using Sulvex.SceneTransition;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>The game's navigation: leaves the current scene, records the target with its parameter and sub-scene stack on the back-stack, and loads it.</summary>
/// <remarks>
/// Main thread only. Each back-stack entry carries a <see cref="Memory"/> bag with <see cref="SceneParamKey"/> and
/// <see cref="SubSceneStackKey"/>. A load asked for while a scene transition runs is refused before anything is
/// recorded, so the back-stack never holds an entry for a scene that was not shown.
/// </remarks>
public static class Transition
{
    public static readonly string SceneParamKey = "SceneParam";
    public static readonly string SubSceneStackKey = "SubSceneStack";

    private const string PopFailed = "Cannot pop any sub scene from this scene";
    private const string PushFailed = "Could not find target scene info";
    private const string ParamFailed = "Not found scene in scene stack: ";
    private const string Refused = "A scene transition is running, so the load of this scene is refused: ";

    private static readonly LoopValue<Action<bool>?> BackToTitleHandlers = new(LoopScope.Application, null);

    /// <summary>Raised on the main thread with the immediately flag when a return to the title begins.</summary>
    public static event Action<bool>? BackToTitleRequested
    {
        add => BackToTitleHandlers.Value += value;
        remove => BackToTitleHandlers.Value -= value;
    }

    private static StackableSceneManager Manager => StackableSceneManager.Instance!;

    public static void LoadScene(SceneInfo scene, object? sceneParam) =>
        LoadScene(scene, sceneParam, SubSceneInfo.GetDefaultSubSceneInfo(scene.Name), null);

    public static void LoadScene(SceneInfo scene, object? sceneParam, SubSceneInfo? subSceneInfo, object? subSceneParam) =>
        LoadScene(scene, StackOf(subSceneInfo, subSceneParam), sceneParam);

    public static void LoadScene(SubSceneInfo subSceneInfo, object? subSceneParam) =>
        LoadScene(SceneOf(subSceneInfo), null, subSceneInfo, subSceneParam);

    /// <summary>The general load: leave, then record and load.</summary>
    public static void LoadScene(SceneInfo scene, Stack<SubScene?> subSceneStack, object? sceneParam)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(subSceneStack);
        ArgumentOutOfRangeException.ThrowIfZero(subSceneStack.Count, nameof(subSceneStack));
        if (SceneObject.Find(EntryPointBase.RootPath)?.GetComponent<EntryPointBase>() is { CurrentSceneInfo: { } current } && current.Name == scene.Name)
        {
            TnLogger.Error("Target scene:" + scene.Name + " is same to current scene so Transition.LoadScene() shouldn't be used.\nTry entryPoint.LoadSubScene() instead.");
        }

        LeavingScene(() => LoadSceneCore(scene, subSceneStack, sceneParam));
    }

    public static void LoadSceneRemoveStack(SceneInfo sceneInfo) => LoadSceneRemoveStack(sceneInfo, null);

    public static void LoadSceneRemoveStack(SceneInfo sceneInfo, object? sceneParam) =>
        LoadSceneRemoveStack(sceneInfo, sceneParam, SubSceneInfo.GetDefaultSubSceneInfo(sceneInfo.Name), null);

    public static void LoadSceneRemoveStack(SceneInfo sceneInfo, object? sceneParam, SubSceneInfo? subSceneInfo, object? subSceneParam)
    {
        ArgumentNullException.ThrowIfNull(sceneInfo);
        LoadFromHome(sceneInfo, StackOf(subSceneInfo, subSceneParam), sceneParam);
    }

    /// <summary>Opens the sub-scene above its scene's default sub-scene, with Home below the scene.</summary>
    public static void LoadSceneRemoveStack(SubSceneInfo subSceneInfo, object? subSceneParam) =>
        LoadSceneRemoveStack([subSceneInfo], [subSceneParam]);

    /// <summary>Opens the last sub-scene with the others and the scene's default sub-scene stacked below it in array order, with Home below the scene.</summary>
    public static void LoadSceneRemoveStack(SubSceneInfo[] subSceneInfos, object?[] subSceneParams)
    {
        ArgumentNullException.ThrowIfNull(subSceneInfos);
        ArgumentNullException.ThrowIfNull(subSceneParams);
        ArgumentOutOfRangeException.ThrowIfZero(subSceneInfos.Length, nameof(subSceneInfos));
        ArgumentOutOfRangeException.ThrowIfNotEqual(subSceneParams.Length, subSceneInfos.Length, nameof(subSceneParams));
        var scene = SceneOf(subSceneInfos[0]);
        var stack = new Stack<SubScene?>();
        stack.Push(DefaultRecord(scene));
        for (var i = 0; i < subSceneInfos.Length; i++)
        {
            stack.Push(new SubScene(subSceneInfos[i], subSceneParams[i]));
        }

        LoadFromHome(scene, stack, null);
    }

    /// <summary>Drops the newest <paramref name="removeCount"/> back-stack entries, then loads the sub-scene's scene with <paramref name="param"/> as the sub-scene's parameter.</summary>
    public static void LoadSceneRemoveStack(SubSceneInfo subSceneInfo, object? param, int removeCount)
    {
        Manager.RemoveSceneStack(removeCount);
        LoadScene(subSceneInfo, param);
    }

    /// <summary>Clears the back-stack down to the Home base entry; nothing is left or loaded.</summary>
    public static void ResetStack()
    {
        Manager.ClearSceneStack();
        PushHomeBase();
    }

    public static void BackOrLoadScene(SceneInfo sceneInfo, object? sceneParam) =>
        BackOrLoadScene(sceneInfo, sceneParam, SubSceneInfo.GetDefaultSubSceneInfo(sceneInfo.Name), null);

    public static void BackOrLoadScene(SceneInfo sceneInfo, object? sceneParam, SubSceneInfo? subSceneInfo, object? subSceneParam) =>
        BackOrLoadScene(sceneInfo, StackOf(subSceneInfo, subSceneParam), sceneParam);

    /// <summary>Goes back to the oldest back-stack entry of the scene, dropping everything above it; loads the scene when it has none.</summary>
    /// <remarks>A null <paramref name="sceneParam"/> keeps the entry's earlier parameter; any other replaces the whole bag.</remarks>
    public static void BackOrLoadScene(SceneInfo scene, Stack<SubScene?> subSceneStack, object? sceneParam)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(subSceneStack);
        ArgumentOutOfRangeException.ThrowIfZero(subSceneStack.Count, nameof(subSceneStack));
        var entry = Manager.GetStackList().Find(info => info.SceneName == scene.Name);
        if (entry is null)
        {
            LoadScene(scene, subSceneStack, sceneParam);
            return;
        }

        LeavingScene(() =>
        {
            if (RefuseDuringTransition(scene))
            {
                return;
            }

            UserEvent.Logger.AddUserTransitionEvent(scene.Name);
            var bag = entry.Data as Memory ?? new Memory();
            if (sceneParam is not null)
            {
                bag.RemoveAll();
                bag.Set(SceneParamKey, sceneParam);
            }

            bag.Set(SubSceneStackKey, subSceneStack);
            entry.Data = bag;
            Manager.BackLastScene(scene.Name, null, null);
        });
    }

    /// <summary>Leaves, then goes back one back-stack entry.</summary>
    public static void BackScene() => LeavingScene(() => Manager.BackScene(null, null, null));

    /// <summary>Stops every runner and returns to the start-up scene, which then loads the title.</summary>
    /// <param name="immediately">Close every dialog and go at once, without the leaving sequence.</param>
    public static void BackToTitle(bool immediately)
    {
        Logger.Get(nameof(Transition)).Warn($"Back to the title (immediately: {immediately}).");
        if (Application.IsPlaying)
        {
            AsyncRunner.RunnerManager.Instance.StopAllRunners();
        }

        BackToTitleHandlers.Value?.Invoke(immediately);
        if (immediately)
        {
            CommonDialog.CloseAll();

            // No leaving sequence runs on this way, and it is what opens the back key again otherwise.
            Scheduler.Stop(EntryPointBase.BackkeyIntervalScheduler);
            EntryPointBase.BackkeyIntervalScheduler = null;
            FeatureProviders.TitleScreens.LoadStartUpScene(null);
        }
        else
        {
            LeavingScene(static () => FeatureProviders.TitleScreens.LoadStartUpScene(null));
        }
    }

    /// <summary>Whether the scene catalogue holds the scene; one it does not hold yet is logged, so the caller's screen stays.</summary>
    public static bool IsSceneBuilt(SceneInfo scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (Engine.Scenes.SceneManager.Catalogue.Contains(scene.Name))
        {
            return true;
        }

        TnLogger.Warn($"The scene \"{scene.Name}\" is not built; the screen stays.");
        return false;
    }

    /// <summary>The parameter of the newest entry of the scene; null without one.</summary>
    public static object? GetSceneParam(SceneInfo scene) => BagOf(scene)?.Get<object?>(SceneParamKey);

    /// <summary>Replaces the parameter of the newest entry of the scene.</summary>
    public static void SetSceneParam(SceneInfo scene, object? param)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (Newest(scene) is not { } entry)
        {
            TnLogger.Error(ParamFailed + scene.Name);
            return;
        }

        var bag = entry.Data as Memory ?? new Memory();
        bag.Set(SceneParamKey, param);
        entry.Data = bag;
    }

    /// <summary>The sub-scene stack of the newest entry of the scene; null without one.</summary>
    public static Stack<SubScene?>? GetSubSceneStack(SceneInfo scene) => BagOf(scene)?.Get<object?>(SubSceneStackKey) as Stack<SubScene?>;

    public static SubScene? GetTopSubScene(SceneInfo scene) => GetSubSceneStack(scene) is { Count: > 0 } stack ? stack.Peek() : null;

    /// <summary>Pops the top record of the scene's sub-scene stack; logs and gives none when there is nothing to pop.</summary>
    public static SubScene? PopSubScene(SceneInfo scene)
    {
        if (GetSubSceneStack(scene) is { Count: > 0 } stack)
        {
            return stack.Pop();
        }

        TnLogger.Error(PopFailed);
        return null;
    }

    public static void PushSubScene(SceneInfo scene, SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (Newest(scene) is not { } entry)
        {
            TnLogger.Error(PushFailed);
            return;
        }

        var bag = entry.Data as Memory ?? new Memory();
        var stack = bag.Get<object?>(SubSceneStackKey) as Stack<SubScene?> ?? new Stack<SubScene?>();
        stack.Push(subScene);
        bag.Set(SubSceneStackKey, stack);
        entry.Data = bag;
    }

    /// <summary>Closes every dialog, then runs the current entry point's storage check and leaving sequence; calls back at once without one.</summary>
    private static void LeavingScene(Action callback)
    {
        CommonDialog.CloseAll();
        if (Manager.GetSceneController(Manager.CurrentSceneName) is not Extends.SceneController { EntryPoint: { } entryPoint })
        {
            callback();
            return;
        }

        entryPoint.CheckDownloadableCapacity(() => entryPoint.LeavingSceneOrSubScene(null, callback));
    }

    private static void LoadSceneCore(SceneInfo scene, Stack<SubScene?> subSceneStack, object? sceneParam)
    {
        if (RefuseDuringTransition(scene))
        {
            return;
        }

        UserEvent.Logger.AddUserTransitionEvent(scene.Name);
        Manager.PushSceneStack(scene.Name, NewBag(sceneParam, subSceneStack));
        Manager.LoadScene(scene.Name, null);
    }

    private static bool RefuseDuringTransition(SceneInfo scene)
    {
        if (!SceneTransitionManager.Instance.IsTransition)
        {
            return false;
        }

        TnLogger.Error(Refused + scene.Name);
        return true;
    }

    private static void LoadFromHome(SceneInfo scene, Stack<SubScene?> subSceneStack, object? sceneParam) =>
        LeavingScene(() =>
        {
            if (RefuseDuringTransition(scene))
            {
                return;
            }

            ResetStack();
            LoadSceneCore(scene, subSceneStack, sceneParam);
        });

    private static void PushHomeBase() => Manager.PushSceneStack(SceneInfo.Home.Name, NewBag(null, StackOf(SubSceneInfo.GetDefaultSubSceneInfo(SceneInfo.Home.Name), null)));

    private static Memory NewBag(object? sceneParam, Stack<SubScene?> subSceneStack)
    {
        var bag = new Memory();
        bag.Set(SceneParamKey, sceneParam);
        bag.Set(SubSceneStackKey, subSceneStack);
        return bag;
    }

    private static Stack<SubScene?> StackOf(SubSceneInfo? info, object? param)
    {
        var stack = new Stack<SubScene?>();
        stack.Push(info is null ? null : new SubScene(info, param));
        return stack;
    }

    private static SubScene? DefaultRecord(SceneInfo scene) =>
        SubSceneInfo.GetDefaultSubSceneInfo(scene.Name) is { } info ? new SubScene(info, null) : null;

    private static SceneInfo SceneOf(SubSceneInfo subSceneInfo)
    {
        ArgumentNullException.ThrowIfNull(subSceneInfo);
        return SceneInfo.GetSceneInfo(subSceneInfo.SceneName)
            ?? throw new ArgumentException($"The sub-scene {subSceneInfo.SubSceneName} names a scene outside the catalogue: {subSceneInfo.SceneName}.", nameof(subSceneInfo));
    }

    private static StackableSceneManager.StackInfo? Newest(SceneInfo scene) => Manager.GetStackList().FindLast(info => info.SceneName == scene.Name);

    private static Memory? BagOf(SceneInfo scene) => Newest(scene)?.Data as Memory;
}
