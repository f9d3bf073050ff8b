using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Tolvane;
using Tolvane.View.LivePerformance;

namespace Benchmarks.Live;

/// <summary>
/// The stage's rigs from their built-in templates, all busy: the three spot rigs (19 beams) and the two laser rigs
/// (13 emitters of 8 lasers) sweeping, each restarting the other kind of sweep every 28 frames so that a cross-fade
/// always runs; the row of 14 wash lights in a change through white; the glow-stick crowd in its beat motion, a beat
/// arriving every frame.
/// </summary>
/// <remarks>Needs the live's templates in the resources and a current live with stage effects and glow sticks on.</remarks>
internal sealed class SweepingStage
{
    private const int RestartFrames = 28;

    private static readonly Sound.Beat Beat = new(1, 1000, 500);

    private readonly SpotLightManager _spots;
    private readonly LaserLightManager _lasers;
    private readonly SpotLightRandomParameter[] _spotSweeps;
    private readonly SpotLightRoundTripParameter[] _spotRoundTrips;
    private readonly LaserLightRandomParameter[] _laserSweeps;
    private readonly LaserLightRoundTripParameter[] _laserRoundTrips;
    private readonly Cyalume _crowd;
    private int _frame;

    /// <summary>Builds the rigs, the light row and a crowd of <paramref name="sticks"/>, starts them all and runs <paramref name="step"/> until every rig is mid-sweep.</summary>
    public SweepingStage(int sticks, Action<int> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _spots = Instantiate(LightRigFamily.ManagerPath(SpotLightManager.ObjectId)).GetComponent<SpotLightManager>()!;
        _lasers = Instantiate(LightRigFamily.ManagerPath(LaserLightManager.ObjectId)).GetComponent<LaserLightManager>()!;
        _spotSweeps = [.. SpotLightManager.EmitterCountTable.Select(count => new SpotLightRandomParameter { Speed = 40f, AngleRange = 50f, FadeInTime = 0.3f, SeparateParameters = [.. Enumerable.Range(0, count).Select(i => new SeparateSpotLightRandomParameter { AngleOffset = i * 4f, Color = Hue(i) })] })];
        _spotRoundTrips = [.. SpotLightManager.EmitterCountTable.Select(count => new SpotLightRoundTripParameter { Speed = 30f, AngleRange = 40f, PerfectMirror = true, SeparateParameters = [.. Enumerable.Range(0, count).Select(i => new SeparateSpotLightRoundTripParameter { AngleOffset = i * 2f, Color = Hue(i + 3) })] })];
        _laserSweeps = [.. LaserLightManager.EmitterCountTable.Select(count => new LaserLightRandomParameter { Speed = 60f, Angle = 50f, Lifetime = 1.5f, Delay = 0.1f, BlinkSpeed = 0.2f, SeparateParameters = [.. Enumerable.Range(0, count).Select(i => new SeparateLaserLightRandomParameter { ColorTable = [Hue(i), Hue(i + 2)], MaxNumber = LightRigFamily.LaserCountMax })] })];
        _laserRoundTrips = [.. LaserLightManager.EmitterCountTable.Select(count => new LaserLightRoundTripParameter { Speed = 45f, Angle = 60f, Delay = 0.05f, MotionMirror = true, SeparateParameters = [.. Enumerable.Range(0, count).Select(i => new SeparateLaserLightRoundTripParameter { AngleOffset = i * 3f, ColorTable = [Hue(i + 1)], MaxNumber = LightRigFamily.LaserCountMax })] })];

        var lights = Instantiate(WashLightCrowdFamily.ManagerPath(PARLightManager.ObjectId)).GetComponent<PARLightManager>()!;
        var holder = new SceneObject("Crowd");
        holder.SetActive(false);
        Template(WashLightCrowdFamily.CrowdPath).Instantiate(holder.Transform);
        holder.GetComponentInChildren<CyalumeCrowdLayout>(includeInactive: true)!.StickCount = sticks;
        _crowd = holder.GetComponentInChildren<Cyalume>(includeInactive: true)!;
        var beats = new OnceBeats();
        _crowd.BeatSync = beats;
        holder.SetActive(true);

        // Red everywhere, then a change to blue so long that every measured frame is mid-change.
        lights.Play(PARLightColorPattern.Fourteen, [.. Enumerable.Repeat(new Color(1f, 0f, 0f), WashLightCrowdFamily.LightCount)], 0, disableFlash: false);
        step(60);
        lights.Play(PARLightColorPattern.Fourteen, [.. Enumerable.Repeat(new Color(0f, 0.2f, 1f), WashLightCrowdFamily.LightCount)], int.MaxValue / 2, disableFlash: false);
        _crowd.PlayDuringLiveNormalMotion(2);
        beats.Fire(Beat);

        Restart(random: true);
        step(RestartFrames);
        Restart(random: false);
        step(60);
    }

    /// <summary>What the frame's caller adds to the stage: a sweep restart every 28 frames, and the beat.</summary>
    public void BeforeFrame()
    {
        if (++_frame % RestartFrames == 0)
        {
            Restart(_frame / RestartFrames % 2 == 0);
        }

        _crowd.OnBeat(Beat);
    }

    private static SceneObject Instantiate(string path) => Template(path).Instantiate();

    private static SceneObjectTemplate Template(string path) =>
        Resources.Load<SceneObjectTemplate>(path) ?? throw new InvalidOperationException($"The built-in bundle has no template {path}.");

    private static Color Hue(int i) => (i % 3) switch
    {
        0 => new Color(1f, 0.3f, 0.5f),
        1 => new Color(0.3f, 0.7f, 1f),
        _ => new Color(1f, 0.85f, 0.3f),
    };

    /// <summary>Starts the other sweep on every rig, so each cross-fades from the last.</summary>
    private void Restart(bool random)
    {
        ReadOnlySpan<SpotLightCategory> spots = [SpotLightCategory.Stage, SpotLightCategory.Top, SpotLightCategory.SideIn];
        for (var i = 0; i < spots.Length; i++)
        {
            if (random)
            {
                _spots.PlayRandom(spots[i], _spotSweeps[i]);
            }
            else
            {
                _spots.PlayRoundTrip(spots[i], _spotRoundTrips[i]);
            }
        }

        ReadOnlySpan<LaserLightCategory> lasers = [LaserLightCategory.Stage, LaserLightCategory.Top];
        for (var i = 0; i < lasers.Length; i++)
        {
            if (random)
            {
                _lasers.PlayRandom(lasers[i], _laserSweeps[i], 0);
            }
            else
            {
                _lasers.PlayRoundTrip(lasers[i], _laserRoundTrips[i], 0);
            }
        }
    }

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
