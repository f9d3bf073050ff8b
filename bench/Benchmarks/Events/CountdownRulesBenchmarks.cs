using BenchmarkDotNet.Attributes;
using Benchmarks.Shop;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Benchmarks.Events;

/// <summary>
/// The questions each countdown music cell asks every second (unlocked, secret, new icon, release countdown) over a
/// 30-live countdown released an hour apart whose first half is played, against the same lives' difficulty selects and held-list look-ups
/// done bare. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class CountdownRulesBenchmarks
{
    private ItemBench _bench = null!;
    private List<LiveCountdownSelectDM.UserLive> _lives = null!;

    [GlobalSetup]
    public void SetUp() => (_bench, _lives) = CountdownBench.Open(spacing: 3600, released: 15);

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    /// <summary>What the rules cannot do without: each live's difficulty rows, its record, its list entry and its place in the held list.</summary>
    [Benchmark(Baseline = true)]
    public int BareReads()
    {
        var state = Wendrel.State.Inst!;
        var records = state.UserModel.UserLiveDifficultyEventCountdownById!;
        var list = state.UserLiveInfo[(LiveCategory.EventCountdown, LiveDifficulty.Easy)];
        var sum = 0;
        foreach (var live in _lives)
        {
            foreach (var row in LiveDifficultyMaster.Select("WHERE live_id = ?", live.LiveId))
            {
                sum += records.ContainsKey(row.Id) ? 1 : 0;
            }

            sum += list.FindIndex(listed => listed.LiveId == live.LiveId) + (int)(state.LiveEventCountdown!.LiveList!.First(entry => entry!.LiveId == live.LiveId)!.StartAt & 1);
        }

        return sum;
    }

    [Benchmark]
    public int Rules()
    {
        var sum = 0;
        foreach (var live in _lives)
        {
            sum += (LiveCountdownSelectDM.IsLiveUnlock(live) ? 1 : 0) + (LiveCountdownSelectDM.IsLiveSecret(live) ? 2 : 0) + (LiveCountdownSelectDM.IsNewIcon(live) ? 4 : 0);
            sum += LiveCountdownSelectDM.GetRemainingTimeText(live)?.Length ?? 0;
        }

        return sum;
    }
}
