using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Benchmarks.Engine;

/// <summary>
/// Draw-list assembly of one frame: 2,000 sprite renderers and 50 line renderers seen by four cameras (one drawing
/// into a texture), against the same 2,000 sprites as images on one canvas.
/// </summary>
/// <remarks>
/// Goal: the world frame costs at most 1.2 times the canvas frame, allocates nothing, and batches each run of
/// equal texture, material and layer into one command. Each camera sees a quarter of the sprites through its
/// culling mask; the sprites take four textures, grouped by sorting order, so each camera draws four batches.
/// </remarks>
[MemoryDiagnoser]
public class WorldRenderingBenchmark
{
    private const int SpriteCount = 2000;
    private const int LineCount = 50;
    private const int CameraCount = 4;
    private const int TextureCount = 4;
    private const int FirstLayer = 8;

    private readonly DrawList _drawList = new();
    private HeadlessHost _host = null!;
    private Texture2D[] _textures = null!;
    private RenderTexture? _target;
    private IRenderSource _source = null!;

    [GlobalSetup(Target = nameof(CanvasImages))]
    public void SetUpCanvas()
    {
        SetUpHost();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < SpriteCount; i++)
        {
            var child = new SceneObject($"Image{i}", canvas);
            var rect = child.AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(24, 16);
            rect.AnchoredPosition = Cell(i);
            child.AddComponent<RawImage>().Texture = _textures[TextureOf(i)];
        }

        _source = CanvasSystem.Of(EngineLoop.Current);
        Report();
    }

    [GlobalSetup(Target = nameof(SpriteRenderers))]
    public void SetUpWorld()
    {
        SetUpHost();
        _target = new RenderTexture(256, 256, "Minimap");
        for (var c = 0; c < CameraCount; c++)
        {
            var camera = new SceneObject($"Camera{c}").AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 360f;
            camera.Depth = c;
            camera.ClearFlags = c == 0 ? CameraClearFlags.SolidColor : CameraClearFlags.Depth;
            camera.CullingMask = 1 << (FirstLayer + c);
            camera.TargetTexture = c == CameraCount - 1 ? _target : null;
            camera.Transform.LocalPosition = new Vector3(640f, 360f, -10f);
        }

        for (var i = 0; i < SpriteCount; i++)
        {
            var renderer = new SceneObject($"Sprite{i}") { Layer = FirstLayer + (i % CameraCount) }.AddComponent<SpriteRenderer>();
            var texture = _textures[TextureOf(i)];
            renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero, texture.Width / 24f);
            renderer.SortingOrder = TextureOf(i);
            renderer.Transform.LocalPosition = new Vector3(Cell(i), 0f);
        }

        for (var i = 0; i < LineCount; i++)
        {
            var line = new SceneObject($"Line{i}") { Layer = FirstLayer }.AddComponent<LineRenderer>();
            line.StartWidth = 2f;
            line.EndWidth = 6f;
            line.SortingOrder = TextureCount;
            line.SetPositions([new Vector3(0f, i * 14f, 0f), new Vector3(400f, (i * 14f) + 7f, 0f), new Vector3(800f, i * 14f, 0f), new Vector3(1200f, (i * 14f) + 7f, 0f)]);
        }

        _source = CameraSystem.Of(EngineLoop.Current);
        Report();
    }

    [Benchmark(Baseline = true)]
    public int CanvasImages() => Assemble();

    [Benchmark]
    public int SpriteRenderers() => Assemble();

    [GlobalCleanup]
    public void CleanUp()
    {
        _target?.Dispose();
        _host.Dispose();
    }

    private static Vector2 Cell(int i) => new(i % 50 * 25, i / 50 * 17);

    // Runs of sprites share a texture, so batches break only between runs.
    private static int TextureOf(int i) => i * TextureCount / SpriteCount;

    private void SetUpHost()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        _textures = [.. Enumerable.Range(0, TextureCount).Select(t => Texture2D.Solid(8, 8, new Color32((byte)(60 * t), 128, 200)))];
        _host.StepFrames(2);
    }

    private int Assemble()
    {
        _drawList.Clear();
        _source.Draw(_drawList);
        return _drawList.Commands.Count;
    }

    private void Report()
    {
        _host.StepFrames(2);
        Assemble();
        var draws = _drawList.Commands.Count(c => c.Clear is null);
        Console.WriteLine($"// {GetType().Name}: {draws} batches, {_drawList.Vertices.Count} vertices per frame");
    }
}
