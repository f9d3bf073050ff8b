namespace Engine.UI;

/// <summary>Clips the object's graphics and everything below it to the object's rectangle on the screen.</summary>
/// <remarks>A rotated rectangle clips to its bounding box on the screen. Graphics wholly outside are culled.</remarks>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    internal override DrawRole DrawRole => DrawRole.RectMask;
}
