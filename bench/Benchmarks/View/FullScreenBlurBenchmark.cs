using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.View.Common.Effect;

namespace Benchmarks.View;

/// <summary>The CPU side of one frame's full-screen blur at 1136 x 640: its two passes against one plain blit of the same texture.</summary>
/// <remarks>
/// Goal: the blur's passes cost at most twice the plain blit and allocate nothing. Each call adds its draws to the
/// frame being built, which is emptied again after it, so every call starts from the same list.
/// </remarks>
[MemoryDiagnoser]
public class FullScreenBlurBenchmark
{
    private HeadlessHost _host = null!;
    private FullScreenBlur _blur = null!;
    private DrawList _building = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640 });
        var camera = new SceneObject("SceneCamera").AddComponent<Camera>();
        _blur = new SceneObject("Blur").AddComponent<FullScreenBlur>();
        _blur.BlurMaterial = GaussianBlurShader.CreateMaterial();
        _blur.StartBlur([camera], null);
        _host.StepFrames(2);
        _building = EngineLoop.Current.RenderPass.Building;
        _building.Clear();
    }

    [Benchmark(Baseline = true)]
    public int PlainBlit()
    {
        Graphics.Blit(_blur.SourceTexture!, _blur.DestTexture);
        return Reset();
    }

    [Benchmark]
    public int BlurPasses()
    {
        _blur.Blur();
        return Reset();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    private int Reset()
    {
        var commands = _building.Commands.Count;
        _building.Clear();
        return commands;
    }
}
