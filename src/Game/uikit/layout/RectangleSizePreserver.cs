using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>Keeps its rectangle's size fixed, or within a minimum or maximum, resizing around the centre whatever the pivot.</summary>
public class RectangleSizePreserver : Component
{
    private RectTransform? _rectTransform;

    public enum FixedType
    {
        None = 0,
        FixMin = 1,
        FixMax = 2,
    }

    /// <summary>Re-apply the size every frame.</summary>
    public bool IsUpdate { get; set; } = true;

    public FixedType FixWidth { get; set; }

    public FixedType FixHeight { get; set; }

    /// <summary>The bound of <see cref="FixedType.FixMin"/> and <see cref="FixedType.FixMax"/>; (0, 0) takes the size when enabled.</summary>
    public Vector2 FixedSize { get; set; }

    /// <summary>The size delta kept on an axis whose type is <see cref="FixedType.None"/>.</summary>
    public Vector2 BaseSizeDelta { get; set; }

    public RectTransform RectTransform => _rectTransform ??= SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{nameof(RectangleSizePreserver)} on '{SceneObject.Name}' needs a {nameof(Engine.UI.RectTransform)}.");

    /// <summary>The rectangle's size; writing it resizes around the centre.</summary>
    public Vector2 Size
    {
        get => RectTransform.Rect.Size;
        set
        {
            var current = Size;
            if (Vector2.DistanceSquared(current, value) < 1e-10f)
            {
                return;
            }

            var rect = RectTransform;
            var before = rect.SizeDelta;
            rect.SizeDelta = value - (current - before);
            var after = rect.SizeDelta;
            var shift = -(before - after) * (rect.Pivot - new Vector2(0.5f));
            rect.LocalPosition += new Vector3(shift, 0f);
        }
    }

    protected bool IsFixWidth => FixWidth != FixedType.None;

    protected bool IsFixHeight => FixHeight != FixedType.None;

    /// <summary>Applies the fix types once.</summary>
    public void UpdateSize()
    {
        var size = Size;
        var sizeDelta = RectTransform.SizeDelta;
        Size = new Vector2(
            Target(FixWidth, size.X, sizeDelta.X, BaseSizeDelta.X, FixedSize.X),
            Target(FixHeight, size.Y, sizeDelta.Y, BaseSizeDelta.Y, FixedSize.Y));
    }

    protected override void OnEnable()
    {
        if (FixedSize == Vector2.Zero)
        {
            FixedSize = Size;
        }

        var sizeDelta = RectTransform.SizeDelta;
        BaseSizeDelta = new Vector2(IsFixWidth ? BaseSizeDelta.X : sizeDelta.X, IsFixHeight ? BaseSizeDelta.Y : sizeDelta.Y);
        UpdateSize();
    }

    protected override void Update()
    {
        if (IsUpdate)
        {
            UpdateSize();
        }
    }

    private static float Target(FixedType type, float size, float sizeDelta, float baseSizeDelta, float bound) => type switch
    {
        FixedType.None => baseSizeDelta + (size - sizeDelta),
        FixedType.FixMin => size < bound ? bound : size,
        _ => size > bound ? bound : size,
    };
}
