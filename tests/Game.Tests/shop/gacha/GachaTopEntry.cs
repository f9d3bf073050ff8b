using Engine;
using Game.Tests.Net;
using Tolvane;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>The gacha top screen on a bare object, entered as the scene enters it, for tests over the sample server.</summary>
internal static class GachaTopEntry
{
    /// <summary>Opens the screen's texts, starts the scheduler and makes the screen inside the gacha scene's record.</summary>
    public static GachaTop Create(Action<string> openDictionary)
    {
        openDictionary("gacha");
        openDictionary("item");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(SceneInfo.Gacha.Name, null);
        return new SceneObject("GachaTop").AddComponent<GachaTop>();
    }

    /// <summary>The sub-scene of the scene's built-in template, shown; the scene's own entry point stays out, as it would load the scene's sub-scenes itself.</summary>
    public static T SubSceneOfTemplate<T>()
        where T : Component
    {
        var template = Tolvane.Loader.AssetLoader.Load<Engine.Bundles.SceneObjectTemplate>(Tolvane.View.Gacha.EntryPoint.TemplatePath);
        template.Root.Active = false;
        var scene = template.Instantiate();
        template.Root.Active = true;
        scene.GetComponent<Tolvane.View.Gacha.EntryPoint>()!.DestroyImmediate();
        scene.SetActive(true);
        var subScene = scene.GetComponentsInChildren<T>(includeInactive: true).Single();
        subScene.SceneObject.SetActive(true);
        return subScene;
    }

    /// <summary>The screen's own load with the scene parameter given: its list fetch, then its entry.</summary>
    public static void Enter(GachaTop top, object? parameter, Action<Func<bool>, string> waitFor, TestHttpReactions reactions)
    {
        // The texts the screen formats are kept as the title's login keeps them.
        Wendrel.State.Inst!.DicState ??= new Wendrel.DicState();
        Tolvane.View.Transition.SetSceneParam(SceneInfo.Gacha, parameter);
        top.Setup(null);
        var load = top.LoadDM()!;
        load.OnCompleted = () => { };
        load.RunTask();
        waitFor(() => load.IsCompleted || reactions.Terminals > 0, "the top screen's list");
        top.OnLoad();
    }
}
