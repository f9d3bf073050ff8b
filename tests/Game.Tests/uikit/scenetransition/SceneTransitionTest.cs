using Engine;
using Engine.Hosting;
using Sulvex.SceneTransition;

namespace Game.Tests.UiKit.SceneTransition;

/// <summary>A headless host whose catalogue holds Home, List, Detail and Menu, each a root with a logging stackable controller.</summary>
public abstract class SceneTransitionTest : IDisposable
{
    public static readonly string[] SceneNames = ["Home", "List", "Detail", "Menu"];

    protected SceneTransitionTest()
    {
        Host = new HeadlessHost();
        _ = StackableSceneManager.Instance;
        foreach (var name in SceneNames)
        {
            Engine.Scenes.SceneManager.Catalogue.Register(name, _ =>
            {
                var root = new SceneObject(name);
                root.SetActive(false);
                root.AddComponent<LoggingController>().SceneName = name;
                root.SetActive(true);
            });
        }

        Host.StepFrame();
    }

    // Held by the loop, so classes running side by side keep their logs apart.
    private static readonly LoopLocal<List<string>> Logs = new(LoopScope.Application, static () => []);

    public static List<string> Log => Logs.Value;

    protected HeadlessHost Host { get; }

    protected static StackableSceneManager Manager => StackableSceneManager.Instance!;

    protected static IEnumerable<string> Stack => Manager.GetStackList().Select(info => info.SceneName);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames until no transition runs.</summary>
    protected void Settle() => Host.RunUntil(() => !SceneTransitionManager.Instance.IsTransition, 30, "the transition's end");

    /// <summary>Loads through a transition; the first scene, with no controller yet to allow the load, is loaded directly.</summary>
    protected void Load(string name)
    {
        if (Manager.GetSceneControllers().Count == 0)
        {
            Manager.NoneTransitionLoadScene(name, isAsync: true);
            Host.StepFrames(2);
            return;
        }

        Assert.True(Manager.LoadScene(name, null));
        Settle();
    }

    protected void PressBack()
    {
        Host.Input.BackKeyPressed();
        Host.StepFrame();
        Host.Input.BackKeyReleased();
    }

    /// <summary>Logs what it is told as "Name:event".</summary>
    public sealed class LoggingController : StackableBaseSceneController
    {
        protected override void OnAwake(object? passingData) => Log.Add($"{SceneName}:awake {passingData}");

        protected override void OnFinishSceneInTransition() => Log.Add($"{SceneName}:in");

        protected override void OnResumeModal()
        {
            base.OnResumeModal();
            Log.Add($"{SceneName}:resume");
        }

        protected override void OnFinishResumeTransitionModal() => Log.Add($"{SceneName}:resumed");

        protected override void OnEscape()
        {
            Log.Add($"{SceneName}:escape");
            base.OnEscape();
        }

        protected override void OnEscapeModal()
        {
            Log.Add($"{SceneName}:escapeModal");
            base.OnEscapeModal();
        }
    }
}
