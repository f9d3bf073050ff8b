using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Bullets;
using Tolvane.View.Home;
using Transition = Products.Scripts.Components.Carousel.BasicCarouselTransition;

namespace Benchmarks.Idol;

/// <summary>
/// One headless frame of the home top's banner carousel scrolling ten banners by itself, with its bullets and banner
/// cells; against the bare carousel scrolling ten cells of the same picture and button, at the same size and
/// interval and without bullets, in the same run.
/// </summary>
/// <remarks>Goal: the home carousel costs at most 1.2 times the bare one, and a steady frame allocates nothing.</remarks>
[MemoryDiagnoser]
public class HomeBannerCarouselBenchmark
{
    private const int Banners = 10;

    // Short enough that a measured run crosses many scrolls, so moving frames weigh in, not only resting ones.
    private const float AutoScrollInterval = 0.5f;

    private static readonly Vector2 CellSize = new(290f, 110f);

    private HeadlessHost _host = null!;

    [GlobalSetup(Target = nameof(BareCarousel))]
    public void SetUpBare()
    {
        var (carousel, _) = Make(withBullets: false);
        var texture = Texture2D.Solid((int)CellSize.X, (int)CellSize.Y, Color32.White);
        for (var k = 0; k < Banners; k++)
        {
            var cell = new SceneObject("Cell" + k);
            cell.AddComponent<RectTransform>();
            cell.AddComponent<RawImage>().Texture = texture;
            cell.AddComponent<SimpleButton>();
            carousel.AddCell(cell);
        }

        carousel.Relayout(true);
        Settle();
    }

    [GlobalSetup(Target = nameof(HomeCarousel))]
    public void SetUpHome()
    {
        var (carousel, root) = Make(withBullets: true);
        var banner = root.AddComponent<Banner>();
        var cellTemplate = new SceneObject("CellTemplate", root);
        cellTemplate.AddComponent<RectTransform>();
        var item = cellTemplate.AddComponent<BannerItem>();
        item.Image = cellTemplate.AddComponent<RawImage>();
        item.Button = cellTemplate.AddComponent<SimpleButton>();
        cellTemplate.SetActive(false);
        var bullet = new SceneObject("BulletTemplate", root);
        bullet.AddComponent<RectTransform>();
        var on = new SceneObject("On", bullet);
        on.AddComponent<RectTransform>();
        bullet.AddComponent<Bullet>().EnabledIcon = on;
        bullet.SetActive(false);
        banner.Carousel = carousel;
        banner.BannerItemObject = cellTemplate;
        banner.BulletItemObject = bullet;
        banner.BulletcontrollerBase = carousel.BulletController;
        banner.CarouselContentGridLayoutGroup = carousel.CellLayoutGroup;

        // The pictures would come from the packs; the same plain texture stands in, as on the bare side.
        var texture = Texture2D.Solid((int)CellSize.X, (int)CellSize.Y, Color32.White);
        var paths = Enumerable.Range(0, Banners).Select(k => $"Bench/Banner{k}").ToList();
        foreach (var path in paths)
        {
            Resources.Register(path, () => texture);
        }

        banner.SetupBanners([.. paths.Select(path => (HomeDM.IBanner)new HomeDM.Banner(path, BannerTransitionType.Url, "https://example.com"))], static () => { });
        banner.SetActiveCarousel(true);
        Settle();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void BareCarousel() => _host.StepFrame();

    [Benchmark]
    public void HomeCarousel() => _host.StepFrame();

    private (Carousel Carousel, SceneObject Root) Make(bool withBullets)
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640 });

        // The banner cells load their pictures through the game's scheduler, which the start-up creates.
        Tolvane.Scheduler.Instance.EnsureCreation();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        _host.StepFrame();
        var root = new SceneObject("Banner", canvas);
        root.AddComponent<RectTransform>().SizeDelta = CellSize;
        var area = new SceneObject("Carousel", root);
        area.AddComponent<RectTransform>().SizeDelta = CellSize;
        area.AddComponent<RectMask>();
        var content = new SceneObject("Content", area);
        content.AddComponent<RectTransform>();
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.ConstraintCount = 1;
        area.SetActive(false);
        var carousel = area.AddComponent<Carousel>();
        carousel.CellLayoutGroup = grid;
        carousel.TransitionBase = area.AddComponent<Transition>();
        carousel.AutoScrollInterval = AutoScrollInterval;
        if (withBullets)
        {
            var row = new SceneObject("Bullets", root);
            var bullets = row.AddComponent<BulletControllerBase>();
            bullets.ContentTransform = row.AddComponent<RectTransform>();
            carousel.BulletController = bullets;
        }

        area.SetActive(true);
        return (carousel, root);
    }

    // A few scrolls first, so the pools and the layouts have reached their steady size before the measure.
    private void Settle() => _host.StepFrames(600);
}
