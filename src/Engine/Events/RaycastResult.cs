using System.Numerics;
using Engine.UI;

namespace Engine.Events;

/// <summary>One graphic hit by a raycast.</summary>
/// <param name="Graphic">The graphic hit.</param>
/// <param name="Depth">Its place in the drawing order; higher draws later, on top.</param>
/// <param name="SortingOrder">The sorting order of the canvas it was drawn with.</param>
/// <param name="ScreenPosition">The screen point cast.</param>
public readonly record struct RaycastResult(Graphic Graphic, int Depth, int SortingOrder, Vector2 ScreenPosition)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
