/*
 * Measures the cost of the tap-timing measurement's update on top of a stepped headless frame.
 * Set-up fills in the constants and sound mapping, presses the fingers, then starts the manager
 * and steps ten frames before anything is timed. Both benchmarks step the same host; one then
 * polls a bare watcher, the other updates the manager, which was given a watcher of its own.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Engine;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Tolvane.View.Settings;

namespace Benchmarks.Live;

/// <summary>
/// The tap-timing measurement's per-frame step with ten fingers held off the target (clock read, missed-beat step,
/// touch poll, tap test) against a bare watcher poll and touch read of the same frames (goal: at most 1.2 times,
/// allocating nothing beyond the watcher's own).
/// </summary>
[MemoryDiagnoser]
public class LiveTimingMeasurementBenchmark : LiveBenchmark
{
    private const int Fingers = 10;

    private readonly LiveTimingMeasurementManager _manager = new();
    private UserInputWatcher _bareWatcher = null!;

    [GlobalSetup]
    public void Start()
    {
        SetUp(static sample =>
        {
            sample.Ints[ConstantInt.NoteTimingMinRange] = -50;
            sample.Ints[ConstantInt.NoteTimingMaxRange] = 50;
            sample.Ints[ConstantInt.LiveTimingMeasurementTapTiming] = 500;
            sample.Ints[ConstantInt.LiveTimingMeasurementMusicLength] = 500;
            sample.Ints[ConstantInt.LiveTimingMeasurementMaxCount] = 8;
            sample.Tables["m_sound_event_cue_mapping_period"] = new MasterTable("m_sound_event_cue_mapping_period", LiveSchema.SoundEventCueMappingPeriod, []);
            sample.Tables["m_sound_event_cue_mapping"] = new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, [[SoundEvent.MusicForNoteTimingMeasurement, "metronome"]]);
        });
        for (var finger = 0; finger < Fingers; finger++)
        {
            // No release follows, so the fingers stay down in the measured frames. Their x runs
            // from 20 to 290 at y 20, far from the (568, 320) given to the manager.
            Host.Input.PointerDown(finger, new Vector2(20f + (finger * 30f), 20f), 0);
        }

        _bareWatcher = new UserInputWatcher(new SceneObject("bare touches").AddComponent<TouchManager>());
        // Both touch managers exist whichever benchmark runs, so the stepped scene is the same for
        // the two.
        var measured = new UserInputWatcher(new SceneObject("measured touches").AddComponent<TouchManager>());
        _manager.Setup(new Vector2(568f, 320f), 90f, measured, static (_, _) => { }, static _ => { });
        _manager.Play();
        Host.StepFrames(10);
    }

    public override void CleanUp()
    {
        _manager.Stop();
        base.CleanUp();
    }

    [Benchmark(Baseline = true)]
    public int BareWatcherFrame()
    {
        Host.StepFrame();
        // The frame count stands in for a time, which keeps a music clock read out of the
        // baseline.
        _bareWatcher.Update(Time.FrameCount);
        return _bareWatcher.GetTouches().Length;
    }

    [Benchmark]
    public int MeasurementFrame()
    {
        Host.StepFrame();
        _manager.Update();
        return _manager.CurrentMeasureIndex;
    }
}
