using Engine;
using Game.Tests.Foundation;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Home;

namespace Game.Tests.Idol.Home;

/// <summary>The home top's banner carousel: it shows the first banner, rebuilds only for other pictures, and hides while the list is empty.</summary>
public sealed class BannerTests : FoundationHostTest
{
    private readonly Banner _banner;
    private readonly BannerItem _cell;

    public BannerTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        var root = new SceneObject("Banner");
        _banner = root.AddComponent<Banner>();
        var cell = new SceneObject("EntranceButton");
        cell.Transform.SetParent(root.Transform, false);
        _cell = cell.AddComponent<BannerItem>();
        _banner.BannerItem = _cell;
    }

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
        _banner.SetupBanners(Banners(BannerTransitionType.Gacha, shown), static () => { });

        Assert.Equal(rebuilt, _banner.IsNeedBannerUpdate(Banners(BannerTransitionType.CardTop, next)));
    }

    [Fact]
    public void BeforeAnyListEveryListIsNew() => Assert.True(_banner.IsNeedBannerUpdate([]));

    [Fact]
    public void TheCellShowsTheFirstBannerAndTheSamePicturesKeepItsOldDestination()
    {
        var first = Banners(BannerTransitionType.Gacha, "home/banner_1", "home/banner_2");

        _banner.SetupBanners(first, static () => { });
        _banner.SetupBanners(Banners(BannerTransitionType.CardTop, "home/banner_1", "home/banner_2"), static () => { });

        Assert.True(_banner.SceneObject.ActiveSelf);
        Assert.Same(first[0], _cell.Banner);
        Assert.Equal("home/banner_1", _cell.GetCurrentImagePath());
        Assert.Equal(["home/banner_1", "home/banner_2"], _banner.BannerList!.Select(banner => banner.ImagePath));
    }

    [Fact]
    public void AnEmptyListHidesTheCarouselAndTheNextListShowsItsFirstBanner()
    {
        var refreshed = 0;
        _banner.SetupBanners(Banners(BannerTransitionType.Gacha, "home/banner_1"), () => refreshed++);

        _banner.SetupBanners([], () => refreshed++);
        Assert.False(_banner.SceneObject.ActiveSelf);
        var again = Banners(BannerTransitionType.Gacha, "home/banner_2", "home/banner_1");
        _banner.SetupBanners(again, () => refreshed++);

        Assert.True(_banner.SceneObject.ActiveSelf);
        Assert.Same(again[0], _cell.Banner);
        Assert.Equal("home/banner_2", _cell.GetCurrentImagePath());
        Assert.Equal(0, refreshed);
    }

    private static List<HomeDM.IBanner> Banners(BannerTransitionType type, params string[] pictures) =>
        [.. pictures.Select(picture => (HomeDM.IBanner)new HomeDM.Banner(picture, type, null))];
}
