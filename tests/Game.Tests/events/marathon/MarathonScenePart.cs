using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Events.Marathon;

/// <summary>One part of the marathon scene's template, woken on a canvas of its own while the rest of the scene sleeps.</summary>
internal static class MarathonScenePart
{
    public static T Wake<T>(HeadlessHost host)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(host);
        _ = Sulvex.SceneTransition.StackableSceneManager.Instance;
        var asleep = new SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = Tolvane.Loader.AssetLoader.Load<SceneObjectTemplate>(Tolvane.View.LiveEvent.EntryPoint.TemplatePath).Instantiate(asleep.Transform);
        var part = scene.GetComponentInChildren<T>(true)!;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        part.SceneObject.SetParent(canvas);
        part.SceneObject.SetActive(true);
        host.StepFrame();
        return part;
    }
}
