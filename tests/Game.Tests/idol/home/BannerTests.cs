/*
 * Wires a banner, carousel, bullet row and their two templates in the constructor, then feeds the
 * banner lists through SetupBanners and reads the outcome from the carousel and the cells under
 * its content. xUnit makes a new instance for each test, so the scene and the call log start
 * afresh. Tests that look at scrolling or bullets step a frame after the set-up. The tap tests put
 * a recorder in place of the game's destinations and compare the logged calls in order; some go
 * straight to BannerTransition.Run, without a cell.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Bullets;
using Tolvane.View.Home;
using DialogBase = Tolvane.View.Common.Dialog.Base;
using Transition = Products.Scripts.Components.Carousel.BasicCarouselTransition;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The home top's banner carousel on a 290-wide grid: it rebuilds only for other pictures, bullets and loops by count,
/// pauses under a dialog, follows short flicks, and each cell's tap leads where its banner names.
/// </summary>
public sealed class BannerTests : DialogTest
{
    /// <summary>
    /// Width of the area and of a grid cell alike, so one cell fills the view. The flick rows
    /// depend on it: half of 290 is 145, which lies between their strokes of 100 and 200.
    /// </summary>
    private const float CellWidth = 290f;

    private readonly Banner _banner;
    private readonly Carousel _carousel;
    private readonly RectTransform _bulletRow;
    private readonly Destinations _to = new();

    public BannerTests()
    {
        var root = new SceneObject("Banner");
        root.AddComponent<RectTransform>();
        _banner = root.AddComponent<Banner>();
        var area = new SceneObject("Carousel", root);
        area.AddComponent<RectTransform>().SizeDelta = new Vector2(CellWidth, 110f);
        var content = new SceneObject("Content", area);
        content.AddComponent<RectTransform>();
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellWidth, 110f);
        grid.ConstraintCount = 1;
        var row = new SceneObject("Bullets", root);
        _bulletRow = row.AddComponent<RectTransform>();
        var bullets = row.AddComponent<BulletControllerBase>();
        bullets.ContentTransform = _bulletRow;
        // The area is off while the carousel gets its grid, bullet controller and transition, so
        // whatever it does on becoming active finds them assigned.
        area.SetActive(false);
        _carousel = area.AddComponent<Carousel>();
        _carousel.CellLayoutGroup = grid;
        _carousel.BulletController = bullets;
        _carousel.TransitionBase = area.AddComponent<Transition>();
        area.SetActive(true);

        // Both templates stand under the root, not under the carousel's content or the bullet row,
        // so counting the children of those two never counts a template.
        var cell = new SceneObject("CellTemplate", root);
        cell.AddComponent<RectTransform>();
        cell.AddComponent<BannerItem>().Button = cell.AddComponent<SimpleButton>();
        cell.SetActive(false);
        var bullet = new SceneObject("BulletTemplate", root);
        bullet.AddComponent<RectTransform>();
        var on = new SceneObject("On", bullet);
        bullet.AddComponent<Bullet>().EnabledIcon = on;
        bullet.SetActive(false);

        _banner.Carousel = _carousel;
        _banner.BannerItemObject = cell;
        _banner.BulletItemObject = bullet;
        _banner.BulletcontrollerBase = bullets;
        _banner.CarouselContentGridLayoutGroup = grid;
    }

    /// <summary>
    /// Pictures shown first, pictures offered next, and whether that calls for a rebuild. Order
    /// counts, since [a, b] to [b, a] is a change. So does emptiness: [] to [a] and [a] to [] are
    /// changes, while [] to [] is none.
    /// </summary>
    public static TheoryData<string[], string[], bool> Changes => new()
    {
        { ["a"], ["a"], false },
        { [], [], false },
        { ["a", "b"], ["a", "b"], false },
        { ["a"], ["a", "b"], true },
        { ["a", "b"], ["a"], true },
        { ["a", "b"], ["a", "c"], true },
        { ["a", "b"], ["b", "a"], true },
        { [], ["a"], true },
        { ["a"], [], true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyOtherPicturesOrAnotherCountRebuildTheCarousel(string[] shown, string[] next, bool rebuilt)
    {
        // The two lists differ in transition type in each row, so a row expecting false also shows
        // that a new type with the old pictures is not a change.
        _banner.SetupBanners(Banners(BannerTransitionType.Gacha, shown), static () => { });

        Assert.Equal(rebuilt, _banner.IsNeedBannerUpdate(Banners(BannerTransitionType.CardTop, next)));
    }

    /// <summary>
    /// An empty list is new here, though [] after [] is not: the banner has to tell "nothing set up
    /// yet" from "set up with nothing".
    /// </summary>
    [Fact]
    public void BeforeAnyListEveryListIsNew() => Assert.True(_banner.IsNeedBannerUpdate([]));

    /// <summary>
    /// One banner gets no bullet and stays unscrollable; two get bullets and scrolling but no loop;
    /// three get bullets, scrolling and the loop.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(2, 2, false, false)]
    [InlineData(3, 3, true, false)]
    public void BulletsLoopingAndScrollingFollowTheCount(int count, int bullets, bool loop, bool stillAfterFrames)
    {
        _banner.SetupBanners(Banners(BannerTransitionType.Gacha, [.. Enumerable.Range(1, count).Select(k => $"home/banner_{k}")]), static () => { });
        Host.StepFrame();

        Assert.Equal(count, _carousel.CellCount);
        Assert.Equal(bullets, _bulletRow.SceneObject.Children.Count);
        Assert.Equal(loop, _carousel.IsLoop);
        Assert.Equal(stillAfterFrames, _carousel.DisableScroll);
        // Cells are sorted by picture path first, so the order of the content's children does not
        // matter here. Ordinal sorting matches the expected list only while the numbers have one
        // digit: banner_10 would come before banner_2.
        Assert.Equal(
            [.. Enumerable.Range(1, count).Select(k => $"home/banner_{k}")],
            Cells().OrderBy(cell => cell.Banner!.ImagePath, StringComparer.Ordinal).Select(cell => cell.GetCurrentImagePath()));
    }

    [Fact]
    public void TheSamePicturesKeepTheOldCellsAndTheirDestinations()
    {
        var first = Banners(BannerTransitionType.Gacha, "home/banner_1", "home/banner_2");
        _banner.SetupBanners(first, static () => { });
        var cells = Cells();

        // Same pictures, other type: nothing is rebuilt, so the cells keep the banner objects of
        // the first list and with them the Gacha destination. A list that changes only
        // destinations therefore does not reach the cells.
        _banner.SetupBanners(Banners(BannerTransitionType.CardTop, "home/banner_1", "home/banner_2"), static () => { });

        Assert.Equal(cells, Cells());
        Assert.Contains(Cells(), cell => ReferenceEquals(cell.Banner, first[0]));
    }

    [Fact]
    public void AnEmptyListHidesTheCarouselAndTheNextListRebuildsIt()
    {
        var refreshed = 0;
        _banner.SetupBanners(Banners(BannerTransitionType.Gacha, "home/banner_1", "home/banner_2"), () => refreshed++);

        // The empty list switches off the banner's own object, not just the carousel's, and the
        // next list with a picture has to switch it on again. Going from two banners to one must
        // also leave no old bullet behind.
        _banner.SetupBanners([], () => refreshed++);
        Assert.False(_banner.SceneObject.ActiveSelf);
        _banner.SetupBanners(Banners(BannerTransitionType.Gacha, "home/banner_3"), () => refreshed++);
        Host.StepFrame();

        Assert.True(_banner.SceneObject.ActiveSelf);
        Assert.Equal(["home/banner_3"], Cells().Select(cell => cell.GetCurrentImagePath()));
        Assert.Empty(_bulletRow.SceneObject.Children);
        // None of the three set-ups may call the callback it is given.
        Assert.Equal(0, refreshed);
    }

    [Fact]
    public void AnyOpenDialogPausesTheScrollingAndItsCloseResumesIt()
    {
        // Three banners, because a lone one keeps DisableScroll true by itself and would mask the
        // dialog's effect.
        _banner.SetupBanners(Banners(BannerTransitionType.Gacha, "a", "b", "c"), static () => { });
        Host.StepFrame();
        Assert.False(_carousel.DisableScroll);

        var dialog = DialogBase.Open(TestDialog.Template(), TestDialog.Bag([], "over the home"));
        Host.StepFrame();
        Assert.True(_carousel.DisableScroll);

        dialog.CloseDialog(true);
        Host.StepFrames(3);
        Assert.False(_carousel.DisableScroll);
    }

    /// <summary>
    /// The stroke counts with its sign, Position less BeginPosition, against half a cell. So 100
    /// and -100 step and 200 does not, while -200 steps although its length exceeds 145. The
    /// direction comes from the method called, not from the sign: 100 and -100 both lead left to
    /// index 1.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, 1)]
    [InlineData(true, -100f, 1)]
    [InlineData(true, 200f, 0)]
    [InlineData(false, 100f, 2)]
    [InlineData(false, -200f, 2)]
    [InlineData(false, 200f, 0)]
    public void AFlickShorterThanHalfACellStepsOnceAndSkipsTheCarouselsOwnMove(bool left, float stroke, int index)
    {
        _banner.SetupBanners(Banners(BannerTransitionType.Gacha, "a", "b", "c"), static () => { });
        Host.StepFrame();
        var data = new FlickGestureEventData { BeginPosition = new Vector2(500f, 0f), Position = new Vector2(500f + stroke, 0f) };

        if (left)
        {
            _banner.FlickLeft(data);
        }
        else
        {
            _banner.FlickRight(data);
        }

        // From index 0 of three looping cells, FlickLeft gives 1 and FlickRight wraps to 2; 0
        // means the flick made no step. No frame passes in between, so the step must be immediate.
        Assert.Equal(index, _carousel.CurrentIndex);
        // The flag has to go with the step: set when the flick moved the index, clear when the
        // stroke was too long, so that the carousel's own move still takes place.
        Assert.Equal(index != 0, ((Transition)_carousel.TransitionBase!).MoveContentBlockOnce);
    }

    /// <summary>
    /// Type, parameter and the expected log, its calls joined by "; ". Rows expecting no text want
    /// no call: a notice, guide or flower stand without a usable number, or types 0 and 19.
    /// LiveSelect with "0" skips the live selection but still loads the scene. Shop numbers outside
    /// the known ones fall back: "-1" and "coins" open VirtualMoney, item shop "0" and "7" open
    /// Background. A text ending in a space is a scene loaded with an empty parameter.
    /// </summary>
    public static TheoryData<BannerTransitionType, string?, string> Taps => new()
    {
        { BannerTransitionType.Url, "https://example.com/news", "url https://example.com/news" },
        { BannerTransitionType.NoticeDialog, "42", "notice 42" },
        { BannerTransitionType.NoticeDialog, "news", string.Empty },
        { BannerTransitionType.LiveSelect, "7", "live 7 Permanent; scene LivePrepare " },
        { BannerTransitionType.LiveSelect, "0", "scene LivePrepare " },
        { BannerTransitionType.LiveCampaign, "8", "live 8 Campaign; scene LivePrepare " },
        { BannerTransitionType.EventTop, "3", "scene LiveEvent 3" },
        { BannerTransitionType.Gacha, "12", "scene Gacha 12" },
        { BannerTransitionType.CardTop, null, "scene Card " },
        { BannerTransitionType.StoryTop, "", "scene StorySelect " },
        { BannerTransitionType.CountdownTop, "1", "scene LiveCountdown 1" },
        { BannerTransitionType.RallyTop, "1", "scene LiveRally 1" },
        { BannerTransitionType.SeasonalTop, "1", "scene EventSeasonal 1" },
        { BannerTransitionType.MapTop, "1", "scene EventMap 1" },
        { BannerTransitionType.ShopDialog, "0", "shop Item" },
        { BannerTransitionType.ShopDialog, "4", "shop Subscription" },
        { BannerTransitionType.ShopDialog, "5", "shop VirtualMoney" },
        { BannerTransitionType.ShopDialog, "-1", "shop VirtualMoney" },
        { BannerTransitionType.ShopDialog, "coins", "shop VirtualMoney" },
        { BannerTransitionType.MemorialBangleShop, null, "bangles" },
        { BannerTransitionType.ItemShop, "3", "items Piece" },
        { BannerTransitionType.ItemShop, "0", "items Background" },
        { BannerTransitionType.ItemShop, "7", "items Background" },
        { BannerTransitionType.Subscription, null, "shop Subscription" },
        { BannerTransitionType.HowToGuideDialog, "5", "guide 5" },
        { BannerTransitionType.HowToGuideDialog, null, string.Empty },
        { BannerTransitionType.FlowerStandTop, "9", "flower stand 9; scene EventFlowerStand " },
        { BannerTransitionType.FlowerStandTop, "stand", string.Empty },
        { 0, "1", string.Empty },
        { (BannerTransitionType)19, "1", string.Empty },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATapLeadsWhereTheBannerNames(BannerTransitionType type, string? parameter, string expected)
    {
        _banner.SetupBanners([new HomeDM.Banner("home/banner_1", type, parameter)], static () => { });
        var cell = Cells().Single();
        cell.Destinations = _to;

        cell.ButtonClick();

        // The whole log is compared, so a tap that also called CloseAllDialogs or ResetStack would
        // fail its row through the extra "close" or "reset".
        Assert.Equal(expected, string.Join("; ", _to.Log));
    }

    [Fact]
    public void ACellGivenNoDestinationsLeadsWhereTheRunningGamesLeadAndRefusesByNameWithoutThem()
    {
        _banner.SetupBanners([new HomeDM.Banner("home/banner_1", BannerTransitionType.HowToGuideDialog, "5")], static () => { });
        var cell = Cells().Single();
        // GameDestinations is static and serves cells whose own Destinations was not set. Putting
        // it back to null prepares the refusal below and also keeps this test's recorder from
        // reaching later tests.
        BannerItem.GameDestinations = _to;

        cell.ButtonClick();
        BannerItem.GameDestinations = null;

        Assert.Equal(["guide 5"], _to.Log);
        Assert.Contains("banner destinations", Assert.Throws<InvalidOperationException>(cell.ButtonClick).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASceneThisClientDoesNotBuildLeavesTheHomeAsItIs()
    {
        // With HasScene answering false, even "live 7" must be missing from the log, so the scene
        // has to be checked before the live is selected, not just before it is loaded.
        _to.Built = false;

        BannerTransition.Run(new HomeDM.Banner("home/banner_1", BannerTransitionType.LiveSelect, "7"), _to);
        BannerTransition.Run(new HomeDM.Banner("home/banner_1", BannerTransitionType.EventTop, "3"), _to);

        Assert.Empty(_to.Log);
    }

    [Fact]
    public void TheRallysOwnBannerLeadsToTheRallysTop()
    {
        // The rally's banner is another class and is given no type here, yet must end in the same
        // call as a home banner of type RallyTop.
        BannerTransition.Run(new EventRallyDM.EventRallyBanner("home/banner_1", "1"), _to);

        Assert.Equal(["scene LiveRally 1"], _to.Log);
    }

    /// <summary>
    /// Reads the cells afresh from the content's children at each call, so a result taken before a
    /// set-up can be compared with one taken after it.
    /// </summary>
    private List<BannerItem> Cells() => [.. _carousel.ContentTransform.SceneObject.Children.Select(child => child.GetComponent<BannerItem>()!)];

    private static List<HomeDM.IBanner> Banners(BannerTransitionType type, params string[] pictures) =>
        [.. pictures.Select(picture => (HomeDM.IBanner)new HomeDM.Banner(picture, type, null))];

    /// <summary>
    /// Records each call as one line of text in call order; the formats here are what the expected
    /// texts of the tap rows are written against.
    /// </summary>
    private sealed class Destinations : IBannerDestinations
    {
        public List<string> Log { get; } = [];

        public bool Built { get; set; } = true;

        public bool HasScene(SceneInfo scene) => Built;

        public void CloseAllDialogs() => Log.Add("close");

        public void LoadScene(SceneInfo scene, object? parameter) => Log.Add($"scene {scene.Name} {parameter}");

        public void ResetStack() => Log.Add("reset");

        public void OpenUrl(string url) => Log.Add($"url {url}");

        public void OpenShop(ProductCategory category) => Log.Add($"shop {category}");

        public void OpenItemShop(MedalProductCategory category) => Log.Add($"items {category}");

        public void OpenBangleShop() => Log.Add("bangles");

        public void SetLiveSelect(int liveId, LiveCategory category) => Log.Add($"live {liveId} {category}");

        /// <summary>
        /// Runs enter at once, after its own entry, which is why the scene load follows "flower
        /// stand 9" in the same log.
        /// </summary>
        public void EnterFlowerStand(int eventId, Action enter)
        {
            Log.Add($"flower stand {eventId}");
            enter();
        }

        public void OpenNotice(int noticeId) => Log.Add($"notice {noticeId}");

        public void OpenHowToGuide(int groupId) => Log.Add($"guide {groupId}");
    }
}
