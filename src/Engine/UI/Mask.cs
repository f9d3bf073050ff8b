namespace Engine.UI;

/// <summary>Limits what is drawn below the object to the area of the object's own graphic.</summary>
/// <remarks>
/// The area is the graphic's rectangle on the screen (its bounding box when rotated); what lies outside is clipped
/// and raycasts there miss. The graphic itself is drawn only when <see cref="ShowMaskGraphic"/> is on.
/// </remarks>
public class Mask : Component
{
    private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            if (_showMaskGraphic != value)
            {
                _showMaskGraphic = value;
                SceneObject?.NoteHierarchyChanged();
            }
        }
    }

    public Graphic? Graphic => SceneObject.GetComponent<Graphic>();

    internal override DrawRole DrawRole => DrawRole.Mask;
}
