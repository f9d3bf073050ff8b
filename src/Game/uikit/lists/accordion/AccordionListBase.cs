using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Sulvex.Delegatable;
using static Sulvex.Components.AccordionListCellInfo;

namespace Sulvex.Components;

/// <summary>
/// The scroll view of an accordion tree: it lays the open parts of the tree out as one line of cells, keeps instances only
/// for what can be seen, one pool per template, and rebinds them as the user scrolls.
/// </summary>
/// <remarks>
/// A screen hands in its nodes, registers its handlers and calls <see cref="FillCells"/>; after changing node data,
/// <see cref="RefreshCells"/>; to empty the list, <see cref="Clear"/>. Every frame after all updates, while no expand or
/// collapse runs, the cells that came into view are bound and those that left it released. Main thread only.
/// </remarks>
public abstract partial class AccordionListBase : RecycledListBase<AccordionListCellBase, AccordionListCellPool>, IAccordionList
{
    /// <summary>The pivot of every cell.</summary>
    public static readonly Vector2 CellPivot = new(0.5f, 0.5f);

    /// <summary>Spare instances per template beyond those that fill the viewport.</summary>
    public const int Interpolation = 1;

    private readonly object?[] _raiseArgs = new object?[2];
    private bool _raising;
    private RectTransform? _childAreaContent;

    /// <summary>The parent of the child-area cells; an error is logged when it is read unset.</summary>
    public virtual RectTransform? ChildAreaContent
    {
        get => _childAreaContent ?? LogUnset<RectTransform>("please set childAreaContent in inspector");
        set => _childAreaContent = value;
    }

    public abstract AccordionListCellInfoModel Model { get; }

    /// <summary>The line's length with the padding at both ends.</summary>
    public override float ContentPreferredSize
    {
        get
        {
            var cells = Model.CellInfos;
            return cells.Count == 0
                ? PaddingFront + PaddingBack
                : Math.Abs(Model.SimplifyCellBackPosition(cells[^1], false)) + PaddingBack;
        }
    }

    public override Vector2 ContentFitSizeDelta => Axis.OnAxis(ContentPreferredSize);

    protected abstract float PaddingBack { get; }

    /// <summary>Hands nodes to the model for the next build.</summary>
    public virtual void AddNodeList(IEnumerable<AccordionListNode> nodes) => Model.AddNodeList(nodes);

    /// <summary>Builds the tree and its cells; on a view that has cells already, a refresh.</summary>
    public virtual void FillCells()
    {
        if (Model.CellInfos.Count > 0)
        {
            RefreshCells(false);
            return;
        }

        Model.LayoutCellFromRootNode(IsSingleMode);
        LayoutCells();
    }

    /// <summary>Rebinds every visible cell from the model; with <paramref name="destroyCaches"/> every instance is made anew.</summary>
    public virtual void RefreshCells(bool destroyCaches)
    {
        Model.Refresh();
        foreach (var pool in CellPools.Values)
        {
            if (destroyCaches)
            {
                pool.RemoveAll();
            }
            else
            {
                pool.ReleaseAll();
            }
        }

        VisibleCellHashSet.Clear();
        LayoutCells();
    }

    /// <summary>Destroys every instance and empties the model; the pools stay, empty.</summary>
    public virtual void Clear()
    {
        if (Model.CellInfos.Count == 0)
        {
            return;
        }

        ScrollRect.StopMovement();
        foreach (var pool in CellPools.Values)
        {
            pool.RemoveAll();
        }

        VisibleCellHashSet.Clear();
        Model.Clear();
        CalculateContentSize();
    }

    public void AddUpdateCellEvent(AccordionListUpdateDelegate.Callback callback) => OnUpdateCellDelegates.Add(new AccordionListUpdateDelegate(callback));

    public void AddUpdateCellSizeEvent(AccordionListUpdateDelegate.Callback callback) => OnUpdateCellSizeDelegates.Add(new AccordionListUpdateDelegate(callback));

    /// <summary>Scrolls to a share of the content (0 the start, 1 the end) and binds the cells in view at once.</summary>
    public virtual void JumpByRate(float rate)
    {
        if (Model.CellInfos.Count == 0)
        {
            return;
        }

        ScrollRect.StopMovement();
        Content.LocalPosition = CalculateJumpPositionByRate(rate, 0f);
        var s = SimplifyScrollPosition;
        var first = FirstIndexAtScrollPosition(s);
        UpdateCellsBySpan(first, LastIndexByFirstIndex(s, first, SimplifyViewportSize));
    }

    /// <summary>Scrolls so that a cell of the line stands at the front (−1), centre (0) or back (1) of the viewport; the next sync binds.</summary>
    public virtual void JumpByIndex(int index, float viewportOffset)
    {
        if (Model.CellInfos.Count > 0)
        {
            Content.LocalPosition = ContentPositionByIndex(index, viewportOffset);
        }
    }

    /// <summary>The share of the content at which a cell's centre stands; 0 without cells.</summary>
    public virtual float RateByIndex(int index)
    {
        var count = Model.CellInfos.Count;
        return count == 0 ? 0f : SimplifyCellPosition(Math.Clamp(index, 0, count - 1)) / SimplifyContentSize;
    }

    /// <summary>The content position <see cref="JumpByIndex"/> applies.</summary>
    public virtual Vector3 ContentPositionByIndex(int index, float viewportOffset)
    {
        index = Math.Clamp(index, 0, Model.CellInfos.Count - 1);
        var size = Model.CellInfos[index].Size;
        return CalculateJumpPositionByRate(RateByIndex(index), ((SimplifyViewportSize * 0.5f) - (size * 0.5f)) * viewportOffset);
    }

    /// <summary>The distance of a line cell's centre from the content's front edge.</summary>
    public virtual float SimplifyCellPosition(int index) => Axis.FrontDistance(Model.CellInfos[index].CellPosition);

    /// <summary>Lays the line out: measures what entered, fills the pools, positions, sizes the content and binds what is in view.</summary>
    protected virtual void LayoutCells()
    {
        if (Model.CellInfos.Count == 0)
        {
            return;
        }

        ScrollRect.StopMovement();
        CalculateActuallyCellSize();
        PoolCells();
        CalculateCellPosition();
        CalculateContentSize();
        RepositionIfNeeded();
        UpdateScrollingEnabled();
        var s = SimplifyScrollPosition;
        var first = FirstIndexAtScrollPosition(s);
        UpdateCellsBySpan(first, LastIndexByFirstIndex(s, first, SimplifyViewportSize));
        foreach (var info in Model.CellInfos)
        {
            info.Status = CellInfoStatus.Normal;
        }

        _ = TransitionBase;
    }

    /// <summary>Releases the cells that left the viewport and binds those that entered it, child areas while any part is in view.</summary>
    protected virtual void SyncScrollPosition(float scrollPosition)
    {
        var viewLength = SimplifyViewportSize;
        var first = FirstIndexAtScrollPosition(scrollPosition);
        var last = LastIndexByFirstIndex(scrollPosition, first, viewLength);
        RemoveTargets.Clear();
        var front = Math.Abs(scrollPosition);
        foreach (var cell in VisibleCellHashSet)
        {
            if (Model.FindCellInfo(cell.NodeId, cell.CellType) is not { } info)
            {
                continue;
            }

            var leaves = info.CellType == AccordionListCellType.ChildArea
                ? !Model.IsContainScreen(front, front + viewLength, info)
                : info.Index < first || info.Index > last;
            if (leaves)
            {
                RemoveTargets.Add(cell);
            }
        }

        foreach (var cell in RemoveTargets)
        {
            if (Model.FindCellInfo(cell.NodeId, cell.CellType) is { } info)
            {
                ReleaseCell(info);
            }
        }

        if (last >= first)
        {
            for (var i = first; i <= last; i++)
            {
                if (!Model.CellInfos[i].HasCellReference)
                {
                    UpdateCellItem(Model.CellInfos[i]);
                }
            }

            for (var i = first; i <= last; i++)
            {
                UpdateAncestorsChildAreaCells(Model.CellInfos[i], front, front + viewLength);
            }
        }

        RelegateToOutOfContent();
    }

    /// <summary>Binds the child areas of the open ancestors of a visible cell that reach into the stretch.</summary>
    protected virtual void UpdateAncestorsChildAreaCells(AccordionListCellInfo info, float front, float back)
    {
        for (var current = info; current is not null && current.Node.Id != AccordionListNode.NoId; current = Model.FindCellInfo(current.Node.ParentId, AccordionListCellType.Main))
        {
            if (current.Node.HasChildAreaCell && current.Node.IsExpand
                && Model.FindCellInfo(current.Node.Id, AccordionListCellType.ChildArea) is { HasCellReference: false } area
                && Model.IsContainScreen(front, back, area))
            {
                UpdateCellItem(area);
            }
        }
    }

    /// <summary>Measures every variable cell that has just entered the line with a pooled instance of its template.</summary>
    protected virtual void CalculateActuallyCellSize() => CalculateActuallyCellSize(0, Model.CellInfos.Count);

    /// <summary>Measures the variable cells that have just entered the line among <paramref name="count"/> from <paramref name="firstIndex"/>.</summary>
    protected virtual void CalculateActuallyCellSize(int firstIndex, int count)
    {
        var cells = Model.CellInfos;
        for (var i = firstIndex; i < firstIndex + count; i++)
        {
            var info = cells[i];
            if (!info.IsVariable || info.Status != CellInfoStatus.Insert || TakeCell(info) is not { } instance)
            {
                continue;
            }

            instance.NodeId = info.Node.Id;
            UpdateCellTransformInCalculateSize(instance);
            OnNotifyUpdateCellSize(instance, info.Node);
            info.Size = instance.CellSize;
            CellPools[info.PrefabHash].Release(instance);
        }

        RelegateToOutOfContent();
    }

    protected virtual void UpdateCellsBySpan(int first, int last)
    {
        if (Model.CellInfos.Count == 0)
        {
            return;
        }

        for (var i = first; i <= last; i++)
        {
            UpdateCellItem(Model.CellInfos[i]);
        }
    }

    /// <summary>Binds one cell: takes an instance when it has just entered or has none, places it and raises update-cell.</summary>
    protected virtual void UpdateCellItem(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.CellPrefab is null)
        {
            return;
        }

        AccordionListCellBase? cell;
        if (info.Status == CellInfoStatus.Insert || !info.HasCellReference)
        {
            cell = TakeCell(info);
            if (cell is null)
            {
                return;
            }

            VisibleCellHashSet.Add(cell);
            if (info.CellType == AccordionListCellType.ChildArea)
            {
                if (ChildAreaContent is { } areaContent)
                {
                    cell.Transform.SetParent(areaContent);
                }

                cell.SceneObject.SetAsLastSibling();
            }
            else
            {
                cell.SceneObject.SetSiblingIndex(info.Index + 2);
            }
        }
        else
        {
            cell = info.CellReference!;
        }

        cell.SetAccordionList(this);
        cell.NodeId = info.Node.Id;
        cell.CellSize = info.Size;
        info.CellReference = cell;
        UpdateCellTransform(cell, info);
        OnNotifyUpdateCell(cell, info.Node);
    }

    /// <summary>Content no longer than the viewport goes back to the start.</summary>
    protected virtual void RepositionIfNeeded()
    {
        if (!IsValidScroll)
        {
            JumpByIndex(0, 0f);
        }
    }

    /// <summary>Raises update-cell: the cell's own hook, then the handlers.</summary>
    protected virtual void OnNotifyUpdateCell(AccordionListCellBase cell, AccordionListNode node)
    {
        ArgumentNullException.ThrowIfNull(cell);
        cell.OnUpdateCell(this, node);
        Raise(OnUpdateCellDelegates, cell, node);
    }

    /// <summary>Raises update-cell-size: the cell's own hook gives the size, then the handlers may change it.</summary>
    protected virtual void OnNotifyUpdateCellSize(AccordionListCellBase cell, AccordionListNode node)
    {
        ArgumentNullException.ThrowIfNull(cell);
        cell.CellSize = cell.OnUpdateCellSize(this, node);
        Raise(OnUpdateCellSizeDelegates, cell, node);
    }

    protected virtual void CalculateCellPosition() => CalculateCellPosition(0);

    /// <summary>Positions the line from <paramref name="firstIndex"/> on, the cells before it having kept their places.</summary>
    protected virtual void CalculateCellPosition(int firstIndex) => Model.CalculateCellPosition(Padding, CellPivot, firstIndex);

    /// <summary>Positions the line after an expand the model has not placed yet, the cells behind the node moving as one block.</summary>
    protected virtual void CalculateExpandedCellPosition() => Model.PlaceExpanded(Padding, CellPivot);

    /// <summary>Fills every template's pool up to what can be in view; child-area pools get no instance ahead.</summary>
    protected virtual void PoolCells()
    {
        foreach (var template in Model.CellPrefabs)
        {
            var pool = PoolOf(template.GetInstanceId());
            if (template.CellType == AccordionListCellType.ChildArea)
            {
                continue;
            }

            for (var missing = MaxVisibleInstanceCount(template) - pool.PoolCount; missing > 0; missing--)
            {
                if (AddCellItem(template) is { } instance)
                {
                    pool.Bring(instance);
                }
            }
        }
    }

    /// <summary>How many instances of a template can be in view at once, plus the spare ones, never more than its cells.</summary>
    protected virtual int MaxVisibleInstanceCount(AccordionListCellBase template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var n = Model.CellCountByPrefab(template);
        if (n < 1)
        {
            return 1;
        }

        var minimum = Model.MinimumCellSizeByPrefab(template);
        var spacing = Math.Min(template.SpacingFront, template.SpacingBack);
        var viewLength = SimplifyViewportSize;
        var count = 1;
        for (var i = 1; i <= n; i++)
        {
            count = Math.Clamp(i + Interpolation, 0, n);
            if ((minimum + spacing) * i > viewLength)
            {
                break;
            }
        }

        return count;
    }

    /// <summary>A free instance for the cell, made and brought in first when its pool has none.</summary>
    protected virtual AccordionListCellBase? TakeCell(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var pool = PoolOf(info.PrefabHash);
        if (!pool.IsAvailableTake)
        {
            if (info.CellPrefab is null || AddCellItem(info.CellPrefab) is not { } created)
            {
                return null;
            }

            pool.Bring(created);
        }

        return pool.Take();
    }

    /// <summary>Returns the cell's instance to its pool and forgets it.</summary>
    protected virtual void ReleaseCell(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.CellReference is { } cell)
        {
            PoolOf(info.PrefabHash).Release(cell);
            VisibleCellHashSet.Remove(cell);
        }

        info.CellReference = null;
    }

    /// <summary>Makes an instance under the content and parks it; logs what is missing.</summary>
    protected virtual AccordionListCellBase? AddCellItem(AccordionListCellBase template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var instance = template.Generate(Content);
        if (instance is null)
        {
            EngineLog.Error($"[{GetType().Name}] The cell instance is missing: check that the template {template.Name} has a generator.");
            return null;
        }

        if (instance.RectTransform is null)
        {
            EngineLog.Error($"[{GetType().Name}] The cell instance of {template.Name} has no layout rectangle.");
            return instance;
        }

        RelegateToOutOfContent(instance, SimplifyViewportSize);
        return instance;
    }

    /// <summary>Anchors, pivot and size of a cell.</summary>
    protected virtual void SetCellTransform(RectTransform rect, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = CellAnchorMin;
        rect.AnchorMax = CellAnchorMax;
        rect.Pivot = CellPivot;
        rect.SizeDelta = size;
    }

    protected virtual void SetCellTransform(RectTransform rect, Vector2 position, Vector2 size)
    {
        SetCellTransform(rect, size);
        rect.AnchoredPosition = position;
    }

    protected virtual int FirstIndexAtScrollPosition(float scrollPosition) => Model.FirstIndexAtScrollPosition(scrollPosition);

    protected virtual int LastIndexByFirstIndex(float scrollPosition, int firstIndex, float viewLength) =>
        Model.LastIndexByFirstIndex(scrollPosition, firstIndex, viewLength);

    /// <summary>Parks every free instance of every pool outside the content.</summary>
    protected virtual void RelegateToOutOfContent()
    {
        var viewLength = SimplifyViewportSize;
        foreach (var pool in CellPools.Values)
        {
            foreach (var instance in pool.Free)
            {
                RelegateToOutOfContent(instance, viewLength);
            }
        }
    }

    /// <summary>Parks one cell a viewport's length before the content's front edge, with no size.</summary>
    protected virtual void RelegateToOutOfContent(AccordionListCellBase cell, float viewLength)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.RectTransform is { } rect)
        {
            SetCellTransform(rect, Axis.OutOfContent(viewLength), Vector2.Zero);
        }
    }

    /// <summary>Gives a cell about to be measured its final size across the axis.</summary>
    protected virtual void UpdateCellTransformInCalculateSize(AccordionListCellBase cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.RectTransform is { } rect && Model.FindCellInfo(cell.NodeId, cell.CellType) is { } info)
        {
            SetCellTransform(rect, CellSizeDelta(info, Axis.Along(rect.SizeDelta)));
        }
    }

    /// <summary>Places a cell at its cell info, as long as its size and as wide as the content less the insets.</summary>
    protected virtual void UpdateCellTransform(AccordionListCellBase cell, AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        if (cell.RectTransform is { } rect)
        {
            SetCellTransform(rect, info.CellPosition, CellSizeDelta(info, info.Size));
        }
    }

    /// <summary>The size relative to the stretched anchors: the cell's length along, the negative insets across.</summary>
    protected abstract Vector2 CellSizeDelta(AccordionListCellInfo info, float length);

    /// <summary>The content position that puts the point at the rate mid-viewport, shifted toward the front by <paramref name="offset"/>.</summary>
    protected virtual Vector3 CalculateJumpPositionByRate(float rate, float offset) =>
        Axis.CalculateJumpPosition(Content, Math.Max(SimplifyViewportSize, SimplifyContentSize), SimplifyViewportSize, rate, offset);

    /// <summary>Puts the content where its front edge has passed the viewport's by <paramref name="scrollPosition"/>.</summary>
    protected virtual void UpdateContentAnchoredPosition(float scrollPosition) => Content.AnchoredPosition = Axis.TowardBackBy(-scrollPosition);

    protected override void LateUpdate()
    {
        if (Model.CellInfos.Count > 0 && !IsTransition)
        {
            SyncScrollPosition(SimplifyScrollPosition);
        }
    }

    private static T? LogUnset<T>(string message)
        where T : class
    {
        EngineLog.Error(message);
        return null;
    }

    // The arguments go in one kept array, as every scrolled cell raises its update; a handler that raises again while
    // they are in use gets its own, so the bindings after it still see their cell.
    private void Raise(DelegatableList delegates, AccordionListCellBase cell, AccordionListNode node)
    {
        if (delegates.Count == 0)
        {
            return;
        }

        if (_raising)
        {
            delegates.Execute(new object?[] { cell, node });
            return;
        }

        (_raising, _raiseArgs[0], _raiseArgs[1]) = (true, cell, node);
        try
        {
            delegates.Execute(_raiseArgs);
        }
        finally
        {
            (_raising, _raiseArgs[0], _raiseArgs[1]) = (false, null, null);
        }
    }

    /// <summary>The entry of every event of the view: a callback taking (cell, node).</summary>
    public sealed class AccordionListUpdateDelegate(EventDelegate<AccordionListCellBase, AccordionListNode>.Callback callback)
        : EventDelegate<AccordionListCellBase, AccordionListNode>(callback);
}
