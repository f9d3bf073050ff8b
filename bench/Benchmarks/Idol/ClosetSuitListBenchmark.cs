using BenchmarkDotNet.Attributes;
using Benchmarks.Cards;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Idol;

/// <summary>
/// The closet's card-suit list of an idol with 300 suit cards, half of them owned, a tenth not released yet and a tenth
/// limited to another world, built on every closet visit and filter change; against the bare select of the same m_card
/// rows. Goal: a ratio of at most 3.
/// </summary>
[MemoryDiagnoser]
public class ClosetSuitListBenchmark
{
    private const int IdolId = 1;
    private const int Cards = 300;
    private const int FirstCard = 500001;

    private static readonly CardRarity[] Rarities = Enum.GetValues<CardRarity>();

    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("closet-suit-list", Content());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = Model() }));
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int BareCardSelect() =>
        CardMaster.Select($"WHERE idol_id = ? AND suit_id IS NOT NULL AND released_at <= {BenchMaster.DefaultNow} ORDER BY rarity DESC, id", IdolId).Count();

    [Benchmark]
    public int CardSuitList() => IdolSuitDM.GetCardSuitList(IdolId, null).Count;

    /// <summary>The sample master with the generated cards in place of its own, each with its step-1 pictures.</summary>
    private static MasterContent Content()
    {
        var ids = Enumerable.Range(FirstCard, Cards).ToList();
        return GeneratedCards.SampleWith(
            new("m_card", CardSchema.Card, [.. ids.Select((id, k) => new object?[]
            {
                id, IdolId, IdolSample.CorrectedSuitId, 1, 1, null, Rarities[k % Rarities.Length], (LiveAttribute)((k % 3) + 1), "card.card_100001", k + 1, true,
                CardSample.FlowId, null, 1, null, k % 10 == 1 ? BenchMaster.DefaultNow + 86_400 : 0,
            })]),
            ids,
            new MasterTable("m_card_limited_release", CardSchema.CardLimitedRelease, [.. ids.Where((_, k) => k % 10 == 2).Select(id => new object?[] { id, World.Gl })]));
    }

    // Every second card owned, with its suit.
    private static Wire.UserModel Model() => new()
    {
        UserStatus = new Wire.UserStatus(),
        UserCardUniqueByCardId = Enumerable.Range(FirstCard, Cards).Where(id => id % 2 == 0).ToDictionary(id => id, id => (Wire.UserCardUnique?)new Wire.UserCardUnique
        {
            CardMasterId = id,
            UnlockedCardImageStep = CardImageStep.Step1,
            HasSuit = true,
        }),
    };
}
