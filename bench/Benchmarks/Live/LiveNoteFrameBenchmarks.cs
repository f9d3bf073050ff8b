using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using Engine;
using Engine.Bundles;
using static Tests.Shared.Live.LiveStateContent;

namespace Benchmarks.Live;

/// <summary>
/// One rendered frame of a live (the engine's whole frame with the live's touch poll, capture, note moves and note
/// processing) on 21 lanes with 10 fingers held on the buttons, at a music time where a dense chart has 60 notes on
/// screen, against the same frame of a chart whose notes are all still to come. Goal: the dense frame, engine and live
/// together, under 2 ms, allocating nothing but the touch array the touch watcher hands out each frame.
/// </summary>
[MemoryDiagnoser]
public class LiveNoteFrameBenchmarks : LiveBenchmark
{
    [GlobalSetup(Target = nameof(FrameWithoutNotes))]
    public void StartWithoutNotes() => Start(DenseNoteFrame.MusicTime + 60_000);

    [GlobalSetup(Target = nameof(FrameWithDenseNotes))]
    public void StartWithDenseNotes() => Start(DenseNoteFrame.MusicTime + 200);

    [Benchmark(Baseline = true)]
    public void FrameWithoutNotes() => Host.StepFrame();

    [Benchmark]
    public void FrameWithDenseNotes() => Host.StepFrame();

    private void Start(int firstTapTime)
    {
        SetUp();
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        Tolvane.Scheduler.Instance.EnsureCreation();
        var speed = Begin([Note(firstTapTime)]).LiveSpeed;
        var state = Begin([.. DenseNoteFrame.Taps(firstTapTime, speed).Select((tap, i) => Note(tap.TapTime, tap.Lane, synchro: i % 7 == 3))]);
        DenseNoteFrame.Start(Host, state.LiveSpeed);
    }
}
