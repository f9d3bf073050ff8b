using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Benchmarks.Engine;

/// <summary>
/// One frame of 150 mesh renderers of 20 vertices over one shared material: each mesh rewritten through the span
/// setters and each renderer given its own texture through a property block, against the same meshes unchanged
/// and without blocks.
/// </summary>
/// <remarks>Goal: the rewritten frame costs at most 1.5 times the unchanged one and allocates nothing.</remarks>
[MemoryDiagnoser]
public class MeshUpdateBenchmark
{
    private const int RendererCount = 150;
    private const int VertexCount = 20;
    private const int TextureCount = 8;
    private static readonly float[] Wave = [.. Enumerable.Range(0, 64).Select(k => MathF.Sin(k * MathF.Tau / 64f) * 5f)];

    private readonly DrawList _drawList = new();
    private readonly Vector3[] _vertices = new Vector3[VertexCount];
    private readonly Vector2[] _uv = new Vector2[VertexCount];
    private readonly MaterialPropertyBlock _block = new();
    private HeadlessHost _host = null!;
    private Mesh[] _meshes = null!;
    private MeshRenderer[] _renderers = null!;
    private Texture2D[] _textures = null!;
    private IRenderSource _source = null!;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 360f);
        camera.Transform.LocalPosition = new Vector3(640f, 360f, -10f);
        _textures = [.. Enumerable.Range(0, TextureCount).Select(t => Texture2D.Solid(4, 4, new Color32((byte)(30 * t), 100, 200)))];
        var shared = new Material("Shared", "Sprites/Default") { MainTexture = _textures[0] };
        _meshes = new Mesh[RendererCount];
        _renderers = new MeshRenderer[RendererCount];
        for (var i = 0; i < RendererCount; i++)
        {
            var node = new SceneObject($"Mesh{i}");
            node.Transform.LocalPosition = new Vector3(i % 15 * 80f, i / 15 * 70f, 0f);
            _meshes[i] = new Mesh($"Mesh{i}");
            _meshes[i].MarkDynamic();
            Fill(i, 0);
            _meshes[i].SetVertices(_vertices);
            _meshes[i].SetUVs(_uv);
            _meshes[i].SetTriangles(Strip());
            node.AddComponent<MeshFilter>().SharedMesh = _meshes[i];
            _renderers[i] = node.AddComponent<MeshRenderer>();
            _renderers[i].SharedMaterial = shared;
        }

        _source = CameraSystem.Of(EngineLoop.Current);
        _host.StepFrames(2);
    }

    [Benchmark(Baseline = true)]
    public int Unchanged() => Assemble();

    [Benchmark]
    public int RewrittenWithBlocks()
    {
        _frame++;
        for (var i = 0; i < RendererCount; i++)
        {
            Fill(i, _frame);
            _meshes[i].SetVertices(_vertices);
            _meshes[i].SetUVs(_uv);
            _block.SetTexture(Material.MainTextureProperty, _textures[(i + _frame) % TextureCount]);
            _renderers[i].SetPropertyBlock(_block);
        }

        return Assemble();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    // A strip of quads down the mesh's vertices, two a row.
    private static int[] Strip()
    {
        var triangles = new List<int>();
        for (var row = 0; row + 3 < VertexCount; row += 2)
        {
            triangles.AddRange([row, row + 1, row + 3, row + 3, row + 2, row]);
        }

        return [.. triangles];
    }

    // A waving strip, the way a deformed model's vertices come back each frame; the wave is read from a table so that
    // the frame measures the meshes, not the sines.
    private void Fill(int mesh, int frame)
    {
        for (var v = 0; v < VertexCount; v++)
        {
            var row = v / 2;
            _vertices[v] = new Vector3((v % 2 * 40f) + Wave[(frame + mesh + row) % Wave.Length], row * 6f, 0f);
            _uv[v] = new Vector2(v % 2, row / (VertexCount / 2f));
        }
    }

    private int Assemble()
    {
        _drawList.Clear();
        _source.Draw(_drawList);
        return _drawList.Commands.Count;
    }
}
