using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Collection;
using Sulvex.Delegatable;

namespace Sulvex.Components;

/// <summary>
/// The base of every recycled collection view: it sits beside a scroll rectangle and keeps alive only the cells that
/// can be seen plus a margin, moving cells that leave the visible window to the indexes that enter it.
/// </summary>
/// <remarks>
/// A screen binds its cell callback with <see cref="AddUpdateEvent"/>, sets <see cref="VirtualCellCount"/>, fills and
/// refreshes the cells, and receives (cell object, item index) for every (re)bound cell. The geometry lives in the
/// layout model <typeparamref name="T"/>; derived views supply the axis-specific operations. Main thread only.
/// </remarks>
public abstract partial class VirtualCollectionView<T> : Component, IVirtualCollectionView
    where T : class, IVirtualCollection
{
    [NonSerialized]
    private readonly Dictionary<int, SceneObject> _visibleCellCache = [];

    [NonSerialized]
    private readonly DelegatableList _onUpdateCellDelegates = new();

    [NonSerialized]
    private readonly CellEventArguments _cellEvents = new();

    [NonSerialized]
    private ScrollRect? _scrollRect;

    [NonSerialized]
    private RectTransform? _content;

    [NonSerialized]
    private RectTransform? _viewport;

    [NonSerialized]
    private bool _isInitialized;

    [NonSerialized]
    private Action? _requestHandler;

    [NonSerialized]
    private Action<IndexedRectTransform, int>? _cachedUpdateCell;

    private Padding _padding = Padding.zero;
    private IInstanceProvider<SceneObject>? _cellProvider;

    public Padding Padding
    {
        get => Model.Padding;
        set
        {
            _padding = value;
            Model.Padding = value;
        }
    }

    /// <summary>The update-cell event: (cell object, item index), in the order the callbacks were added.</summary>
    public DelegatableList OnUpdateCellDelegates => _onUpdateCellDelegates;

    /// <summary>Raises this view's cell events; binding a cell allocates nothing once its index was raised before.</summary>
    protected CellEventArguments CellEvents => _cellEvents;

    /// <summary>The header and footer companion, or none.</summary>
    public VirtualCollectionHeaderFooter? HeaderFooter { get; set; }

    public abstract Vector2 ScrollOriginPoint { get; }

    public abstract Vector2 ContentFitSizeDelta { get; }

    public abstract T Model { get; }

    public abstract Vector2 HeaderFooterSize { get; }

    public abstract Vector2 HeaderSize { get; }

    /// <summary>The scroll position: (0, 0) with the content's top-left corner on its parent's; x grows as the content moves left, y as it moves up.</summary>
    public virtual Vector2 ScrollPosition => ScrollAxis.ScrollPosition(Content);

    /// <summary>Whether the viewport is narrower or lower than the content.</summary>
    public virtual bool IsValidScroll => ScrollAxis.IsValidScroll(Viewport, Content);

    /// <summary>Whether the first enabling has applied the editor's fields and sized the content.</summary>
    protected bool IsLaidOut => _isInitialized;

    /// <summary>Setting a new count refits the content; no cell is re-bound until a refresh.</summary>
    public virtual int VirtualCellCount
    {
        get => Model.VirtualCellCount;
        set
        {
            if (value == Model.VirtualCellCount)
            {
                return;
            }

            Model.VirtualCellCount = value;
            Content.SizeDelta = ContentFitSizeDelta;
        }
    }

    /// <summary>The cell provider; a template-less one is made and kept on first read when none is set.</summary>
    public virtual IInstanceProvider<SceneObject> CellProvider
    {
        get => _cellProvider ??= new InstanceProvider<SceneObject>();
        set => _cellProvider = value;
    }

    public virtual IInstanceDisposer<SceneObject> CellDisposer { get; set; } = new DefaultInstanceDisposer();

    public virtual ScrollRect ScrollRect => _scrollRect is { IsDestroyed: false } cached ? cached : _scrollRect = GetScrollRect();

    /// <exception cref="InvalidOperationException">The scroll rectangle has no content.</exception>
    public virtual RectTransform Content => _content ??= ScrollRect.Content ?? throw new InvalidOperationException($"[{GetType().Name}] The scroll rectangle of {Name} has no content.");

    /// <summary>The scroll rectangle's viewport, or its own rectangle when it names none.</summary>
    public virtual RectTransform Viewport => _viewport ??= ScrollRect.Viewport ?? ScrollRect.RectTransform;

    /// <summary>Adds a callback of the update-cell event; callbacks run in the order they were added.</summary>
    public void AddUpdateEvent(VirtualCollectionUpdateDelegate.Callback callback) =>
        _onUpdateCellDelegates.Add(new VirtualCollectionUpdateDelegate(callback));

    public abstract int CellIndex(Vector2 position);

    public abstract Vector2 CellPosition(int index);

    public abstract void UpdateCellTransform(IndexedRectTransform cell);

    public abstract void UpdateScrollingEnabled();

    public virtual void Refresh()
    {
        BatchSerializeField();
        UpdateScrollingEnabled();
        CatchUpExistCells(null);
        RelayoutAllCells();
        HeaderFooter?.Relayout();
    }

    public virtual int VisibleCellCount(bool extendable) => Model.VisibleCellCount(extendable);

    public virtual void RelayoutAllCells()
    {
        var size = Model.ViewportSize;
        if (size.X < 0 || size.Y < 0)
        {
            return;
        }

        foreach (var cell in Model.ManagedCells)
        {
            UpdateCellTransform(cell);
        }

        UpdateScrollingEnabled();
    }

    public virtual void RelayoutHeaderFooter()
    {
        Content.SizeDelta = ContentFitSizeDelta;
        MoveToOriginPoint();
        RelayoutAllCells();
        HeaderFooter?.Relayout();
    }

    /// <summary>Every cell by the index it shows, deactivated ones too; the same map, refilled by every call.</summary>
    /// <exception cref="ArgumentException">Two cells show the same index.</exception>
    public virtual Dictionary<int, SceneObject> GetVisibleCells()
    {
        _visibleCellCache.Clear();
        foreach (var cell in Model.ManagedCells)
        {
            _visibleCellCache.Add(cell.Index, cell.RectTransform.SceneObject);
        }

        return _visibleCellCache;
    }

    public virtual void MoveToOriginPoint()
    {
        var origin = ScrollOriginPoint;
        Content.LocalPosition = new Vector3(origin, 0f);
    }

    /// <summary>Copies the serialised fields into the model, refits the content and returns to the origin.</summary>
    protected virtual void BatchSerializeField()
    {
        ApplySerializedFields();
        MoveToOriginPoint();
    }

    /// <summary>Copies the padding and the viewport's size into the model and refits the content, leaving it where it is.</summary>
    protected void ApplySerializedFields()
    {
        Model.Padding = _padding;
        Model.ViewportSize = Viewport.Rect.Size;
        Content.SizeDelta = ContentFitSizeDelta;
    }

    /// <summary>Runs a reserved refresh once, if one is waiting.</summary>
    protected void RunReservedRequest()
    {
        if (_requestHandler is { } request)
        {
            request();
            _requestHandler = null;
        }
    }

    /// <summary>Finds the scroll rectangle beside the view with both axes off and auto-hiding bars; derived views turn their axis on.</summary>
    /// <exception cref="InvalidOperationException">The view's object has no scroll rectangle.</exception>
    protected virtual ScrollRect GetScrollRect()
    {
        var scrollRect = GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"[{GetType().Name}] {Name} has no scroll rectangle.");
        scrollRect.Horizontal = false;
        scrollRect.Vertical = false;
        scrollRect.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        scrollRect.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        return scrollRect;
    }

    /// <summary>Binds a cell to an item: places it, shows it when the item exists, and raises the update-cell event for it.</summary>
    protected virtual void UpdateCell(IndexedRectTransform cell, int index)
    {
        var count = VirtualCellCount;
        cell.Index = index;
        UpdateCellTransform(cell);
        var active = index < count;
        var cellObject = cell.RectTransform.SceneObject;
        if (cellObject.ActiveSelf != active)
        {
            cellObject.SetActive(active);
        }

        if (active && _onUpdateCellDelegates.Count > 0)
        {
            _cellEvents.Raise(_onUpdateCellDelegates, cellObject, index);
        }
    }

    protected override void OnEnable()
    {
        if (_isInitialized)
        {
            return;
        }

        CatchUpExistHeaderFooter();
        Refresh();
        _isInitialized = true;
        _cachedUpdateCell = UpdateCell;
    }

    protected override void LateUpdate()
    {
        RunReservedRequest();
        if (_cachedUpdateCell is not null)
        {
            Model.SyncScrollPosition(ScrollPosition - HeaderSize, _cachedUpdateCell);
        }
    }

    /// <summary>The update-cell event's entry: a callback of (cell object, item index).</summary>
    public sealed class VirtualCollectionUpdateDelegate(EventDelegate<SceneObject, int>.Callback callback)
        : EventDelegate<SceneObject, int>(callback);
}
