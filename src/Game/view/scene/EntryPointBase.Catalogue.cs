using Engine;
using Engine.Bundles;
using Engine.Events;
using Tolvane.Loader;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Tolvane.View;

public abstract partial class EntryPointBase
{
    /// <summary>Puts a scene built in code into the scene catalogue unless it is there already: a root "EntryPoint" holding a <typeparamref name="T"/>.</summary>
    public static void RegisterScene<T>(SceneInfo scene)
        where T : EntryPointBase, new()
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!EngineScenes.Catalogue.Contains(scene.Name))
        {
            EngineScenes.Catalogue.Register(scene.Name, static _ => BuildScene<T>());
        }
    }

    /// <summary>The root of a scene built in code, with the event system a scene needs for its buttons, as a scene load drops the previous scene's.</summary>
    public static SceneObject BuildScene<T>()
        where T : EntryPointBase, new()
    {
        var root = new SceneObject("EntryPoint");
        root.AddComponent<T>();
        new SceneObject("EventSystem", root).AddComponent<EventSystem>();
        return root;
    }

    /// <summary>Puts a scene made from a built-in template into the scene catalogue unless it is there already.</summary>
    public static void RegisterTemplateScene(SceneInfo scene, string templatePath)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(templatePath);
        if (!EngineScenes.Catalogue.Contains(scene.Name))
        {
            EngineScenes.Catalogue.Register(scene.Name, _ => AssetLoader.Load<SceneObjectTemplate>(templatePath).Instantiate());
        }
    }
}
