using BenchmarkDotNet.Attributes;
using Benchmarks.Shop;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using Supporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Benchmarks.Live;

/// <summary>
/// The order of 200 offered supporters (attribute priority, friends, effect value, rarity, all stable) against a
/// plain stable sort of the same records by one key. Goal: a ratio of at most 3.
/// </summary>
[MemoryDiagnoser]
public class SupporterOrderBenchmarks
{
    private const int Candidates = 200;

    private static readonly LiveAttribute[] Priority = LiveSupporterSelectDM.Priority(LiveAttribute.Attribute3);

    private ItemBench _bench = null!;
    private List<Supporter> _supporters = [];

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new ItemBench();
        var cards = CardMaster.Select("WHERE leader_skill_id IS NOT NULL ORDER BY id").Select(card => card.Id).ToList();
        _supporters = [.. Enumerable.Range(0, Candidates).Select(index => new Supporter(
            new Wendrel.Structure.LiveSupporter { UserId = index, Name = "rival", Level = 10, IsFriend = index % 7 == 0, LastPlayedAt = ItemBench.Now },
            new LiveSupporterCardInfo { CardId = cards[index % cards.Count], Level = 1, Grade = 1, ImageStep = CardImageStep.Step1, LeaderSkillLevel = 1 + (index % 5), IdolLoveLevel = 1 }))];
    }

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainStableSort() => _supporters.OrderByDescending(supporter => supporter.LeaderSkillEffectValue).ToList().Count;

    [Benchmark]
    public int SupporterOrder() => LiveSupporterSelectDM.Ordered(_supporters, Priority).Count;
}
