using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;

namespace Benchmarks.Live;

/// <summary>
/// One headless frame of a live (the dense note frame: 60 notes on screen, 10 fingers held) with its stage through the
/// camera rig: with every stage effect on (the rigs of <see cref="SweepingStage"/> with a crowd of 500 sticks and the
/// backdrop in a colour change), the effect cameras drawing into their half-size pictures on alternate frames,
/// against the frozen stage of a live with every effect off, whose stage cameras stopped after drawing it once. The
/// set-up prints the passes (camera clears) and draws the renderer records per frame of each. Goal: the frame with
/// every effect at most 3 times the frozen one.
/// </summary>
[MemoryDiagnoser]
public class StageFrameBenchmarks : LiveBenchmark
{
    private SweepingStage? _stage;

    [GlobalSetup(Target = nameof(FrozenStageFrame))]
    public void StartFrozen() => Start(effects: false);

    [GlobalSetup(Target = nameof(StageFrameWithEveryEffect))]
    public void StartEveryEffect() => Start(effects: true);

    [Benchmark(Baseline = true)]
    public void FrozenStageFrame() => Step();

    [Benchmark]
    public void StageFrameWithEveryEffect() => Step();

    private void Step()
    {
        _stage?.BeforeFrame();
        Host.StepFrame();
    }

    private void Start(bool effects)
    {
        SetUp();
        var firstTapTime = DenseNoteFrame.MusicTime + 200;
        var speed = Begin([Note(firstTapTime)]).LiveSpeed;
        var live = Begin([.. DenseNoteFrame.Taps(firstTapTime, speed).Select(tap => Note(tap.TapTime, tap.Lane))]);
        (live.ShowEffect, live.ShowCyalume, live.ShowCutin) = (effects, effects, effects);
        live.IntroMovieAssetPath = effects ? live.IntroMovieAssetPath : null;
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        Tolvane.Scheduler.Instance.EnsureCreation();
        DenseNoteFrame.Start(Host, live.LiveSpeed);

        var cameras = (Resources.Load<SceneObjectTemplate>(LivePerformancePlayerFamily.CameraManagerPath) ?? throw new InvalidOperationException("The built-in bundle has no camera rig."))
            .Instantiate().GetComponent<CameraManager>()!;
        foreach (var camera in (ReadOnlySpan<Camera?>)[cameras.PerspectiveCamera, cameras.MirroringCamera, cameras.PerspectiveBackgroundCamera])
        {
            camera?.Transform.Position = StageCameraFamily.PerspectiveEndPosition;
        }

        cameras.NoEffectOptimize();
        if (effects)
        {
            var backdrop = (Resources.Load<SceneObjectTemplate>(Tolvane.DM.LiveLogicDM.GetEffectPrefabAssetPath(BGColorManager.ObjectId)) ?? throw new InvalidOperationException("The built-in bundle has no backdrop light."))
                .Instantiate().GetComponent<BGColorManager>()!;
            Host.StepFrame();
            backdrop.Play(new Color(0.3f, 0.6f, 1f), 0);
            Host.StepFrames(60);
            backdrop.Play(new Color(1f, 0.82f, 0.25f), int.MaxValue / 2);
            _stage = new SweepingStage(500, Host.StepFrames);
        }
        else
        {
            cameras.NoEffectOptimizeOnZoomEnd();
        }

        Host.StepFrames(60);
        var (passes, draws) = (0, 0);
        for (var frame = 0; frame < 2; frame++)
        {
            Step();
            passes += Host.Renderer.LastCommands.Count(command => command.Clear is not null);
            draws += Host.Renderer.LastDraws.Count;
        }

        Console.WriteLine($"// {(effects ? "every effect" : "frozen stage")}: {passes / 2.0} passes and {draws / 2.0} draws a frame");
    }
}
