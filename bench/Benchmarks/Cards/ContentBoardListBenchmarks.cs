using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>
/// The board select list over 200 held kinds: every page of 14 cells built, against the eleven tables its cells read,
/// each read whole through its reader once a page. Goal: a ratio of at most 1.5. Reported beside it: the 200 cells in
/// one call against the eleven whole reads once, for the cost per id.
/// </summary>
[MemoryDiagnoser]
public class ContentBoardListBenchmarks
{
    private const int Kinds = 200;
    private const int FirstKind = 300001;
    private const int Page = 14;

    private static readonly CardRarity[] Rarities = Enum.GetValues<CardRarity>();

    private BenchMaster _master = null!;
    private List<int> _ids = [];
    private List<List<int>> _pages = [];

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("board-list", Content());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = Model() }));
        _ids = [.. Enumerable.Range(FirstKind, Kinds)];
        _pages = [.. _ids.Chunk(Page).Select(page => page.ToList())];
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int WholeTableReadsPerPage() => _pages.Sum(_ => WholeTableReads());

    [Benchmark]
    public int EveryPage() => _pages.Sum(page => ContentBoardDM.GetCardList(page).Count);

    [Benchmark]
    public int WholeTableReadsOnce() => WholeTableReads();

    [Benchmark]
    public int AllIdsAtOnce() => ContentBoardDM.GetCardList(_ids).Count;

    private static int WholeTableReads() =>
        CardMaster.Select(string.Empty).Count() + CardImageMaster.Select(string.Empty).Count() + CardImageThumbnailLargeMaster.Select(string.Empty).Count()
        + CardImageThumbnailMediumMaster.Select(string.Empty).Count() + CardSignImageMaster.Select(string.Empty).Count() + CardCommentImageMaster.Select(string.Empty).Count()
        + CardPremiumContentFlowSuitMaster.Select(string.Empty).Count() + CardContentFlowGroupMaster.Select(string.Empty).Count()
        + CardAdditionalContentFlowGroupMaster.Select(string.Empty).Count() + CardRaritySettingMaster.Select(string.Empty).Count()
        + CardGroupDM.GetCardGroupImageMasterRowByCardId().Count;

    /// <summary>The sample master with 200 generated kinds in place of its cards, each with its step-1 pictures, half with an extension board.</summary>
    private static MasterContent Content()
    {
        var kinds = Enumerable.Range(FirstKind, Kinds).ToList();
        return GeneratedCards.SampleWith(
            new("m_card", CardSchema.Card, [.. kinds.Select((id, k) => new object?[]
            {
                id, (k % 10) + 1, null, 1, 1, null, Rarities[k % 4], (LiveAttribute)((k % 3) + 1), "card.card_100001", k + 1, true, CardSample.FlowId, k % 2 == 0 ? CardSample.FlowId : null, 1, null, 0,
            })]),
            kinds);
    }

    private static Wire.UserModel Model() => new()
    {
        UserStatus = new Wire.UserStatus(),
        UserCardUniqueByCardId = Enumerable.Range(FirstKind, Kinds).ToDictionary(id => id, id => (Wire.UserCardUnique?)new Wire.UserCardUnique
        {
            CardMasterId = id,
            UnlockedCardImageStep = CardImageStep.Step1,
            ContentFlowStage = id % 4,
            AdditionalContentFlowStage = id % 3,
            MaxReachedGrade = (id % 5) + 1,
        }),
    };
}
