using System.Numerics;

namespace Engine.UI;

/// <summary>A component that can refuse raycast hits on the graphics of its object and of its descendants.</summary>
public interface IRaycastFilter
{
    /// <summary>Whether a hit at this screen point counts.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
