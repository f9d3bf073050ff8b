/*
 * Loads the authored crowd, or the manager that holds one, and checks its vertex colours, sampled
 * motion tables, motion clock and light-up. Live settings such as deck cards, idol names and the
 * clock offset are set after Begin and before MakeCrowd or MakeManager, which activate the object.
 * A FakeBeatSync is handed over while the object is still inactive; tests then fire beats through
 * it or call OnBeat themselves. Run moves time in 10 ms frames, so between beats the clock gains
 * elapsed seconds times speed, wrapped to one cycle.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Game.Tests.Live.State;
using Tolvane;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>
/// The authored glow-stick crowd: its stick colours from the deck's and the song's idols, its motion tables, the motion
/// clock that the beats re-synchronise, and its light-up between 2 and 6 seconds, stepped in frames of 10 ms.
/// </summary>
public sealed class CyalumeTests : LiveStateTest
{
    private const double Frame = 10;

    /// <summary>
    /// The order is that of the crowd's IdolColors, since Of uses a name's position here as the
    /// index there; a name missing here would give index -1 and throw.
    /// </summary>
    private static readonly string[] TableNames = ["belrin", "tavik", "jorell", "vessin", "kalt", "dumo", "faroh", "gisko", "hollet", "ynna", "liro"];

    [Fact]
    public void ADeckOfOneIdolAlternatesWithEachOfTheSongsThreeIdolsInTurn()
    {
        Begin();
        var deckIdol = Live.DeckCards.First(card => card is not null)!;
        Live.DeckCards = [deckIdol];
        Live.MusicIdolNames = ["tavik", "kalt", "ynna"];

        var crowd = MakeCrowd();

        // Even quads take the deck's idol and odd ones the song's idol at (quad / 2) % 3: quad 5
        // takes ynna, quad 7 is back at tavik.
        string[] expected = [deckIdol.IdolName, "tavik", deckIdol.IdolName, "kalt", deckIdol.IdolName, "ynna", deckIdol.IdolName, "tavik"];
        // Alpha is left out of the comparison because it holds the stick's random value.
        Assert.Equal(expected.Select(name => Rgb(Of(crowd, name))), Quads(crowd).Take(8).Select(quad => Rgb(quad[0])));
    }

    [Fact]
    public void NamesOutsideTheTableAreSkippedAndAnEmptyListTakesTheOtherOne()
    {
        Begin();
        Live.DeckCards = [null, null];
        Live.MusicIdolNames = ["tavik", "nobody", "kalt"];

        var crowd = MakeCrowd();

        // The deck has no cards, so both sticks of a pair come from the song's list. Without the
        // unknown name that list is tavik and kalt, each shown twice in a row.
        string[] expected = ["tavik", "tavik", "kalt", "kalt", "tavik", "tavik"];
        Assert.Equal(expected.Select(name => Rgb(Of(crowd, name))), Quads(crowd).Take(6).Select(quad => Rgb(quad[0])));
    }

    [Fact]
    public void EveryQuadIsOneStickOfOneColourAndItsOwnRandomAlpha()
    {
        Begin();

        var crowd = MakeCrowd();

        var quads = Quads(crowd);
        Assert.Equal(WashLightCrowdFamily.StickCount, quads.Count);
        // The comparison covers alpha too: a stick's four corners must share one random value to
        // move together.
        Assert.All(quads, quad => Assert.All(quad, vertex => Assert.Equal(quad[0], vertex)));
        // Random values may coincide, so more than a quarter of distinct ones is enough; a
        // constant alpha would fail.
        Assert.True(quads.Select(quad => quad[0].A).Distinct().Count() > WashLightCrowdFamily.StickCount / 4, "the sticks' random values differ");
    }

    [Fact]
    public void EachMotionIsSampledAt32EvenPointsOfItsCurves()
    {
        Begin();

        var crowd = MakeCrowd();

        var sway = crowd.CyalumeModel!.CyalumeMotions[1];
        Assert.Equal(3, crowd.AnimationAngles.Count);
        // Dividing by 31 rather than 32 puts the first sample at 0 and the last at 1, the curve's
        // end.
        Assert.Equal(
            Enumerable.Range(0, 32).Select(j => new Vector4(sway.X.Evaluate(j / 31f), sway.Y.Evaluate(j / 31f), sway.Z.Evaluate(j / 31f), 0f)),
            crowd.AnimationAngles[1]);
    }

    /// <summary>
    /// The beat motion waits for the next beat; then each beat snaps the clock to the quarter (four beats a cycle) and
    /// sets the speed from the beat's length; the last beat (length 0) snaps but keeps the speed; a paused crowd ignores beats.
    /// </summary>
    [Fact]
    public void TheBeatMotionStartsOnTheNextBeatAndEveryBeatResynchronisesTheClock()
    {
        Begin();
        var beats = new FakeBeatSync();
        var crowd = MakeCrowd(beats);

        // Arms the motion with four beats to a cycle; it stays unsynced until the fake fires the
        // one-time callback.
        crowd.PlayDuringLiveNormalMotion(4);
        Run(100);
        var waiting = crowd.IsSyncedWithBeat;
        beats.FireOnce(new Sound.Beat(0, 1000, 500));
        // 300 ms at speed 1 give 0.3, counted from the starting beat; the 100 ms of waiting before
        // it do not show on the clock.
        Run(300);
        var beforeBeat = crowd.MotionTime;
        // The clock snaps from 0.3 to 0.25, and four beats of 500 ms make a cycle of 2 s, hence
        // speed 0.5.
        crowd.OnBeat(new Sound.Beat(1, 1500, 500));
        var snapped = (crowd.MotionTime, crowd.Speed);
        Run(500);
        // 500 ms at speed 0.5 bring the clock from 0.25 to 0.5. A length of 0 yields no cycle
        // time, so the speed stays.
        crowd.OnBeat(new Sound.Beat(2, 2000, 0));
        var last = (crowd.MotionTime, crowd.Speed);
        crowd.Pause();
        // Had this beat counted, its 250 ms would have set speed 1, as the same length does after
        // Resume.
        crowd.OnBeat(new Sound.Beat(3, 2250, 250));
        var paused = (crowd.MotionTime, crowd.Speed);
        crowd.Resume();
        crowd.OnBeat(new Sound.Beat(4, 2500, 250));

        Assert.False(waiting);
        Assert.Equal(0.3f, beforeBeat, 3);
        Assert.Equal((0.25f, 0.5f), snapped);
        Assert.Equal((0.5f, 0.5f), last);
        Assert.Equal(last, paused);
        Assert.Equal((0.5f, 1f), (crowd.MotionTime, crowd.Speed));
        Assert.Equal((0.15f, new Vector4(0f, -1f, 0f, 0f)), (crowd.Material!.GetFloat(CyalumeShader.DelayProperty), crowd.Material.GetVector(CyalumeShader.CenterProperty)));
    }

    [Fact]
    public void BeatsDoNothingBeforeTheBeatMotionRuns()
    {
        Begin();
        var crowd = MakeCrowd(new FakeBeatSync());
        Run(200);

        // No beat motion was started, so the clock keeps its 0.2 instead of snapping to a quarter,
        // and the speed stays 1.
        crowd.OnBeat(new Sound.Beat(0, 1000, 300));

        Assert.Equal((0.2f, 1f), (crowd.MotionTime, crowd.Speed), new TupleNear(1e-3f));
    }

    /// <summary>Dark until a motion starts the light-up; then the curve's start value for 2 s, the curve over 4 s, its end value after.</summary>
    [Fact]
    public void TheCrowdLightsUpAlongItsCurveFromTwoToSixSecondsAfterTheBeforeLiveMotion()
    {
        Begin();
        var crowd = MakeCrowd();
        Run(3000);
        var unlit = (crowd.ActiveLightTime, Light(crowd));

        crowd.PlayBeforeLiveMotion();
        var seen = new List<(float Light, float Expected)>();
        var previous = 0;
        // The times count from the motion's start, while Run gets the difference to the previous
        // one: 1900, then 1100, then 1000.
        foreach (var at in new[] { 1900, 3000, 4000, 5000, 6100, 8000 })
        {
            Run(at - previous);
            previous = at;
            // Maps 2 to 6 s onto 0 to 1 and holds the ends: 1.9 s gives 0, 4 s gives 0.5, 6.1 s
            // gives 1. Taking the crowd's own light time keeps rounding in the summed frames out
            // of the comparison.
            var normalised = Math.Clamp((crowd.ActiveLightTime - Cyalume.ChangeLightBegin) / (Cyalume.ChangeLightEnd - Cyalume.ChangeLightBegin), 0f, 1f);
            seen.Add((Light(crowd), crowd.TurnOnCurve.Evaluate(normalised)));
        }

        Assert.Equal((0f, 0f), unlit);
        Assert.All(seen, pair => Assert.Equal(pair.Expected, pair.Light, 5));
        Assert.Equal(crowd.TurnOnCurve.Evaluate(0f), seen[0].Light, 5);
        Assert.Equal(crowd.TurnOnCurve.Evaluate(0.5f), seen[2].Light, 2);
        Assert.Equal([crowd.TurnOnCurve.Evaluate(1f), crowd.TurnOnCurve.Evaluate(1f)], [seen[4].Light, seen[5].Light]);
    }

    [Fact]
    public void TheMotionClockRunsInCyclesFromTheLivesOffsetAndStopsWhilePaused()
    {
        Begin();
        // 1250 ms put the clock at 1.25 cycles; the 500 ms run below makes 1.75, which wraps to
        // 0.75.
        Live.CyalumeOffset = 1250;
        var crowd = MakeCrowd();

        Run(500);
        var running = crowd.Material!.GetFloat(CyalumeShader.AnimationTimeProperty);
        crowd.Pause();
        Run(500);

        Assert.Equal(0.75f, running, 3);
        Assert.Equal(running, crowd.Material.GetFloat(CyalumeShader.AnimationTimeProperty), 5);
    }

    [Fact]
    public void TheFailMotionSwaysSlowlyAndTheNormalStickPictureIsTheDefault()
    {
        Begin();
        var crowd = MakeCrowd();

        crowd.PlayLiveFailMotion();

        // Despite its name, this constant is the fail motion's speed; the preset test below
        // expects 0.05 for LiveFail and 2.0 for BeforeLive.
        Assert.Equal(Cyalume.BeforeLiveSpeed, crowd.Speed);
        Assert.Equal(crowd.AnimationAngles[2], crowd.Material!.GetVectorArray(CyalumeShader.AnimationAnglesProperty));
        Assert.Same(crowd.MainTextures[0], crowd.Material.MainTexture);
    }

    [Fact]
    public void WithTheGlowSticksOffTheManagerMakesNoCrowdAndIgnoresEveryPreset()
    {
        Begin();
        Live.ShowCyalume = false;
        var beats = new FakeBeatSync();

        var manager = MakeManager(beats);
        manager.PlayPreset(CyalumePresetMotion.DuringLiveNormal, 2);
        manager.Pause();

        Assert.Null(manager.Cyalume);
        // Neither list may hold a callback, so no beat can reach a crowd that was not made.
        Assert.Equal((0, 0), (beats.EveryBeat.Count, beats.Once.Count));
    }

    [Theory]
    [InlineData(CyalumePresetMotion.BeforeLive, 2.0f, 1)]
    [InlineData(CyalumePresetMotion.LiveClear, 2.0f, 1)]
    [InlineData(CyalumePresetMotion.LiveFail, 0.05f, 2)]
    public void TheManagersPresetsStartTheirMotions(CyalumePresetMotion motion, float speed, int table)
    {
        Begin();
        Live.ShowCyalume = true;
        var beats = new FakeBeatSync();
        var manager = MakeManager(beats);

        manager.PlayPreset(motion, 2);

        var crowd = manager.Cyalume!;
        Assert.Equal(speed, crowd.Speed);
        Assert.Equal(crowd.AnimationAngles[table], crowd.Material!.GetVectorArray(CyalumeShader.AnimationAnglesProperty));
        Assert.Equal(new Vector4(0f, -0.6f, 0f, 0f), crowd.Material.GetVector(CyalumeShader.CenterProperty));
        Assert.Single(beats.EveryBeat);
    }

    [Fact]
    public void TheManagersInLivePresetWaitsForTheNextBeatAndFollowsEveryBeatAfter()
    {
        Begin();
        Live.ShowCyalume = true;
        var beats = new FakeBeatSync();
        var manager = MakeManager(beats);

        manager.PlayPreset(CyalumePresetMotion.DuringLiveNormal, 4);
        beats.FireOnce(new Sound.Beat(0, 1000, 400));
        // FireOnce has started the motion, so this beat sets the speed: four beats of 0.4 s take
        // 1.6 s, and 1 / 1.6 is 0.625.
        beats.FireEveryBeat(new Sound.Beat(1, 1400, 400));
        // An undefined preset value changes nothing, so the state expected below is still that of
        // the beat motion.
        manager.PlayPreset((CyalumePresetMotion)99, 4);

        Assert.Equal((true, 4, 0.625f), (manager.Cyalume!.IsSyncedWithBeat, manager.Cyalume.BeatPerMotion, manager.Cyalume.Speed));
    }

    private static float Light(Cyalume crowd) => crowd.Material!.GetFloat(CyalumeShader.ActiveLightProperty);

    private static (byte, byte, byte) Rgb(Color32 color) => (color.R, color.G, color.B);

    private static Color32 Of(Cyalume crowd, string name) => crowd.IdolColors[Array.IndexOf(TableNames, name)].ToColor32();

    /// <summary>
    /// The mesh lists a stick's four vertices one after another, so chunks of four are quads.
    /// </summary>
    private static List<Color32[]> Quads(Cyalume crowd) =>
        [.. crowd.MeshRenderer!.SceneObject.GetComponent<MeshFilter>()!.SharedMesh!.Colors.Chunk(4)];

    /// <summary>Steps frames of 10 ms for <paramref name="milliseconds"/>.</summary>
    private void Run(double milliseconds)
    {
        // Steps whole frames and rounds up: 25 ms would become three frames, 30 ms.
        for (var elapsed = 0.0; elapsed < milliseconds; elapsed += Frame)
        {
            Host.StepFrame(Frame);
        }
    }

    private Cyalume MakeCrowd(FakeBeatSync? beats = null)
    {
        Host.StepFrame(0);
        var holder = new SceneObject("Crowd");
        // Kept inactive so that the crowd does not start before BeatSync is set; the component
        // search must therefore include inactive objects.
        holder.SetActive(false);
        Resources.Load<SceneObjectTemplate>(WashLightCrowdFamily.CrowdPath)!.Instantiate(holder.Transform);
        var crowd = holder.GetComponentInChildren<Cyalume>(includeInactive: true)!;
        crowd.BeatSync = beats;
        holder.SetActive(true);
        return crowd;
    }

    private CyalumeManager MakeManager(FakeBeatSync beats)
    {
        Host.StepFrame(0);
        var holder = new SceneObject("Manager");
        // As in MakeCrowd, the beat source has to be in place before activation.
        holder.SetActive(false);
        Resources.Load<SceneObjectTemplate>(WashLightCrowdFamily.ManagerPath(CyalumeManager.ObjectId))!.Instantiate(holder.Transform);
        var manager = holder.GetComponentInChildren<CyalumeManager>(includeInactive: true)!;
        manager.BeatSync = beats;
        holder.SetActive(true);
        return manager;
    }

    /// <summary>A beat synchroniser whose beats the test fires.</summary>
    private sealed class FakeBeatSync : Sound.IBeatSync
    {
        public List<Action<Sound.Beat>> EveryBeat { get; } = [];

        public List<Action<Sound.Beat>> Once { get; } = [];

        public void AddOnBeat(Action<Sound.Beat>? callback, int beforeTime)
        {
            // Fails the test if a callback is requested ahead of the beat instead of on it.
            Assert.Equal(0, beforeTime);
            EveryBeat.Add(callback!);
        }

        public void AddOnBeatOnce(Action<Sound.Beat>? callback, int beforeTime)
        {
            Assert.Equal(0, beforeTime);
            Once.Add(callback!);
        }

        public void FireOnce(Sound.Beat beat)
        {
            // The list is copied and cleared before the callbacks run, so a callback that
            // registers again is kept for the next beat and does not disturb the loop.
            var once = Once.ToList();
            Once.Clear();
            once.ForEach(callback => callback(beat));
        }

        public void FireEveryBeat(Sound.Beat beat) => EveryBeat.ForEach(callback => callback(beat));

        public void ClearAllCallbacks()
        {
            EveryBeat.Clear();
            Once.Clear();
        }

        public void SetEnable(bool enable)
        {
        }
    }

    private sealed class TupleNear(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Pairs equal within the tolerance may differ in their bits, so a constant is what keeps
        /// their hashes equal.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
