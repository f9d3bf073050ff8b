/*
 * Hands out image objects that live under one parent and takes them back for reuse. Init comes
 * first, because it sets the parent that new objects are attached to and fills the pools from the
 * children already there. Take then prefers a free object and builds one only when its pool has
 * none, while Release and ReleaseAll return objects. Whether an object shows is a matter of its
 * colour's alpha alone, which the nested pool switches on each of these moves.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.TextView;

/// <summary>The image objects of one text view: sprite and texture images, never destroyed, transparent while free.</summary>
public sealed class InlineImageGameObjectPool
{
    private readonly Pool<Image> _imagePool = new();
    private readonly Pool<RawImage> _rawImagePool = new();
    private SceneObject? _parent;

    /// <summary>
    /// Brings new and adopted objects to the same anchors, pivot and scale, so that a size and
    /// position set later mean the same for both. A null rect is accepted because the cast in Bring
    /// yields null for a child with another kind of transform.
    /// </summary>
    public static void ResetRectTransform(RectTransform? rect)
    {
        if (rect is null)
        {
            return;
        }

        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = Vector2.Zero;
        rect.LocalScale = Vector3.One;
    }

    /// <summary>Sets the parent and adopts the image objects already under it.</summary>
    public void Init(SceneObject parent)
    {
        _parent = parent ?? throw new ArgumentNullException(nameof(parent));
        Bring();
    }

    /// <summary>
    /// The exact type argument picks the pool: Image gets the sprite pool, any other type the
    /// RawImage pool, so the cast back throws for a type that a RawImage is not. The detour through
    /// Graphic is there because C# allows no direct cast from Image to T.
    /// </summary>
    public T Take<T>()
        where T : Graphic
    {
        if (typeof(T) == typeof(Image))
        {
            return (T)(Graphic)Take(_imagePool);
        }

        return (T)(Graphic)Take(_rawImagePool);
    }

    /// <summary>
    /// Goes by the instance's runtime type, not by T, so a caller holding a plain Graphic still
    /// reaches the right pool; other graphics are ignored.
    /// </summary>
    public void Release<T>(T instance)
        where T : Graphic
    {
        switch (instance)
        {
            case Image image:
                _imagePool.Release(image);
                break;
            case RawImage raw:
                _rawImagePool.Release(raw);
                break;
        }
    }

    public void ReleaseAll()
    {
        _imagePool.ReleaseAll();
        _rawImagePool.ReleaseAll();
    }

    private TImage Take<TImage>(Pool<TImage> pool)
        where TImage : Graphic, new()
    {
        // An object is built only when none is free, so the number of objects follows the largest
        // number in use at once.
        if (!pool.IsAvailableTake)
        {
            pool.Bring(Create<TImage>());
        }

        return pool.Take()!;
    }

    private TImage Create<TImage>()
        where TImage : Graphic, new()
    {
        var item = new SceneObject(string.Empty);
        var rect = item.AddComponent<RectTransform>();
        item.SetParent(_parent);
        ResetRectTransform(rect);
        item.AddComponent<InlineImageColorChangeFilter>();
        return item.AddComponent<TImage>();
    }

    private void Bring()
    {
        foreach (var child in _parent!.Children)
        {
            if (child.GetComponent<Graphic>() is not { } graphic)
            {
                continue;
            }

            // An object that already carries the filter, such as one met by an earlier Init, does
            // not get a second one.
            if (child.GetComponent<InlineImageColorChangeFilter>() is null)
            {
                child.AddComponent<InlineImageColorChangeFilter>();
            }

            switch (graphic)
            {
                case Image image:
                    ResetRectTransform(child.Transform as RectTransform);
                    _imagePool.Bring(image);
                    break;
                case RawImage raw:
                    ResetRectTransform(child.Transform as RectTransform);
                    _rawImagePool.Bring(raw);
                    break;
            }
        }
    }

    /// <summary>A pool whose instances turn opaque when taken and transparent when released.</summary>
    public sealed class Pool<T> : ObjectPool<T>
        where T : Graphic
    {
        public override T? Take()
        {
            var component = base.Take();
            if (component is not null)
            {
                SetAlpha(component, true);
            }

            return component;
        }

        public override void Release(T instance)
        {
            base.Release(instance);
            SetAlpha(instance, false);
        }

        public override void ReleaseAll()
        {
            // The loop removes from Used as it goes, so it walks a copy; changing the collection
            // under its own enumerator would throw.
            foreach (var instance in Used.ToList())
            {
                Free.Push(instance);
                Used.Remove(instance);
                SetAlpha(instance, false);
            }
        }

        public static void SetAlpha(T component, bool isActive)
        {
            ArgumentNullException.ThrowIfNull(component);
            // Only alpha changes, so a tint given to the image outlives its time in the pool.
            component.Color = component.Color with { A = isActive ? 1f : 0f };
        }
    }
}
