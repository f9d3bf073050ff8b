using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>Makes and disposes a carousel's bullets under a content object and lights the bullet of its current index.</summary>
/// <remarks>After <see cref="RemoveAllBullet"/> the collected bullets are stale until the next <see cref="Relayout"/>. Main thread only.</remarks>
public class BulletControllerBase : Component
{
    private BulletBase[]? _bulletList;
    private Carousel? _carousel;
    private IInstanceDisposer<SceneObject> _bulletDisposer = new CarouselInstanceDisposer();

    /// <summary>The parent of the bullets.</summary>
    public virtual RectTransform? ContentTransform { get; set; }

    public virtual IInstanceProvider<SceneObject>? BulletProvider { get; set; }

    public virtual IInstanceDisposer<SceneObject> BulletDisposer
    {
        get => _bulletDisposer;
        set => _bulletDisposer = value;
    }

    /// <summary>Remembers the owning carousel; the carousel calls it on its creation.</summary>
    public virtual void Initialize(Carousel carousel) => _carousel = carousel;

    /// <summary>Collects the active bullets under the content in hierarchy order, resets them unlit and lights the carousel's index.</summary>
    public virtual void Relayout()
    {
        if (ContentTransform is { } content)
        {
            _bulletList = [.. content.SceneObject.GetComponentsInChildren<BulletBase>()];
            foreach (var bullet in _bulletList)
            {
                bullet.Initialize();
                bullet.IsSelected = false;
            }
        }

        ChangeBulletAt(_carousel?.CurrentIndex ?? 0);
    }

    /// <summary>Lights exactly the bullet at the index; an index outside the list lights none.</summary>
    public virtual void ChangeBulletAt(int selectIndex)
    {
        if (_bulletList is null)
        {
            return;
        }

        for (var i = 0; i < _bulletList.Length; i++)
        {
            _bulletList[i].IsSelected = i == selectIndex;
        }
    }

    /// <summary>Parents the bullet under the content, keeping its local values.</summary>
    /// <exception cref="ArgumentNullException">No object.</exception>
    public virtual void AddBullet(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Transform.SetParent(ContentTransform, false);
    }

    /// <exception cref="ArgumentNullException">No generator.</exception>
    public virtual void AddBullet(Func<SceneObject> generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        AddBullet(generator());
    }

    /// <summary>Adds a bullet made by <see cref="BulletProvider"/>.</summary>
    /// <exception cref="ArgumentNullException">No provider, or it made nothing.</exception>
    public virtual void AddBullet()
    {
        var provider = BulletProvider ?? throw new ArgumentNullException("bulletProvider");
        AddBullet(provider.Generate()!);
    }

    /// <summary>Disposes every child of the content, last first.</summary>
    public virtual void RemoveAllBullet()
    {
        if (ContentTransform is not { } content)
        {
            return;
        }

        var parent = content.SceneObject;
        for (var i = parent.Children.Count - 1; i >= 0; i--)
        {
            _bulletDisposer.Dispose(parent.GetChild(i));
        }
    }
}
