using Engine.Hosting;
using Game.Tests.Foundation;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Intro;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.View.Scene;

/// <summary>A headless host at 30 frames a second with the fixture scenes Home, Card (sub-scenes) and Notice (none) in its catalogue.</summary>
public abstract class SceneFrameworkTest : FoundationHostTest
{
    protected SceneFrameworkTest()
        : this(new HeadlessHostOptions { TargetFrameRate = 30 })
    {
    }

    protected SceneFrameworkTest(HeadlessHostOptions options)
        : base(options)
    {
        Scheduler.Instance.EnsureCreation();
        IntroDM.ServiceCheck = AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        SceneFixture.Register(SceneInfo.Home, SubSceneInfo.Home, SubSceneInfo.IdolTouch, SubSceneInfo.Mission);
        SceneFixture.Register(SceneInfo.Card, SubSceneInfo.CardTop, SubSceneInfo.DeckEdit, SubSceneInfo.UserCardList);
        SceneFixture.Register(SceneInfo.Notice);
        Host.StepFrame();
    }

    protected static List<string> Log => SceneFixture.Log;

    /// <summary>The service check of scenes without a server: the service runs, answered on a later frame as the server's answer would be.</summary>
    internal static void AnswerServiceRuns(Action<bool> onSuccess) => Scheduler.DelayFrame(() => onSuccess(false));

    protected static StackableSceneManager Manager => StackableSceneManager.Instance!;

    protected static IEnumerable<string> Stack => Manager.GetStackList().Select(info => info.SceneName);

    protected static EntryPointBase EntryPoint => CurrentEntryPoint!;

    protected static EntryPointBase? CurrentEntryPoint => Engine.SceneObject.Find(EntryPointBase.RootPath)?.GetComponent<EntryPointBase>();

    protected static string ActiveSceneName => EngineScenes.ActiveScene.Name;

    /// <summary>Runs the start-up into <paramref name="scene"/> and lets it settle.</summary>
    protected void StartIn(SceneInfo scene)
    {
        Intro.LoadIntroScene(scene);
        Host.RunUntil(() => ActiveSceneName == scene.Name, 60, "the scene " + scene.Name);
        Settle();
    }

    /// <summary>Runs frames until the current scene has loaded, no transition runs and no loading request is pending.</summary>
    protected void Settle() => Host.RunUntil(
        () => !SceneTransitionManager.Instance.IsTransition && Loading.LoadingList.Count == 0 && CurrentEntryPoint is { SceneController.IsReadyInTransition: true },
        300,
        "the scene framework at rest");

    /// <summary>The sub-scene names of the scene's stack, top first; null records as "-".</summary>
    protected static IEnumerable<string> SubScenesOf(SceneInfo scene) => Transition.GetSubSceneStack(scene)?.Select(record => record?.Info.SubSceneName ?? "-") ?? [];
}
