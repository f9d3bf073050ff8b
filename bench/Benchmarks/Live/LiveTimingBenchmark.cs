using System.Globalization;
using BenchmarkDotNet.Attributes;
using Tests.Shared.Live;
using Engine;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Benchmarks.Live;

/// <summary>
/// The live's timing over a two-minute chart on the virtual clock with null audio, written to the log at set-up:
/// judged lag minus true lag of scripted touches at known audio times (goal: p99 at most 8 ms at 60 fps), with the
/// live's fixed step and with the loop's own, and the music time's drift against the consumed samples (goal: zero).
/// The timed part is a frame's clock read and touch poll against a bare frame of the same host (goal: under 1 µs more,
/// allocating nothing in a frame without touches).
/// </summary>
/// <remarks>
/// The notes are 487 ms apart, so over the chart the touches fall in every phase of the loop's own fixed-step cycle
/// (five steps of 20 ms in six frames), frames without a step included.
/// </remarks>
[MemoryDiagnoser]
public class LiveTimingBenchmark : LiveBenchmark
{
    private const int Notes = 240;
    private const int SongSeconds = 125;

    private string _songs = string.Empty;
    private SoundManager _music = null!;
    private UserInputWatcher _watcher = null!;

    [GlobalSetup]
    public void Start()
    {
        SetUp();
        Begin([.. Enumerable.Range(0, Notes).Select(static k => (INoteInfo)Note(1000 + (487 * k), k % 5))]);
        _songs = Directory.CreateTempSubdirectory("bench-songs-").FullName;
        var song = LiveClockDrift.AddSong(_songs, SongSeconds);
        Report("live fixed step", LiveJudgementError.Measure(Host, song, withLiveFixedStep: true));
        Report("loop fixed step", LiveJudgementError.Measure(Host, song, withLiveFixedStep: false));
        var drift = LiveClockDrift.Measure(Host, song);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// music time less consumed time over {drift.Frames} frames: {drift.Least} to {drift.Most} ms, drift {drift.Drift} ms"));

        _music = new SoundManager { Music = song };
        _music.Play();
        _watcher = new UserInputWatcher(new SceneObject("touches").AddComponent<TouchManager>());
        Host.StepFrames(10);
    }

    public override void CleanUp()
    {
        _music.Stop();
        base.CleanUp();
        Directory.Delete(_songs, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareFrame() => Host.StepFrame();

    [Benchmark]
    public int ClockAndTouchFrame()
    {
        Host.StepFrame();
        _watcher.Update(_music.CurrentMusicTime);
        return _music.CalcTimeLag(_music.PreviousMusicTime + 1) + _watcher.GetTouches().Length;
    }

    private static void Report(string name, LiveJudgementError measured) =>
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"// judged lag - true lag, {name}: {measured.Notes.Count} notes, p50 {measured.Percentile(0.5):F1} ms, p99 {measured.Percentile(0.99):F1} ms, max {measured.Errors.Max(Math.Abs):F1} ms, {measured.FramesWithoutFixedStep} frames without a fixed step"));
}
