using Engine;
using Engine.Rendering;

namespace Tolvane.Extends;

/// <summary>Shows or hides the renderers of an object.</summary>
public static class SetVisibleExtends
{
    /// <summary>Enables or disables every renderer under the object, inactive ones included.</summary>
    public static void SetVisibleRecursively(this SceneObject sceneObject, bool visible)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        foreach (var renderer in sceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.Enabled = visible;
        }
    }

    /// <summary>Enables or disables the renderer on the object itself, when it has one.</summary>
    public static void SetVisible(this SceneObject sceneObject, bool visible)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        sceneObject.GetComponent<Renderer>()?.Enabled = visible;
    }
}
