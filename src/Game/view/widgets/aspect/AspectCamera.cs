using Engine.Rendering;

namespace Tolvane.Extends;

/// <summary>Keeps its camera's viewport on the game area, leaving the belts outside; again whenever the game area changes.</summary>
public sealed class AspectCamera : ScreenAspectSubject
{
    /// <summary>Sets the object's camera, if it has one, to <see cref="AspectUtility.Rect"/>; the flag is ignored.</summary>
    public void UpdateCameraSize(bool? flag)
    {
        if (SceneObject.GetComponent<Camera>() is { } camera)
        {
            camera.Rect = AspectUtility.Rect;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => Follow(UpdateCameraSize);
}
