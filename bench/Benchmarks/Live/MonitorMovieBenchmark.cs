using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Sound;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Threading;
using Tolvane.View.LivePerformance;

namespace Benchmarks.Live;

/// <summary>
/// One headless frame of 1/60 s while the monitor movie controller's quad plays a looping 24 fps movie of 512 x 256
/// (decoding included, run inline on the main thread, so the figure is an upper bound), against one millisecond of the
/// main thread (the baseline spins that long). Goal: a ratio below 1.
/// </summary>
[MemoryDiagnoser]
public class MonitorMovieBenchmark
{
    private const int Width = 512;
    private const int Height = 256;
    private const int FramesPerSecond = 24;
    private const int FrameCount = 96;

    private HeadlessHost _host = null!;
    private string _folder = null!;

    [GlobalSetup(Target = nameof(MonitorMovieFrame))]
    public void SetUp()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640 });
        _folder = Directory.CreateTempSubdirectory("monitor-movie-").FullName;
        var path = Path.Combine(_folder, "bench.usm");
        File.WriteAllBytes(path, SynthesizedMovie.Encode(Width, Height, FramesPerSecond, FrameCount, withTrack: false));

        var root = new SceneObject("MonitorMovieController");
        root.SetActive(false);
        var quad = new SceneObject("Movie", root);
        quad.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad();
        quad.AddComponent<MeshRenderer>().SharedMaterial = new Material("Movie", MonitorMovieShader.Name);
        var movie = quad.AddComponent<MovieRenderer>();

        // Decoding inline puts it on the measured main thread: the headless loop steps frames faster than a worker
        // decodes, which would keep the player skipping ahead of every decode.
        movie.Player = new MoviePlayer(new InlineDecoding());
        var controller = root.AddComponent<MonitorMovieController>();
        (controller.Player, controller.AndroidShaderContainer) = (movie, new Material("Shader", MonitorMovieShader.Name));
        root.SetActive(true);

        // The controller's play without the package look-up: the file directly, looping for a steady state.
        movie.Player.SetFile(path);
        movie.Player.Loop = true;
        movie.Player.Start();
        _host.RunUntil(() => movie.Player.Status == MovieStatus.Playing && movie.Player.FrameIndex > 0, 600, "the movie playing");
        _host.StepFrames(60);
    }

    [GlobalCleanup(Target = nameof(MonitorMovieFrame))]
    public void CleanUp()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void OneMillisecondOfMainThread()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromMilliseconds(1))
        {
        }
    }

    [Benchmark]
    public void MonitorMovieFrame() => _host.StepFrame(1000.0 / 60);

    /// <summary>Runs every work item at once on the thread that queues it.</summary>
    private sealed class InlineDecoding : IWorkQueue
    {
        public void Queue(IThreadPoolWorkItem item) => item.Execute();
    }
}
