using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Tolvane;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;

namespace Benchmarks.Live;

/// <summary>
/// One headless frame of the stage's row of 14 wash lights, every light in a change through white, with the
/// glow-stick crowd in its beat motion and a beat arriving: a crowd of 5,000 sticks against one of 500. No camera
/// draws, so the frame is the rigs' own work; the crowd's mesh goes to the renderer as it is and its motion is the
/// program's. Goal: under 0.5 ms, allocating nothing, and the large crowd at a ratio near 1.
/// </summary>
[MemoryDiagnoser]
public class WashLightCrowdFrameBenchmark : LiveBenchmark
{
    private static readonly Sound.Beat Beat = new(1, 1000, 500);

    private Cyalume _crowd = null!;

    [GlobalSetup(Target = nameof(FrameWithACrowdOf500))]
    public void SetUpSmallCrowd() => Start(500);

    [GlobalSetup(Target = nameof(FrameWithACrowdOf5000))]
    public void SetUpLargeCrowd() => Start(5000);

    [Benchmark(Baseline = true)]
    public float FrameWithACrowdOf500() => Frame();

    [Benchmark]
    public float FrameWithACrowdOf5000() => Frame();

    private float Frame()
    {
        Host.StepFrame();
        _crowd.OnBeat(Beat);
        return _crowd.MotionTime;
    }

    private void Start(int sticks)
    {
        SetUp();
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build([new WashLightCrowdFamily()])));
        var live = Begin([Note(5000)]);
        (live.ShowEffect, live.ShowCyalume) = (true, true);
        Host.StepFrame();

        var lights = Template(WashLightCrowdFamily.ManagerPath(PARLightManager.ObjectId)).Instantiate().GetComponent<PARLightManager>()!;
        var holder = new SceneObject("Crowd");
        holder.SetActive(false);
        Template(WashLightCrowdFamily.CrowdPath).Instantiate(holder.Transform);
        holder.GetComponentInChildren<CyalumeCrowdLayout>(includeInactive: true)!.StickCount = sticks;
        _crowd = holder.GetComponentInChildren<Cyalume>(includeInactive: true)!;
        var beats = new OnceBeats();
        _crowd.BeatSync = beats;
        holder.SetActive(true);

        // Red everywhere, then a change to blue so long that every measured frame is mid-change.
        Color[] red = [.. Enumerable.Repeat(new Color(1f, 0f, 0f), 14)];
        Color[] blue = [.. Enumerable.Repeat(new Color(0f, 0.2f, 1f), 14)];
        lights.Play(PARLightColorPattern.Fourteen, red, 0, disableFlash: false);
        Host.StepFrames(60);
        lights.Play(PARLightColorPattern.Fourteen, blue, int.MaxValue / 2, disableFlash: false);
        _crowd.PlayDuringLiveNormalMotion(2);
        beats.Fire(Beat);
        Host.StepFrames(60);
    }

    private static SceneObjectTemplate Template(string path) =>
        Resources.Load<SceneObjectTemplate>(path) ?? throw new InvalidOperationException($"The built-in bundle has no template {path}.");

    /// <summary>Holds the beat motion's start until the set-up fires it.</summary>
    private sealed class OnceBeats : Sound.IBeatSync
    {
        private Action<Sound.Beat>? _once;

        public void AddOnBeat(Action<Sound.Beat>? callback, int beforeTime)
        {
        }

        public void AddOnBeatOnce(Action<Sound.Beat>? callback, int beforeTime) => _once = callback;

        public void Fire(Sound.Beat beat) => _once?.Invoke(beat);

        public void ClearAllCallbacks() => _once = null;

        public void SetEnable(bool enable)
        {
        }
    }
}
