/*
 * Compares pointer raycasts against a canvas of images with the same raycasts once a camera and
 * box colliders are added. Both benchmarks run the same casting method over the same points, so
 * the difference between them comes only from their setups. The collider setup builds the canvas
 * scene first and then adds to it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Events;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Benchmarks.Engine;

/// <summary>Raycasts of ten pointers against a canvas of 2,000 graphics and 200 colliders seen by a camera, against the canvas alone.</summary>
/// <remarks>Goal: with the colliders the raycasts cost at most 1.5 times those of the canvas alone, and allocate nothing.</remarks>
[MemoryDiagnoser]
public class ColliderRaycastBenchmark
{
    private const int GraphicCount = 2000;
    private const int ColliderCount = 200;
    private const int PointerCount = 10;

    /// <summary>
    /// Reused by every cast, so the benchmark itself creates no list per pointer.
    /// </summary>
    private readonly List<RaycastResult> _hits = [];
    private HeadlessHost _host = null!;
    private Vector2[] _points = null!;

    [GlobalSetup(Target = nameof(CanvasAlone))]
    public void SetUpCanvas() => SetUpHost();

    [GlobalSetup(Target = nameof(CanvasAndColliders))]
    public void SetUpColliders()
    {
        SetUpHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 360f);
        // Centred on the 1280 by 720 screen with a half-height of 360, the camera makes one world
        // unit match one pixel, so boxes and pointers share coordinates.
        camera.Transform.LocalPosition = new Vector3(640f, 360f, -10f);
        camera.SceneObject.AddComponent<ColliderRaycaster>();
        for (var i = 0; i < ColliderCount; i++)
        {
            var box = new SceneObject($"Box{i}").AddComponent<BoxCollider>();
            // Integer division gives 10 rows of 20 boxes: the last, 199, lands at x 1216, y 648.
            // The depth cycles through 0, 1 and 2.
            box.Transform.LocalPosition = new Vector3(i % 20 * 64f, i / 20 * 72f, i % 3);
            box.Size = new Vector3(60f, 60f, 1f);
        }
    }

    [Benchmark(Baseline = true)]
    public int CanvasAlone() => CastAll();

    [Benchmark]
    public int CanvasAndColliders() => CastAll();

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    private void SetUpHost()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < GraphicCount; i++)
        {
            var child = new SceneObject($"Image{i}", canvas);
            var rect = child.AddComponent<RectTransform>();
            // With anchors and pivot at zero, positions below count from the canvas's corner.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(24, 16);
            // Fills 40 rows of 50 images; the last sits at 1225, 663, and the 25 by 17 spacing
            // leaves a gap of one unit.
            rect.AnchoredPosition = new Vector2(i % 50 * 25, i / 50 * 17);
            child.AddComponent<Image>();
        }

        // The points run diagonally from 37, 29 to 1126, 632, all within the area the images
        // cover.
        _points = [.. Enumerable.Range(0, PointerCount).Select(p => new Vector2(37f + (p * 121f), 29f + (p * 67f)))];
        _host.StepFrames(2);
        CastAll();
    }

    private int CastAll()
    {
        var hits = 0;
        foreach (var point in _points)
        {
            EventSystem.RaycastAll(point, _hits);
            hits += _hits.Count;
        }

        return hits;
    }
}
