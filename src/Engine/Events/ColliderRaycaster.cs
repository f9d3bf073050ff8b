using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Events;

/// <summary>On a camera's object, lets pointer raycasts hit colliders through that camera.</summary>
/// <remarks>
/// It casts from the screen point (pixels of the camera's target: the screen, or its texture) between the camera's
/// near and far planes, against the enabled colliders on layers of the camera's culling mask. The event system
/// merges its hits with the canvases', nearest first within the camera.
/// </remarks>
public sealed class ColliderRaycaster : Component
{
    /// <summary>The camera cast through, the one on this object.</summary>
    public Camera? EventCamera => SceneObject.GetComponent<Camera>();

    /// <summary>Adds the colliders under the screen point, in no particular order.</summary>
    internal void Raycast(Camera camera, Vector2 screenPoint, List<RaycastResult> results)
    {
        if (!camera.PixelRect.Contains(screenPoint))
        {
            return;
        }

        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        var start = camera.ScreenToWorldPoint(new Vector3(screenPoint, near));
        var end = camera.ScreenToWorldPoint(new Vector3(screenPoint, far));
        // Indexed: a foreach over the read-only list would box its enumerator on every cast.
        var colliders = ColliderSet.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (camera.Draws(collider.SceneObject.Layer) && collider.Intersect(start, end, out var fraction))
            {
                results.Add(new RaycastResult(null, 0, 0, screenPoint)
                {
                    Collider = collider,
                    EventCamera = camera,
                    WorldPosition = Vector3.Lerp(start, end, fraction),
                    Distance = near + ((far - near) * fraction),
                });
            }
        }
    }
}
