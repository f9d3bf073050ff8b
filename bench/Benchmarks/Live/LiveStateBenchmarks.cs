using BenchmarkDotNet.Attributes;
using Tolvane.DM.Dbapi;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Benchmarks.Live;

/// <summary>
/// A live's start as the live flow runs it, with a seven-card deck: the start data with its cut-in plans, the state,
/// and the object pool sizes the scene asks for. A 2,000-note chart against a 200-note one, the baseline.
/// </summary>
[MemoryDiagnoser]
public class LiveStateBenchmarks : LiveBenchmark
{
    private readonly List<INoteInfo> _shortChart = Chart(200);
    private readonly List<INoteInfo> _longChart = Chart(2000);

    [GlobalSetup]
    public void Start() => SetUp();

    [Benchmark(Baseline = true)]
    public int ShortChart() => StartLive(_shortChart);

    [Benchmark]
    public int LongChart() => StartLive(_longChart);

    private static int StartLive(List<INoteInfo> chart)
    {
        var state = Begin(chart);
        var pools = GetOnScreenLongnoteBandCount() + GetOnScreenTapEffectCount()
            + GetOnScreenSkillIconCount(LiveSkillNoteType.ScoreUp) + GetOnScreenSkillIconCount(LiveSkillNoteType.Recovery);
        for (var index = 0; index < 5; index++)
        {
            pools += GetOnScreenNotesCountPerPrefab(index);
        }

        return pools + state.CutInInfoGroup.Sum(plan => plan.Count);
    }
}
