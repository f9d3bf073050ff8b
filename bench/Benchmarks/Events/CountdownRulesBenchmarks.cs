using BenchmarkDotNet.Attributes;
using Benchmarks.Shop;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Benchmarks.Events;

/// <summary>
/// The questions each countdown music cell asks every second (unlocked, secret, new icon, release countdown) over a
/// 30-live countdown whose first half is played, against the same lives' difficulty selects and held-list look-ups
/// done bare. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class CountdownRulesBenchmarks
{
    private const int Lives = 30;
    private const int FirstLive = 5001;

    private static readonly int[] LiveIds = [.. Enumerable.Range(FirstLive, Lives)];

    private ItemBench _bench = null!;
    private List<LiveCountdownSelectDM.UserLive> _lives = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new ItemBench(content =>
        {
            content.Tables.RemoveAll(table => table.Name is "m_live" or "m_live_info" or "m_live_difficulty");
            content.Tables.Add(new("m_live_info", LiveSchema.LiveInfo, [.. LiveIds.Select(id => new object?[] { id, "", "", "", "", "", "", "", "", "", "", 0, null, null })]));
            content.Tables.Add(new("m_live", LiveSchema.Live, [.. LiveIds.Select(id => new object?[] { id, id, LiveAttribute.Attribute1, null })]));
            content.Tables.Add(new("m_live_difficulty", LiveSchema.LiveDifficulty, [.. LiveIds.SelectMany(id => Enum.GetValues<LiveDifficulty>().Select(difficulty => new object?[]
            {
                LiveSample.DifficultyId(id, difficulty), id, difficulty, (int)difficulty, 10, "", 100, 1000, 1, (int)difficulty, 1, 1, 100, false, false,
            }))]));
        });
        var state = Wendrel.State.Inst!;
        state.LiveEventCountdown = new LiveEventCountdown
        {
            Id = 1,
            OpenAt = ItemBench.Now - 86400,
            CloseAt = ItemBench.Now + 86400,
            EndAt = ItemBench.Now + (2 * 86400),
            LiveList = [.. LiveIds.Select((id, index) => (LiveEventCountdownLive?)new LiveEventCountdownLive { LiveNo = index + 1, LiveId = id, StartAt = ItemBench.Now + ((index - (Lives / 2)) * 3600) })],
        };
        state.UserModel.UserLiveDifficultyEventCountdownById = LiveIds.Take(Lives / 2).ToDictionary(
            id => LiveSample.DifficultyId(id, LiveDifficulty.Easy),
            id => (UserLiveDifficultyEventCountdown?)new UserLiveDifficultyEventCountdown { LiveDifficultyId = LiveSample.DifficultyId(id, LiveDifficulty.Easy), PlayCount = 1, ClearCount = 1 });
        _lives = [.. LiveIds.Select(id => new LiveCountdownSelectDM.UserLive(LiveMaster.Get(id)!, LiveInfoMaster.Get(id)!, LiveCategory.EventCountdown))];
        state.UserLiveInfo[(LiveCategory.EventCountdown, LiveDifficulty.Easy)] = [.. _lives];
    }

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
