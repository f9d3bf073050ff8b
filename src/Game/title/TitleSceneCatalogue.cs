using Engine;
using Tolvane.Extends;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Tolvane.View.Title;

/// <summary>Puts the title and the service-ended title into the scene catalogue as bare scenes until their screens exist.</summary>
/// <remarks>Main thread only. A bare scene holds only the controller a transition into it needs.</remarks>
public static class TitleSceneCatalogue
{
    /// <summary>Registers each of the two scenes the catalogue lacks; a scene registered already is left as it is.</summary>
    public static void RegisterBareScenes()
    {
        foreach (var scene in new[] { SceneInfo.Title, SceneInfo.RefundTitle })
        {
            if (!EngineScenes.Catalogue.Contains(scene.Name))
            {
                var name = scene.Name;
                EngineScenes.Catalogue.Register(name, _ => new SceneObject(name).AddComponent<SimpleSceneController>());
            }
        }
    }
}
