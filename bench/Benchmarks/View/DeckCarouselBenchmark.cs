using BenchmarkDotNet.Attributes;
using Benchmarks.Cards;
using ContentBuilder.BuiltIn.Card;
using ContentBuilder.Master;
using Engine.Bundles;
using Engine.Hosting;
using Engine;
using Tolvane.Extends;
using Tolvane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Card;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// A frame of the deck carousel of ten decks moved by 37 units a frame across a period, each recycled page showing its
/// deck in the built-in page's seven large thumbnails (cards without pictures), against the carousel's floor (the same
/// pages drawn with nothing changing, see <see cref="ScreenFloor"/>), in the same run. Goal: a ratio of at most 1.5.
/// Reported beside it: the bare carousel of ten empty pages moved alike, and a frame that moves the carousel by a unit
/// and back, where no page shows another deck, which allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class DeckCarouselBenchmark : MovedListBenchmark
{
    private const int Pages = 10;
    private const float Page = 1000;

    private BenchMaster? _master;
    private bool _nudged;

    [GlobalSetup(Target = nameof(BareCarousel))]
    public void SetupBare()
    {
        var (view, template) = Build<CarouselListViewHorizontal>(vertical: false, Page);
        view.VirtualCellCount = Pages;
        view.RefreshAllCells(template, false);
        Host.StepFrames(3);
        Pace();
    }

    [GlobalSetup(Target = nameof(DeckCarouselFloor))]
    public void SetupFloor()
    {
        SetupDecks();
        ScreenFloor.Freeze(Host);
    }

    [GlobalSetup(Targets = [nameof(DeckCarousel), nameof(DeckCarouselWithoutNewPages)])]
    public void SetupDecks()
    {
        _master = new BenchMaster("deck-carousel", MasterContent.Sample());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = CardModelBenchmarks.Model() }));
        var (view, _) = Build<CarouselListViewHorizontal>(vertical: false, Page, _master.Host);
        Resources.AddBundle(AssetBundle.Open(ContentBuilder.BuiltIn.BuiltInBundle.Build([new CardThumbnailFamily(), new CrownTemplatesFamily(), new DeckTemplatesFamily()])));
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        var carousel = view.SceneObject.AddComponent<DeckComponent>();
        carousel.Carousel = view;
        Host.StepFrame();
        carousel.SetPageTemplate(AssetLoader.Load<SceneObjectTemplate>(AssetPath.DeckGroupPath));
        carousel.LoadDeck([.. Enumerable.Range(0, Pages).Select(Deck)], null, null, null, null, null, null, null);
        try
        {
            Host.StepFrames(3);
        }
        catch (CallbackExceptionsException)
        {
            // Each page loads its leader mark once when made; the bench holds no pictures, and the pages' moves never load it again.
        }

        // Half a page into the middle period, away from the ends where the carousel wraps its pages round.
        Along = (-1.5f * Pages * Page) - (Page / 2f);
        Host.StepFrames(3);
        Pace();
    }

    [GlobalCleanup(Targets = [nameof(DeckCarouselFloor), nameof(DeckCarousel), nameof(DeckCarouselWithoutNewPages)])]
    public void CleanUpDecks()
    {
        ScreenFloor.Report(Host);
        _master?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int DeckCarouselFloor() => StillFrame();

    [Benchmark]
    public int BareCarousel() => MovedFrame();

    [Benchmark]
    public int DeckCarousel() => MovedFrame();

    /// <summary>Moves the carousel a unit and back in turn, so no page shows another deck.</summary>
    [Benchmark]
    public int DeckCarouselWithoutNewPages()
    {
        _nudged = !_nudged;
        Along += _nudged ? 1 : -1;
        Host.StepFrame();
        return Pages;
    }

    // Seven of the model's cards a deck, each deck its own, without pictures, so the frame measures the pages and not the picture loads.
    private static Deck Deck(int index) =>
        new(index + 1, "デッキ", [.. Enumerable.Range(1, 7).Select(slot => new DeckCard(index + 1, slot, Card((index * 7) + slot), false, false))]);

    private static CardThumbnail Card(int userCardId) => new(userCardId) { Image = new CardImage(0, null, null, null, null, null, false) };

    // Between one and two periods to the left, where the carousel never wraps.
    private void Pace() => Travel(-Pages * Page, -2 * Pages * Page, -37);
}
