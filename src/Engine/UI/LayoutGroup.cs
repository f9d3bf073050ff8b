using System.Numerics;

namespace Engine.UI;

/// <summary>The base of layout groups: padding, child alignment, the list of laid-out children and the group's own layout values.</summary>
/// <remarks>Children that are inactive or ignore layout are left alone. Changing a setting queues the layout.</remarks>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup, IRectDimensionsListener
{
    private readonly List<RectTransform> _rectChildren = [];
    private readonly Vector2[] _totals = new Vector2[3];
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public float MinWidth => _totals[0].X;

    public float PreferredWidth => _totals[1].X;

    public float FlexibleWidth => _totals[2].X;

    public float MinHeight => _totals[0].Y;

    public float PreferredHeight => _totals[1].Y;

    public float FlexibleHeight => _totals[2].Y;

    public int LayoutPriority => 0;

    /// <summary>The children laid out in the current pass, in sibling order.</summary>
    protected ReadOnlyListView<RectTransform> RectChildren => new(_rectChildren);

    /// <summary>Collects the children to lay out; overrides call it first.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveInHierarchy && child.Transform is RectTransform rect && !LayoutUtility.IgnoresLayout(rect))
            {
                _rectChildren.Add(rect);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <inheritdoc/>
    void IRectDimensionsListener.OnRectDimensionsChanged() => SetDirty();

    /// <summary>Queues this group's layout.</summary>
    protected void SetDirty()
    {
        if (!IsDestroyed)
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetDirty();
    }

    protected float GetTotalMinSize(int axis) => _totals[0][axis];

    protected float GetTotalPreferredSize(int axis) => _totals[1][axis];

    protected float GetTotalFlexibleSize(int axis) => _totals[2][axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totals[0][axis] = totalMin;
        _totals[1][axis] = totalPreferred;
        _totals[2][axis] = totalFlexible;
    }

    /// <summary>Where content of the given size starts along an axis (from the left, or from the top), after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var requiredSpace = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = RectTransform.Rect.Size[axis];
        var surplus = available - requiredSpace;
        return (axis == 0 ? _padding.Left : _padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Places a child at a distance from the left (axis 0) or top (axis 1) edge with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float position, float size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, size);
    }

    /// <summary>Places a child at a distance from the left or top edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float position)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, rect.SizeDelta[axis]);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();
}
