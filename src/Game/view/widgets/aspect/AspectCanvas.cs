using Engine.UI;

namespace Tolvane.Extends;

/// <summary>Lays its canvas out on the 1136 x 640 reference, grown so the whole reference stays visible; again whenever the game area changes.</summary>
public sealed class AspectCanvas : ScreenAspectSubject
{
    /// <summary>Sets the object's canvas scaler, if it has one, to the reference resolution and the expand match; the flag is ignored.</summary>
    public void UpdateCameraSize(bool? flag)
    {
        if (SceneObject.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.ReferenceResolution = AspectUtility.A169;
            scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => Follow(UpdateCameraSize);
}
