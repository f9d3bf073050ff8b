using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.View.LivePerformance;

namespace Benchmarks.Live;

/// <summary>
/// One frame of the stage's light rigs, every rig sweeping: the three spot rigs (19 beams) and the two laser rigs (13
/// emitters of 8 lasers), each restarting its sweep every 28 frames so that a cross-fade always runs, against the same
/// frame with no rig. Goal: the rigs' frame under 0.5 ms more than the plain one, allocating nothing in steady state.
/// </summary>
[MemoryDiagnoser]
public class LightRigFrameBenchmarks
{
    private const int RestartFrames = 28;

    private HeadlessHost _host = null!;
    private SpotLightManager? _spots;
    private LaserLightManager? _lasers;
    private int _frame;
    private SpotLightRandomParameter[] _spotSweeps = [];
    private SpotLightRoundTripParameter[] _spotRoundTrips = [];
    private LaserLightRandomParameter[] _laserSweeps = [];
    private LaserLightRoundTripParameter[] _laserRoundTrips = [];

    [GlobalSetup(Target = nameof(PlainFrame))]
    public void StartPlain() => Start(withRigs: false);

    [GlobalSetup(Target = nameof(FrameWithEveryRigSweeping))]
    public void StartRigs() => Start(withRigs: true);

    [Benchmark(Baseline = true)]
    public void PlainFrame() => _host.StepFrame();

    [Benchmark]
    public void FrameWithEveryRigSweeping()
    {
        if (++_frame % RestartFrames == 0)
        {
            Restart(_frame / RestartFrames % 2 == 0);
        }

        _host.StepFrame();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    private void Start(bool withRigs)
    {
        _host = new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 5f);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        if (!withRigs)
        {
            _host.StepFrames(60);
            return;
        }

        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build([new LightRigFamily()])));
        _spots = Resources.Load<SceneObjectTemplate>(LightRigFamily.ManagerPath(SpotLightManager.ObjectId))!.Instantiate().GetComponent<SpotLightManager>()!;
        _lasers = Resources.Load<SceneObjectTemplate>(LightRigFamily.ManagerPath(LaserLightManager.ObjectId))!.Instantiate().GetComponent<LaserLightManager>()!;
        _spotSweeps = [.. SpotLightManager.EmitterCountTable.Select(count => new SpotLightRandomParameter { Speed = 40f, AngleRange = 50f, FadeInTime = 0.3f, SeparateParameters = [.. Enumerable.Range(0, count).Select(i => new SeparateSpotLightRandomParameter { AngleOffset = i * 4f, Color = Hue(i) })] })];
        _spotRoundTrips = [.. SpotLightManager.EmitterCountTable.Select(count => new SpotLightRoundTripParameter { Speed = 30f, AngleRange = 40f, PerfectMirror = true, SeparateParameters = [.. Enumerable.Range(0, count).Select(i => new SeparateSpotLightRoundTripParameter { AngleOffset = i * 2f, Color = Hue(i + 3) })] })];
        _laserSweeps = [.. LaserLightManager.EmitterCountTable.Select(count => new LaserLightRandomParameter { Speed = 60f, Angle = 50f, Lifetime = 1.5f, Delay = 0.1f, BlinkSpeed = 0.2f, SeparateParameters = [.. Enumerable.Range(0, count).Select(i => new SeparateLaserLightRandomParameter { ColorTable = [Hue(i), Hue(i + 2)], MaxNumber = LightRigFamily.LaserCountMax })] })];
        _laserRoundTrips = [.. LaserLightManager.EmitterCountTable.Select(count => new LaserLightRoundTripParameter { Speed = 45f, Angle = 60f, Delay = 0.05f, MotionMirror = true, SeparateParameters = [.. Enumerable.Range(0, count).Select(i => new SeparateLaserLightRoundTripParameter { AngleOffset = i * 3f, ColorTable = [Hue(i + 1)], MaxNumber = LightRigFamily.LaserCountMax })] })];
        Restart(random: true);
        _host.StepFrames(RestartFrames);
        Restart(random: false);
        _host.StepFrames(60);
    }

    /// <summary>Starts the other sweep on every rig, so each cross-fades from the last.</summary>
    private void Restart(bool random)
    {
        ReadOnlySpan<SpotLightCategory> spots = [SpotLightCategory.Stage, SpotLightCategory.Top, SpotLightCategory.SideIn];
        for (var i = 0; i < spots.Length; i++)
        {
            if (random)
            {
                _spots!.PlayRandom(spots[i], _spotSweeps[i]);
            }
            else
            {
                _spots!.PlayRoundTrip(spots[i], _spotRoundTrips[i]);
            }
        }

        ReadOnlySpan<LaserLightCategory> lasers = [LaserLightCategory.Stage, LaserLightCategory.Top];
        for (var i = 0; i < lasers.Length; i++)
        {
            if (random)
            {
                _lasers!.PlayRandom(lasers[i], _laserSweeps[i], 0);
            }
            else
            {
                _lasers!.PlayRoundTrip(lasers[i], _laserRoundTrips[i], 0);
            }
        }
    }

    private static Color Hue(int i) => (i % 3) switch
    {
        0 => new Color(1f, 0.3f, 0.5f),
        1 => new Color(0.3f, 0.7f, 1f),
        _ => new Color(1f, 0.85f, 0.3f),
    };
}
