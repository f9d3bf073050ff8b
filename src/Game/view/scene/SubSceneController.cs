using Engine;
using Engine.Rendering;

namespace Tolvane.View;

/// <summary>The sub-scene objects of a scene; exactly one of them is active at a time, found by its object's name.</summary>
/// <remarks>Main thread only. <see cref="SubScenes"/> is set by the scene before the entry point wakes.</remarks>
public sealed class SubSceneController : Component
{
    private const string NoSubScenes = "Cannot find any sub-scene";
    private const string UnknownName = "Unrecognized subSceneName";

    public SubSceneBase[] SubScenes { get; set; } = [];

    /// <summary>Deactivates every active sub-scene object, without their unload hook.</summary>
    public void Initialize()
    {
        foreach (var subScene in SubScenes)
        {
            if (subScene.SceneObject.ActiveSelf)
            {
                subScene.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>Deactivates the active sub-scene (with its unload hook) and activates the one named by the record.</summary>
    public void ActivateSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        foreach (var each in SubScenes)
        {
            if (each.SceneObject.ActiveSelf)
            {
                each.SceneObject.SetActive(false);
                each.OnUnload();
            }

            if (each.SceneObject.Name == subScene.Info.SubSceneName)
            {
                each.SceneObject.SetActive(true);
            }
        }
    }

    /// <summary>The first sub-scene whose object is active in the hierarchy; none when none is.</summary>
    public SubSceneBase? GetActiveSubScene() => Array.Find(SubScenes, subScene => subScene.SceneObject.ActiveInHierarchy);

    public SubSceneBase? GetSubSceneBaseByName(string? name) => Array.Find(SubScenes, subScene => subScene.SceneObject.Name == name);

    /// <summary>Whether a sub-scene object has that name; logs why not.</summary>
    public bool IsValidSubSceneName(string? name)
    {
        if (SubScenes is not { Length: > 0 })
        {
            TnLogger.Error(NoSubScenes);
            return false;
        }

        if (GetSubSceneBaseByName(name) is not null)
        {
            return true;
        }

        TnLogger.Error(UnknownName);
        return false;
    }

    public SubSceneBase[] GetSubScenes() => SubScenes;

    /// <summary>Shows the active sub-scene's picture on the background, or the default one when it has none.</summary>
    public void SetupBackgroundImage(BackgroundController? bgController, Texture2D? defaultImage)
    {
        if (bgController is null)
        {
            return;
        }

        bgController.SetImage(GetActiveSubScene()?.BackgroundImage ?? defaultImage);
    }
}
