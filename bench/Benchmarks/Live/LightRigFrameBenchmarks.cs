using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using static Tests.Shared.Live.LiveStateContent;

namespace Benchmarks.Live;

/// <summary>
/// One frame of the stage with every rig busy (<see cref="SweepingStage"/>: 19 spot beams and 13 laser emitters of 8
/// sweeping and cross-fading, the 14 wash lights changing, the glow-stick crowd on the beat) with a crowd of 500
/// sticks, against the same with 5,000 sticks and the same frame without any stage. Undrawn, the frame is the stage's
/// own work: the crowd's motion is its program's, so its size costs nothing there. Drawn, an orthographic camera puts
/// the whole stage in the draw list each frame, as the effect camera does on every other frame, and the crowd's
/// vertices go through the engine's projection one by one. Goal: under 0.5 ms, allocating nothing, and the large crowd
/// at a ratio near 1.
/// </summary>
[MemoryDiagnoser]
public class LightRigFrameBenchmarks : LiveBenchmark
{
    private SweepingStage? _stage;

    /// <summary>Whether a camera draws the stage.</summary>
    [Params(false, true)]
    public bool Drawn { get; set; }

    [GlobalSetup(Target = nameof(PlainFrame))]
    public void StartPlain() => Start(0);

    [GlobalSetup(Target = nameof(EveryRigWithACrowdOf500))]
    public void StartSmallCrowd() => Start(500);

    [GlobalSetup(Target = nameof(EveryRigWithACrowdOf5000))]
    public void StartLargeCrowd() => Start(5000);

    [Benchmark]
    public void PlainFrame() => Step();

    [Benchmark(Baseline = true)]
    public void EveryRigWithACrowdOf500() => Step();

    [Benchmark]
    public void EveryRigWithACrowdOf5000() => Step();

    private void Step()
    {
        _stage?.BeforeFrame();
        Host.StepFrame();
    }

    private void Start(int sticks)
    {
        SetUp();
        var live = Begin([Note(5000)]);
        (live.ShowEffect, live.ShowCyalume) = (true, true);
        if (Drawn)
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            (camera.Orthographic, camera.OrthographicSize) = (true, 5f);
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        }

        Host.StepFrame();
        if (sticks > 0)
        {
            Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build([new LightRigFamily(), new WashLightCrowdFamily()])));
            _stage = new SweepingStage(sticks, Host.StepFrames);
        }

        Host.StepFrames(60);
    }
}
