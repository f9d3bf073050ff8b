using BenchmarkDotNet.Attributes;
using Benchmarks.Cards;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Live;

/// <summary>
/// The deck step's set-up over the 1,000-card model with ten full user decks: the detail of each of its eleven decks
/// (the recommended one first) for a live with a supporter, against building those eleven decks, measured in the same
/// run. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class DeckSelectDetailBenchmarks
{
    private const int DeckSize = 7;

    private BenchMaster _master = null!;
    private LiveSelectDM.LiveIdentifer _live = null!;
    private LiveSupporterSelectDM.LiveSupporter _supporter = null!;
    private List<Deck> _decks = [];

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("deck-select-detail", MasterContent.Sample());
        var model = CardModelBenchmarks.Model();
        model.UserDeckById = Enumerable.Range(1, MConstant.MaxDeckNum).ToDictionary(id => id, id => (Wire.UserDeck?)FullDeck(id));
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = model }));
        var live = LiveMaster.Select("WHERE live_info_id = ?", 1).First();
        _live = new LiveSelectDM.LiveIdentifer(new LiveSelectDM.UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Normal);
        _supporter = new LiveSupporterSelectDM.LiveSupporter(
            new Wire.LiveSupporter { UserId = 2, Name = "lender", Level = 10, LastPlayedAt = BenchMaster.DefaultNow },
            new Wire.LiveSupporterCardInfo { CardId = 100005, Level = 30, ImageStep = CardImageStep.Step1, Grade = 2, LeaderSkillLevel = 3, IdolLoveLevel = 1 });
        _decks = BuildDecks();
        if (_decks.Count != 11 || _decks.Any(LiveDeckSelectDM.IsEmptyDeck))
        {
            throw new InvalidOperationException($"The model should make eleven full decks, not {_decks.Count}.");
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    /// <summary>The decks as the set-up builds them: the recommended deck, then the user's.</summary>
    [Benchmark(Baseline = true)]
    public int BuildElevenDecks() => BuildDecks().Count;

    [Benchmark]
    public int GetDeckSelectDetails()
    {
        var total = 0;
        foreach (var deck in _decks)
        {
            total += LiveDeckSelectDM.GetDeckSelectDetail(deck, _live, _supporter).RankSScore;
        }

        return total;
    }

    private List<Deck> BuildDecks() => [LiveDeckSelectDM.GetRecommendDeck(_live), .. DeckCardDM.GetDecks()];

    // Seven cards of their own for each deck.
    private static Wire.UserDeck FullDeck(int id)
    {
        var first = ((id - 1) * DeckSize) + 1;
        return new Wire.UserDeck
        {
            DeckId = id,
            UserCardId1 = first,
            UserCardId2 = first + 1,
            UserCardId3 = first + 2,
            UserCardId4 = first + 3,
            UserCardId5 = first + 4,
            UserCardId6 = first + 5,
            UserCardId7 = first + 6,
        };
    }
}
