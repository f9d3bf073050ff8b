using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Benchmarks.Idol;
using Benchmarks.View;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Benchmarks.Engine;

/// <summary>
/// Two screens' floors (see <see cref="ScreenFloor"/>) stepped on the headless host, against Raylib drawing the same
/// quads, read from the floor's frame, in one batch of one texture in a window of the screen's size, and against that
/// window's empty batch, in the same run.
/// </summary>
/// <remarks>
/// The headless floor walks, places, batches and records the screen's graphics without drawing them: its figure is
/// the engine's own cost of those graphics. The window's batch is what Raylib and the driver spend on the same quads,
/// sent and drawn to the end (the buffers are not swapped: the display's copy would hide the rest); the sent batch
/// is the same without waiting for the driver to draw it, the processor's share; the empty batch is the round trip
/// with no quads. The window needs a display (Xvfb on a machine without one); the dry run only lists. No goal is set:
/// the figures say what a graphic costs the engine against what it costs GL.
/// </remarks>
[MemoryDiagnoser]
public partial class FloorBatchBenchmark
{
    private Func<float>? _floorFrame;
    private Action? _cleanUp;
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private int _height;

    /// <summary>The screens whose floors are weighed.</summary>
    public enum FloorScreen
    {
        /// <summary>The card list's 40 thumbnails: 160 quads in one command.</summary>
        CardList,

        /// <summary>The background grid's 66 cells: 330 quads in 100 commands.</summary>
        BackgroundGrid,
    }

    [Params(FloorScreen.CardList, FloorScreen.BackgroundGrid)]
    public FloorScreen Screen { get; set; }

    [GlobalSetup(Target = nameof(EngineFloor))]
    public void SetupFloor() => OpenFloor();

    [GlobalSetup(Targets = [nameof(RaylibOneBatch), nameof(RaylibBatchSent), nameof(RaylibEmptyBatch)])]
    public void SetupWindow()
    {
        var host = OpenFloor();
        _vertices = [.. host.Renderer.LastVertices];
        _indices = [.. host.Renderer.LastIndices];
        var (width, height) = (host.Loop.Screen.Width, host.Loop.Screen.Height);
        _cleanUp!();
        _height = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, nameof(FloorBatchBenchmark));
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened: is a display available (DISPLAY set, or Xvfb running)?");
        }

        // One frame begun and never ended: its matrices hold for every batch.
        Raylib.BeginDrawing();
        _cleanUp = () =>
        {
            Raylib.EndDrawing();
            Raylib.CloseWindow();
        };
    }

    [GlobalCleanup]
    public void CleanUp() => _cleanUp?.Invoke();

    [Benchmark]
    public float EngineFloor() => _floorFrame!();

    [Benchmark(Baseline = true)]
    public int RaylibOneBatch()
    {
        Emit();
        return Draw();
    }

    [Benchmark]
    public int RaylibBatchSent()
    {
        Emit();
        Rlgl.DrawRenderBatchActive();
        return _indices.Length;
    }

    [Benchmark]
    public int RaylibEmptyBatch() => Draw();

    private void Emit()
    {
        // Each triangle goes out as a quad whose last corner repeats, as the engine's window renderer sends it.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (var i = 0; i < _indices.Length; i += 3)
        {
            Emit(_vertices[_indices[i]]);
            Emit(_vertices[_indices[i + 1]]);
            Emit(_vertices[_indices[i + 2]]);
            Emit(_vertices[_indices[i + 2]]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private HeadlessHost OpenFloor()
    {
        switch (Screen)
        {
            case FloorScreen.CardList:
                var cards = new CardListScrollBenchmark();
                cards.SetupFloor();
                (_floorFrame, _cleanUp) = (() => cards.CardListFloor(), cards.Cleanup);
                return cards.Host;
            default:
                var grid = new BackgroundThumbnailScrollBenchmark();
                grid.SetupFloor();
                (_floorFrame, _cleanUp) = (grid.ThumbnailsFloor, grid.Cleanup);
                return grid.Host;
        }
    }

    // Sends the batch and waits until the driver has drawn it.
    private int Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Gl.Finish();
        return _indices.Length;
    }

    private void Emit(Vertex vertex)
    {
        Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, _height - vertex.Position.Y);
    }

    private static partial class Gl
    {
        [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
        public static partial void Finish();
    }
}
