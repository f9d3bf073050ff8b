namespace Engine.UI;

/// <summary>Limits what is drawn below the object to the area of the object's own graphic.</summary>
/// <remarks>
/// The area is the graphic's rectangle on the screen (its bounding box when rotated); what lies outside is clipped
/// and raycasts there miss. The graphic itself is drawn only when <see cref="ShowMaskGraphic"/> is on.
/// </remarks>
public class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;

    public Graphic? Graphic => SceneObject.GetComponent<Graphic>();
}
