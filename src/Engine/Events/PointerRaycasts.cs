using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Events;

/// <summary>The raycasts of one engine loop: canvas and collider hits merged top-most first, as they are drawn.</summary>
/// <remarks>
/// Overlay canvases come first, then each enabled camera from the highest depth down; within a camera its
/// camera-mode canvases (at their plane distance) and the colliders its raycaster hits go nearest first.
/// </remarks>
internal sealed class PointerRaycasts
{
    private static readonly LoopLocal<PointerRaycasts> Loops = new(LoopScope.Application, static () => new PointerRaycasts(EngineLoop.Current));

    private readonly EngineLoop _loop;
    private readonly List<RaycastResult> _canvasHits = [];

    private PointerRaycasts(EngineLoop loop) => _loop = loop;

    /// <summary>The running loop's raycasts.</summary>
    public static PointerRaycasts Current => Loops.Value;

    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        _canvasHits.Clear();
        CanvasSystem.Of(_loop).Raycast(screenPoint, _canvasHits);
        AddCanvasHits(null, results);

        var cameras = CameraSystem.Of(_loop).Cameras;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            var start = results.Count;
            AddCanvasHits(camera, results);
            if (camera.SceneObject.GetComponent<ColliderRaycaster>() is { IsActiveAndEnabled: true } raycaster)
            {
                raycaster.Raycast(camera, screenPoint, results);
            }

            SortByDistance(results, start);
        }

        _canvasHits.Clear();
    }

    // An insertion sort keeps equal distances in the order added, so a camera's canvas hits stay top-most first.
    private static void SortByDistance(List<RaycastResult> results, int start)
    {
        for (var i = start + 1; i < results.Count; i++)
        {
            var hit = results[i];
            var j = i - 1;
            while (j >= start && results[j].Distance > hit.Distance)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = hit;
        }
    }

    private void AddCanvasHits(Camera? camera, List<RaycastResult> results)
    {
        foreach (var hit in _canvasHits)
        {
            if (hit.EventCamera == camera)
            {
                results.Add(hit);
            }
        }
    }
}
