using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Collection;
using Sulvex.Delegatable;

namespace Sulvex.Components;

/// <summary>
/// What the recycled lists of cells of differing sizes along one axis share: the scroll rectangle with its viewport and
/// content, the update handlers, one pool of instances per template, the instances now shown, and the axis geometry.
/// </summary>
/// <remarks>The list kinds lay their cells out and bind them in their own ways. Main thread only.</remarks>
public abstract class RecycledListBase<TCell, TPool> : Component
    where TCell : Component
    where TPool : CellPool<TCell>, new()
{
    [NonSerialized]
    private readonly DelegatableList _onUpdateCellDelegates = new();

    [NonSerialized]
    private readonly DelegatableList _onUpdateCellSizeDelegates = new();

    [NonSerialized]
    private readonly Dictionary<int, TPool> _cellPools = [];

    [NonSerialized]
    private readonly HashSet<TCell> _visibleCellHashSet = [];

    [NonSerialized]
    private readonly List<TCell> _removeTargets = [];

    private ScrollRect? _scrollRect;
    private RectTransform? _viewport;
    private RectTransform? _content;
    private Padding _padding;

    /// <summary>The scroll rectangle; the one beside the list when none is set.</summary>
    /// <exception cref="InvalidOperationException">None is set and the list's object has none.</exception>
    public ScrollRect ScrollRect
    {
        get => _scrollRect ??= GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"[{GetType().Name}] {Name} has no scroll rectangle.");
        set => _scrollRect = value;
    }

    /// <summary>The scroll rectangle's viewport, or its own rectangle when it names none.</summary>
    public RectTransform Viewport => _viewport ??= ScrollRect.Viewport ?? ScrollRect.RectTransform;

    /// <summary>The parent of the cells along the line: the scroll rectangle's content.</summary>
    /// <exception cref="InvalidOperationException">The scroll rectangle has no content.</exception>
    public RectTransform Content => _content ??= ScrollRect.Content ?? throw new InvalidOperationException($"[{GetType().Name}] The scroll rectangle of {Name} has no content.");

    public Padding Padding
    {
        get => _padding;
        set => _padding = value;
    }

    /// <summary>The update-cell handlers, run when an instance is bound to its cell.</summary>
    public DelegatableList OnUpdateCellDelegates => _onUpdateCellDelegates;

    /// <summary>The update-cell-size handlers, run when an instance is measured; each may set its size.</summary>
    public DelegatableList OnUpdateCellSizeDelegates => _onUpdateCellSizeDelegates;

    /// <summary>Template instance id to the pool of its instances.</summary>
    public virtual Dictionary<int, TPool> CellPools => _cellPools;

    /// <summary>Every instance taken out of a pool and bound to a cell.</summary>
    public virtual HashSet<TCell> VisibleCellHashSet => _visibleCellHashSet;

    public List<TCell> RemoveTargets => _removeTargets;

    /// <summary>The scroll offsets: how far the content's left edge lies left of the viewport's, and its top edge above it.</summary>
    public virtual Vector2 ScrollPosition => ScrollAxis.ScrollPosition(Content);

    public virtual bool IsValidScroll => ScrollAxis.IsValidScroll(Viewport, Content);

    /// <summary>Where the viewport's centre stands as a share of the content's length.</summary>
    public virtual float ContentPositionRate => Math.Clamp((SimplifyScrollPosition + (SimplifyViewportSize * 0.5f)) / SimplifyContentSize, 0f, 1f);

    /// <summary>The cells' length with both paddings along the axis.</summary>
    public abstract float ContentPreferredSize { get; }

    /// <summary>The content's size relative to its anchors.</summary>
    public abstract Vector2 ContentFitSizeDelta { get; }

    public virtual float SimplifyViewportSize => Axis.Along(Viewport.Rect.Size);

    public virtual float SimplifyContentSize => Axis.Along(Content.Rect.Size);

    /// <summary>How far the content's front edge has passed the viewport's.</summary>
    public virtual float SimplifyScrollPosition => Axis.Along(ScrollPosition);

    public abstract float PaddingFront { get; }

    public virtual Vector2 ScrollOriginPoint => Axis.ScrollOriginPoint(Content);

    /// <summary>The axis the list scrolls along.</summary>
    protected abstract ScrollAxis Axis { get; }

    protected abstract Vector2 CellAnchorMin { get; }

    protected abstract Vector2 CellAnchorMax { get; }

    protected virtual void CalculateContentSize() => Content.SizeDelta = ContentFitSizeDelta;

    protected virtual void UpdateScrollingEnabled() => Axis.SetScrolling(ScrollRect, IsValidScroll);

    /// <summary>The pool of the template with this instance id, made empty on first use.</summary>
    protected TPool PoolOf(int templateId)
    {
        if (!CellPools.TryGetValue(templateId, out var pool))
        {
            pool = new TPool();
            CellPools.Add(templateId, pool);
        }

        return pool;
    }
}
