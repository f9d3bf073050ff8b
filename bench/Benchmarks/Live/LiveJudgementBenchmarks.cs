using BenchmarkDotNet.Attributes;
using Tolvane.DM;
using Wendrel;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Benchmarks.Live;

/// <summary>
/// The live's hot path: 10,000 notes judged and scored (combo, score, HP, cut-ins), against one pass over the chart as
/// the baseline. Goal: 60 judgements within 1% of a 60 fps frame, 2.78 µs a note, and no allocation beyond the score
/// delta each judged note hands to the HUD (24 bytes).
/// </summary>
[MemoryDiagnoser]
public class LiveJudgementBenchmarks : LiveBenchmark
{
    private const int NoteCount = 10_000;

    private LivePerformanceState _state = null!;

    [GlobalSetup]
    public void Start()
    {
        SetUp();
        _state = Begin(Chart(NoteCount));
    }

    /// <summary>The baseline: one pass over the chart reading each note, as every frame of the live makes.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = NoteCount)]
    public int WalkChart()
    {
        var sum = 0;
        foreach (var note in _state.NoteInfoList)
            sum += note.TapTime + note.TrackIndex;

        return sum;
    }

    /// <summary>Each note judged 5 ms late; the judgement applies the score rules itself.</summary>
    [Benchmark(OperationsPerInvoke = NoteCount)]
    public int JudgeAndScore()
    {
        (_state.Score, _state.Combo, _state.MaxCombo, _state.HP, _state.CardCutInCount) = (0, 0, 0, _state.InitialHP, 0);
        foreach (var note in _state.NoteInfoList)
            CalcNoteTapAccuracy(note, null, LiveUserActionType.Press, 5, out _, out _);

        return _state.Score;
    }
}
