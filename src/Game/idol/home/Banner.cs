using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.View.Common.Bullets;
using DialogBase = Tolvane.View.Common.Dialog.Base;

namespace Tolvane.View.Home;

/// <summary>
/// The home top's banner carousel with its page bullets. It scrolls by itself, pauses while any dialog is open, and is
/// rebuilt only when the pictures changed; an empty list hides it.
/// </summary>
/// <remarks>Main thread only. The cells keep the destinations of the banners they were last built with.</remarks>
public sealed class Banner : ViewBase
{
    private static readonly Vector2 OldFrameSize = new(310f, 240f);
    private static readonly Vector2 OldFramePosition = new(-16f, 120f);
    private static readonly Vector2 OldCellSize = new(290f, 200f);

    private EntryPoint? _entryPoint;
    private List<HomeDM.IBanner>? _bannerList;
    private bool _isIndexEventAdded;

    /// <summary>The template of a cell; a <see cref="BannerItem"/> on it shows the banner.</summary>
    public SceneObject? BannerItemObject { get; set; }

    public Carousel? Carousel { get; set; }

    /// <summary>The template of a bullet; a <see cref="Bullet"/> on it reports its index.</summary>
    public SceneObject? BulletItemObject { get; set; }

    public GridLayoutGroup? CarouselContentGridLayoutGroup { get; set; }

    public RectTransform? RectFrame { get; set; }

    /// <summary>The flick area.</summary>
    public RectTransform? RectGesture { get; set; }

    public BulletControllerBase? BulletcontrollerBase { get; set; }

    /// <summary>The list last shown; none before the first set-up.</summary>
    public IReadOnlyList<HomeDM.IBanner>? BannerList => _bannerList;

    /// <summary>Kept from the last set-up for the cells' destinations that refresh the badges.</summary>
    public Action? OnRefreshBadge { get; private set; }

    /// <summary>Keeps the entry point the cells are bound to.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <summary>Shows the banners when their pictures changed since the last set-up; an empty list hides the carousel.</summary>
    public void SetupBanners(List<HomeDM.IBanner> bannerList, Action onRefreshBadge)
    {
        ArgumentNullException.ThrowIfNull(bannerList);
        if (!IsNeedBannerUpdate(bannerList))
        {
            return;
        }

        OnRefreshBadge = onRefreshBadge;
        _bannerList = [.. bannerList];
        SceneObject.SetActive(bannerList.Count > 0);
        if (bannerList.Count == 0)
        {
            return;
        }

        SetActiveCarousel(false);
        SetupHomeBanner(bannerList, false);
    }

    /// <summary>
    /// Whether the list differs from the one shown: always before the first set-up, else when the lengths or a picture
    /// at some place differ. Destinations are not compared.
    /// </summary>
    public bool IsNeedBannerUpdate(List<HomeDM.IBanner> bannerList)
    {
        ArgumentNullException.ThrowIfNull(bannerList);
        if (_bannerList is not { } shown)
        {
            return true;
        }

        if (shown.Count != bannerList.Count)
        {
            return true;
        }

        for (var k = 0; k < shown.Count; k++)
        {
            if (!string.Equals(shown[k].ImagePath, bannerList[k].ImagePath, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Builds a cell per banner and, for more than one, a bullet per banner; more than two loop.</summary>
    public void SetupHomeBanner(List<HomeDM.IBanner> bannerList, bool isShowAdBanner)
    {
        ArgumentNullException.ThrowIfNull(bannerList);
        if (Carousel is not { } carousel || BannerItemObject is not { } cellTemplate)
        {
            return;
        }

        carousel.RemoveAllCell();
        BulletcontrollerBase?.RemoveAllBullet();
        var withBullets = bannerList.Count > 1 || isShowAdBanner;
        for (var i = 0; i < bannerList.Count; i++)
        {
            if (withBullets)
            {
                AddBullet(carousel, i);
            }

            var cell = SceneObject.Instantiate(cellTemplate);
            cell.SetActive(true);
            if (cell.GetComponent<BannerItem>() is { } item)
            {
                if (_entryPoint is { } entryPoint)
                {
                    item.BindEntryPoint(entryPoint);
                }

                item.Setup(bannerList[i]);
            }

            carousel.AddCell(cell);
        }

        carousel.Relayout(bannerList.Count > 2);
        if (!_isIndexEventAdded)
        {
            _isIndexEventAdded = true;
            carousel.AddChangeIndexEvent(OnChangeCarousel);
        }
    }

    /// <summary>Lights the bullet of the carousel's new index.</summary>
    public void OnChangeCarousel(int index) => BulletcontrollerBase?.ChangeBulletAt(index);

    /// <summary>Lets the carousel scroll exactly when <paramref name="value"/>.</summary>
    public void SetActiveCarousel(bool value) => Carousel?.DisableScroll = !value;

    /// <summary>The earlier fixed layout of the frame, carousel, cells and flick area.</summary>
    public void SetOldPosition()
    {
        RectFrame?.SizeDelta = OldFrameSize;
        RectFrame?.AnchoredPosition = OldFramePosition;
        Carousel?.SceneObject.GetComponent<RectTransform>()?.SizeDelta = OldCellSize;
        CarouselContentGridLayoutGroup?.CellSize = OldCellSize;
        RectGesture?.SizeDelta = OldCellSize;
    }

    /// <summary>A short flick to the left shows the next banner; the carousel's own move is skipped once.</summary>
    public void FlickLeft(FlickGestureEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (MathF.Abs(data.Position.X - data.BeginPosition.X) < HalfCellWidth)
        {
            Carousel?.ChangeNextCell();
            BlockNextContentMove();
        }
    }

    /// <summary>A short flick to the right shows the previous banner; the carousel's own move is skipped once.</summary>
    public void FlickRight(FlickGestureEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Position.X - data.BeginPosition.X < HalfCellWidth)
        {
            Carousel?.ChangePrevCell();
            BlockNextContentMove();
        }
    }

    /// <summary>Under any dialog neither the timer nor a finger scrolls; a single banner never does.</summary>
    protected override void OnUpdate()
    {
        if (_bannerList is { Count: > 0 and not 1 } && Carousel is { IsAutoScroll: true } carousel)
        {
            carousel.DisableScroll = DialogBase.ExistAnyDialog;
        }
    }

    private float HalfCellWidth => (CarouselContentGridLayoutGroup?.CellSize.X ?? 0f) / 2f;

    private void BlockNextContentMove()
    {
        if (Carousel?.TransitionBase is Products.Scripts.Components.Carousel.BasicCarouselTransition transition)
        {
            transition.MoveContentBlockOnce = true;
        }
    }

    private void AddBullet(Carousel carousel, int index)
    {
        if (BulletItemObject is not { } template || BulletcontrollerBase is not { } bullets)
        {
            return;
        }

        var bullet = SceneObject.Instantiate(template);
        bullet.SetActive(true);
        bullet.GetComponent<Bullet>()?.Initialize(index, shown => carousel.ShowCellAt(shown, true));
        bullets.AddBullet(bullet);
    }
}
