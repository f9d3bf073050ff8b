using Engine;
using Sulvex.SceneTransition;
using Tolvane.Extends;
using Tolvane.View.Common.Canvas;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Tolvane.View.Intro;

/// <summary>The start-up scene: it runs the start-up once and then loads the scene it was asked to return to, or the title.</summary>
/// <remarks>
/// Main thread only. The start-up creates the three interface layers, sets the default scene transition and marks
/// itself done; logging in and the title's checks come with the title. The scene is built in code and registered
/// in the catalogue on first use.
/// </remarks>
public sealed class Intro : Component
{
    public const string SceneName = "Intro";

    private const string NotInCatalogue = "The start-up cannot load a scene missing from the scene catalogue: ";

    private static readonly LoopValue<bool> InitializedHeld = new(LoopScope.Application, false);
    private static readonly LoopValue<SceneInfo?> Remembered = new(LoopScope.Application, null);

    /// <summary>True once the start-up has run.</summary>
    public static bool Initialized => InitializedHeld.Value;

    /// <summary>Clears the back-stack, remembers <paramref name="info"/> and loads the start-up scene directly.</summary>
    /// <param name="info">The scene to load after the start-up; none means the title.</param>
    public static void LoadIntroScene(SceneInfo? info)
    {
        var manager = StackableSceneManager.Instance!;
        manager.ClearSceneStack();
        Remembered.Value = info;
        if (!EngineScenes.Catalogue.Contains(SceneName))
        {
            EngineScenes.Catalogue.Register(SceneName, static _ => Build());
        }

        manager.NoneTransitionLoadScene(SceneName, isAsync: true);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        GlobalMenuCanvas.Instance.EnsureCreation();
        ForefrontCanvas.Instance.EnsureCreation();
        SemifrontCanvas.Instance.EnsureCreation();
        SceneTransitionManager.Instance.DefaultTransitionPrefabPath = AssetPath.DefaultTransitionPath;
        InitializedHeld.Value = true;
        var next = Remembered.Value ?? SceneInfo.Title;
        Remembered.Value = null;

        // The start-up is no place to come back to.
        StackableSceneManager.Instance!.ClearSceneStack();
        if (!EngineScenes.Catalogue.Contains(next.Name))
        {
            TnLogger.Error(NotInCatalogue + next.Name);
            return;
        }

        Transition.LoadScene(next, null);
    }

    // The controller lets the transition out of the start-up load the next scene.
    private static void Build()
    {
        var root = new SceneObject(SceneName);
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<Intro>();
    }
}
