using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Events;

/// <summary>One part of an event scene's template, woken on a canvas of its own while the rest of the scene sleeps.</summary>
internal static class EventScenePart
{
    public static T Wake<T>(HeadlessHost host, string templatePath)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(host);
        _ = Sulvex.SceneTransition.StackableSceneManager.Instance;
        var asleep = new SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = Tolvane.Loader.AssetLoader.Load<SceneObjectTemplate>(templatePath).Instantiate(asleep.Transform);
        var part = scene.GetComponentInChildren<T>(true)!;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        part.SceneObject.SetParent(canvas);
        part.SceneObject.SetActive(true);
        host.StepFrame();
        return part;
    }
}
