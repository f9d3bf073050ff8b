using Engine;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Bullets;

namespace Tolvane.View.Card;

/// <summary>The page bullets of a paged horizontal carousel: one bullet per page, each reporting its page when tapped.</summary>
/// <remarks>Main thread only. Inert until <see cref="Initialize(CarouselListViewHorizontal, SceneObject, Action{int})"/>; the owner selects a bullet after each relayout.</remarks>
public sealed class CarouselBulletController : BulletControllerBase
{
    private readonly List<BulletBase> _bullets = [];
    private CarouselListViewHorizontal? _carouselListView;

    /// <summary>Remembers the carousel and makes an active bullet of the template for each of its pages, numbered from 0.</summary>
    /// <exception cref="ArgumentNullException">No carousel or template.</exception>
    public void Initialize(CarouselListViewHorizontal carousel, SceneObject bulletTemplate, Action<int>? onClick)
    {
        ArgumentNullException.ThrowIfNull(carousel);
        ArgumentNullException.ThrowIfNull(bulletTemplate);
        _carouselListView = carousel;
        for (var i = 0; i < carousel.VirtualCellCount; i++)
        {
            var bullet = SceneObject.Instantiate(bulletTemplate);
            bullet.SetActive(true);
            bullet.GetComponent<Bullet>()?.Initialize(i, onClick);
            AddBullet(bullet);
        }
    }

    /// <summary>Collects the bullets under the content and leaves every one unselected; nothing without a carousel.</summary>
    public override void Relayout()
    {
        if (_carouselListView is null || ContentTransform is not { } content)
        {
            return;
        }

        _bullets.Clear();
        _bullets.AddRange(content.SceneObject.GetComponentsInChildren<BulletBase>());
        foreach (var bullet in _bullets)
        {
            bullet.Initialize();
            bullet.IsSelected = false;
        }
    }

    /// <summary>Selects exactly the bullet at the index; nothing without a carousel.</summary>
    public override void ChangeBulletAt(int selectIndex)
    {
        if (_carouselListView is null)
        {
            return;
        }

        for (var i = 0; i < _bullets.Count; i++)
        {
            _bullets[i].IsSelected = i == selectIndex;
        }
    }

    /// <summary>Disposes every bullet, last first, and forgets the carousel.</summary>
    public override void RemoveAllBullet()
    {
        base.RemoveAllBullet();
        _bullets.Clear();
        _carouselListView = null;
    }
}
