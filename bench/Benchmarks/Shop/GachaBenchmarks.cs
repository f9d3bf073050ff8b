using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Shop;

/// <summary>
/// The gacha top's draw buttons and the drop-rate dialog's normal tab over a 3,000-card master. Every draw button
/// builds a draw record: the ten draws of a group, each with an optional SR-or-better slot over a 300-card pool,
/// against one bare read of the card table, goal at most 1.5 times it (the pool's own rows give the same sets as a
/// join over the table). The normal rate list of a 2,000-card pool against its bare card reads, goal at most 1.5 times.
/// </summary>
[MemoryDiagnoser]
public class GachaBenchmarks
{
    private const int Kinds = 3_000;
    private const int FirstKind = 400001;
    private const int DrawPool = 300;
    private const int RatePool = 2_000;

    private static readonly CardRarity[] Rarities = Enum.GetValues<CardRarity>();

    private BenchMaster _master = null!;
    private GachaGroup _drawGroup = null!;
    private List<Tolvane.DM.Gacha> _buttons = [];
    private GachaGroup _rateGroup = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("gacha", Content());
        var draws = Group(1, DrawPool, [.. Enumerable.Range(11, 10).Select(id => Draw(id, DrawPool))]);
        var rates = Group(2, RatePool, Draw(21, 0));
        var state = new StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus { Level = 1 } }, AdditionalAvailableWorlds = [] })
        {
            DicState = new DicState(),
        };
        Wendrel.State.Set(state);
        state.GachaGroupList = [draws, rates];
        (_drawGroup, _rateGroup) = (new GachaGroup(draws), new GachaGroup(rates));
        _buttons = [.. GachaTopDM.GetGachaStructures(_drawGroup).Select(gacha => new Tolvane.DM.Gacha(gacha))];
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int BareCardRead() => CardMaster.Select(string.Empty).Count();

    [Benchmark]
    public int TenDrawButtons() => _buttons.Sum(button => GachaTopDM.GetGachaDraw(_drawGroup, button).Cost);

    [Benchmark]
    public int NormalDropRateList() => GachaTopDM.GetGachaNormalDropRateList(_rateGroup, null).CellList.Count;

    /// <summary>A group whose pool is the first cards of the master, with its rarity rates.</summary>
    private static Wire.GachaGroup Group(int id, int poolSize, params Wire.Gacha[] gachas) => new()
    {
        Id = id,
        StartAt = BenchMaster.DefaultNow - 3600,
        EndAt = BenchMaster.DefaultNow + 86_400,
        GachaVisual = new Wire.GachaVisual { Name = $"group {id}" },
        GachaList = [.. gachas],
        GachaRarityList = [.. Rarities.Select(rarity => new Wire.GachaRarity { Rarity = rarity, Rate = "25%" })],
        GachaCardList = [.. Enumerable.Range(FirstKind, poolSize).Select(Card)],
    };

    /// <summary>A ten-card draw paid in coins whose last card is SR or better, from the group's own cards of those rarities.</summary>
    private static Wire.Gacha Draw(int id, int poolSize) => new()
    {
        Id = id,
        Name = $"draw {id}",
        DrawCount = 10,
        Cost = 300,
        OptionalCount = 1,
        GachaPay = new Wire.GachaPay { PayType = PayType.SnsCoin },
        OptionalGachaRarityList = [new Wire.GachaRarity { Rarity = CardRarity.SuperRare, Rate = "90%" }, new Wire.GachaRarity { Rarity = CardRarity.UltraRare, Rate = "10%" }],
        OptionalGachaCardList = [.. Enumerable.Range(0, poolSize).Where(k => Rarities[k % 4] >= CardRarity.SuperRare).Select(k => Card(FirstKind + k))],
    };

    private static Wire.GachaCard? Card(int cardId) => new() { CardId = cardId, Rate = "0.05%", DisplayPriority = cardId % 3 };

    /// <summary>The sample master with 3,000 generated kinds in place of its cards, the rarities in turn.</summary>
    private static MasterContent Content()
    {
        var sample = MasterContent.Sample();
        var cards = new MasterTable("m_card", CardSchema.Card, [.. Enumerable.Range(0, Kinds).Select(k => new object?[]
        {
            FirstKind + k, (k % 11) + 1, null, null, null, null, Rarities[k % 4], (LiveAttribute)((k % 3) + 1),
            "card.card_100001", null, true, CardSample.FlowId, null, 1, null, 0,
        })]);
        return new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => table.Name != cards.Name), cards],
            Dictionaries = sample.Dictionaries,
        };
    }
}
