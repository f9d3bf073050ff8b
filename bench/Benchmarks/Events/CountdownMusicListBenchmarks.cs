using BenchmarkDotNet.Attributes;
using Benchmarks.Shop;
using Benchmarks.View;
using ContentBuilder.BuiltIn.LiveCountdown;
using ContentBuilder.BuiltIn.LivePrepare;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Benchmarks.Events;

/// <summary>
/// A second of the countdown's music select standing over its 30 lives, all but the first two counting to their
/// release, so the rows on the screen run their one-second timers, against the plain song select standing over the
/// same lives as permanent ones: 60 frames each. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class CountdownMusicListBenchmarks
{
    private const int FramesASecond = 60;

    // A month between releases: the run's many seconds never bring a counting live to its release.
    private const long Spacing = 30 * 86_400;

    // Two lives released: the rows on the screen are the counting ones.
    private const int Released = 2;

    private ItemBench _bench = null!;

    [GlobalSetup(Target = nameof(PlainMusicList))]
    public void SetUpPlain()
    {
        var lives = Open();
        foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
        {
            Wendrel.State.Inst!.UserLiveInfo[(LiveCategory.Permanent, difficulty)] =
                [.. lives.Select(live => new LiveSelectDM.UserLive(LiveMaster.Get(live.LiveId)!, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null))];
        }

        SongSelectBenchmark.OpenMusicSelect(_bench.Host, [new LivePrepareSceneFamily()], Tolvane.View.LivePrepare.EntryPoint.TemplatePath);
    }

    [GlobalSetup(Target = nameof(CountdownMusicList))]
    public void SetUpCountdown()
    {
        Open();
        SongSelectBenchmark.OpenMusicSelect(_bench.Host, [new LivePrepareSceneFamily(), new LiveCountdownSceneFamily()], Tolvane.View.LiveCountdown.EntryPoint.TemplatePath);
    }

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainMusicList() => Second();

    [Benchmark]
    public int CountdownMusicList() => Second();

    private List<LiveCountdownSelectDM.UserLive> Open()
    {
        (_bench, var lives) = CountdownBench.Open(Spacing, Released);
        return lives;
    }

    private int Second()
    {
        _bench.Host.StepFrames(FramesASecond);
        return Wendrel.State.Inst!.UserLiveInfo.Count;
    }
}
