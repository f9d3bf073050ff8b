using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Events;

/// <summary>One graphic or collider hit by a raycast.</summary>
/// <param name="Graphic">The graphic hit, or none for a collider.</param>
/// <param name="Depth">For a graphic, its place in the drawing order; higher draws later, on top.</param>
/// <param name="SortingOrder">The sorting order of the canvas a graphic was drawn with.</param>
/// <param name="ScreenPosition">The screen point cast.</param>
public readonly record struct RaycastResult(Graphic? Graphic, int Depth, int SortingOrder, Vector2 ScreenPosition)
{
    /// <summary>The collider hit, or none for a graphic.</summary>
    public BoxCollider? Collider { get; init; }

    /// <summary>The camera that cast: a collider's, or a camera-mode canvas's; none for an overlay canvas.</summary>
    public Camera? EventCamera { get; init; }

    /// <summary>The world point hit; for a graphic, the screen point on its canvas.</summary>
    public Vector3 WorldPosition { get; init; }

    /// <summary>How far ahead of its camera the hit lies; a camera-mode canvas lies at its plane distance, an overlay at zero.</summary>
    public float Distance { get; init; }

    /// <summary>The object hit.</summary>
    public SceneObject SceneObject => Graphic is { } graphic ? graphic.SceneObject : Collider!.SceneObject;
}
