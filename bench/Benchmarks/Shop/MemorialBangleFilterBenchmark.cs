/*
 * Times MemorialBangleShopDM.FilterAndSortProducts against master reads and a LINQ query over the
 * same products. Setup deals the sample's cards out to generated products, stores them in the shop
 * and keeps a compact copy in _rows. The shop's benchmark works from the stored list and _query,
 * while the plain one works from _rows and spells its filters out again, so a change to the
 * products or the filters has to be made on both sides.
 */
using BenchmarkDotNet.Attributes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Benchmarks.Shop;

/// <summary>
/// A filter or sort change of the bangle shop's card tab over 2,000 cached card products of the sample's cards, with
/// idol, rarity and three skill filters and a two-pass sort, against the same master reads and a plain LINQ filter and
/// sort of those rows; the shop's run should stay within 2 times them.
/// </summary>
[MemoryDiagnoser]
public class MemorialBangleFilterBenchmark
{
    private const int Products = 2_000;
    /// <summary>
    /// Limits the three skill selects to level 1 rows, so a skill is judged by its effect at that
    /// level alone.
    /// </summary>
    private const string SkillLevelOne = "WHERE skill_level = 1";

    private ItemBench _bench = null!;
    private FilterSorterQuery _query = null!;
    private List<(int Id, int CardId, int Order)> _rows = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new ItemBench();
        var cards = CardMaster.Select(string.Empty).Select(card => card.Id).ToArray();
        // Cards are dealt in turn by the remainder, so they repeat once the ids pass the number of
        // cards; an empty card table would fail here with a division by zero. Orders run from 0 to
        // 12.
        _rows = [.. Enumerable.Range(1, Products).Select(id => (id, cards[id % cards.Length], id % 13))];
        // Has to run before the benchmark, since FilterAndSortProducts is given only the query and
        // takes its products from what is stored here.
        MemorialBangleShopDM.StoreProductList(new FetchMemorialBangleShopProductListResponse
        {
            ProductList = [.. _rows.Select(row => (Wendrel.Structure.MemorialBangleShopProduct?)new Wendrel.Structure.MemorialBangleShopProduct
            {
                Id = row.Id,
                Name = $"card{row.Id}",
                ShopDisplayName = $"card{row.Id}",
                Price = 10,
                DisplayOrder = row.Order,
                Contents = [new ShopProductContent { Name = "card", ItemType = ItemType.Card, ItemId = row.CardId, ItemGrade = 1, Amount = 1, IsPaid = true }],
            })],
        });
        // The follower and sub skill filters take every value of their enums, whereas PlainLinq
        // lists its choices as numbers, so a new enum value widens only this side.
        _query = new FilterSorterQuery(
            new()
            {
                [FilterCondType.Idol] = [.. Enumerable.Range(1, 6).Select(idol => (IFilterSorterCondition)new IdolFilterCondition(idol))],
                [FilterCondType.CardRarity] = [new CardRarityFilterCondition(CardRarity.UltraRare), new CardRarityFilterCondition(CardRarity.SuperRare), new CardRarityFilterCondition(CardRarity.Rare)],
                [FilterCondType.LeaderSkill] = [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability1), new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability2)],
                [FilterCondType.FollowerSkill] = [.. Enum.GetValues<FollowerSkillFilterCond>().Select(choice => (IFilterSorterCondition)new FollowerSkillFilterCondition(choice))],
                [FilterCondType.SubSkill] = [.. Enum.GetValues<SubSkillFilterCond>().Select(choice => (IFilterSorterCondition)new SubSkillFilterCondition(choice))],
            },
            new SorterInfoCondition(SortCond.Rarity),
            SortOrder.Desc);
    }

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainLinq()
    {
        // Distinct reads a card once however many products share it. Ids without a row are dropped
        // here, and the filter below then rejects their products.
        var cards = _rows.Select(row => row.CardId).Distinct().Select(CardMaster.Get).OfType<CardMaster.Row>().ToDictionary(card => card.Id);
        // The numbers are the choices the effect map yields, standing for the two leader skill
        // conditions of the query.
        var leader = Answering(CardLeaderSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)), SkillEffectMaps.Leader(false), [1, 2]);
        var follower = Answering(CardFollowerSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)), SkillEffectMaps.Follower(), [1, 2, 3, 4, 5, 6]);
        var sub = Answering(CardSubSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)), SkillEffectMaps.Sub(false), [1, 2, 3, 4, 5, 6]);
        CardRarity[] rarities = [CardRarity.UltraRare, CardRarity.SuperRare, CardRarity.Rare];
        // A product has to pass each group, and any one value within a group is enough. A card
        // lacking a leader, follower or sub skill fails, as its null id does not match the
        // pattern. The card lookup comes first because the later tests use its row.
        return _rows
            .Where(row => cards.TryGetValue(row.CardId, out var card) && card.IdolId is >= 1 and <= 6 && rarities.Contains(card.Rarity)
                && card.LeaderSkillId is { } l && leader.Contains(l) && card.FollowerSkillId is { } f && follower.Contains(f) && card.SubSkillId is { } s && sub.Contains(s))
            .OrderByDescending(row => row.CardId).OrderByDescending(row => cards[row.CardId].Rarity)
            .Count();
    }

    [Benchmark]
    public int FilterAndSortProducts() => MemorialBangleShopDM.FilterAndSortProducts(_query).Count;

    /// <summary>
    /// Collects the ids of skills whose effect maps to a chosen number. With 1 and 2 chosen, an
    /// effect mapped to 3 is left out, and so is one the map does not hold. The set makes the
    /// filter's check per product a hash lookup.
    /// </summary>
    private static HashSet<int> Answering(IEnumerable<(int Id, SkillEffectType Effect)> rows, Dictionary<SkillEffectType, int> map, int[] chosen) =>
        [.. rows.Where(row => map.TryGetValue(row.Effect, out var choice) && chosen.Contains(choice)).Select(row => row.Id)];
}
