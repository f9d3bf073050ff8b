using Engine;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.Extends;
using Tolvane.DM;

namespace Game.Tests.View.Scene;

/// <summary>A scene under test entered through the intro against a server, with bare scenes where it leads.</summary>
internal static class LoopbackScenes
{
    /// <summary>
    /// Answers the intro's service check, makes the scene manager, registers the scene under test by
    /// <paramref name="registerScene"/> and, for each of <paramref name="bareScenes"/>, a scene of nothing but a plain
    /// controller, so a way out of the screen under test can be followed to its end.
    /// </summary>
    public static void Prepare(Action registerScene, params SceneInfo[] bareScenes)
    {
        ArgumentNullException.ThrowIfNull(registerScene);
        IntroDM.ServiceCheck = SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        registerScene();
        foreach (var scene in bareScenes)
        {
            var name = scene.Name;
            Engine.Scenes.SceneManager.Catalogue.Register(name, _ => new SceneObject(name).AddComponent<SimpleSceneController>());
        }
    }
}
