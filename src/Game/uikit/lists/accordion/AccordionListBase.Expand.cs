using System.Globalization;
using Engine.Diagnostics;
using Engine.UI;
using Sulvex.Delegatable;
using Sulvex.UIControl;
using static Sulvex.Components.AccordionListCellInfo;

namespace Sulvex.Components;

/// <remarks>
/// Opening and closing: an animated expand moves the inserted cells into the clipping area, which grows from zero to the
/// inserted length, and the cells behind into the non-clipping area, which slides along; a collapse does the reverse.
/// While it runs taps are refused, further expands and collapses are dropped and the scroll sync waits.
/// </remarks>
public abstract partial class AccordionListBase
{
    [NonSerialized]
    private readonly DelegatableList _onStartExpandDelegates = new();

    [NonSerialized]
    private readonly DelegatableList _onCompleteExpandDelegates = new();

    [NonSerialized]
    private readonly DelegatableList _onStartCollapseDelegates = new();

    [NonSerialized]
    private readonly DelegatableList _onCompleteCollapseDelegates = new();

    [NonSerialized]
    private readonly List<AccordionListCellInfo> _ancestorsChildAreaCells = [];

    private AccordionListChildAreaTransitionBase? _childAreaTransitionBase;
    private AccordionListTransitionBase? _transitionBase;
    private AccordionListTransitionHandlerBase? _transitionHandler;
    private RectTransform? _clippingArea;
    private RectTransform? _notClippingArea;
    private RaycastValidator? _raycastValidator;
    private bool _isSingleMode;

    /// <summary>At most one open child under every node; setting it closes the others in the model without rebinding.</summary>
    public bool IsSingleMode
    {
        get => _isSingleMode;
        set
        {
            _isSingleMode = value;
            Model.SetSingleMode(value);
        }
    }

    /// <summary>Whether an animated expand or collapse runs.</summary>
    public virtual bool IsTransition { get; set; }

    public DelegatableList OnStartExpandDelegates => _onStartExpandDelegates;

    public DelegatableList OnCompleteExpandDelegates => _onCompleteExpandDelegates;

    public DelegatableList OnStartCollapseDelegates => _onStartCollapseDelegates;

    public DelegatableList OnCompleteCollapseDelegates => _onCompleteCollapseDelegates;

    public virtual List<AccordionListCellInfo> AncestorsChildAreaCells => _ancestorsChildAreaCells;

    /// <summary>The area whose children are shown only within it; an error is logged when it is read unset.</summary>
    public virtual RectTransform? ClippingArea
    {
        get => _clippingArea ?? LogUnset<RectTransform>("please set clippingArea in inspector");
        set => _clippingArea = value;
    }

    /// <summary>The plain container of the cells behind a moving span; an error is logged when it is read unset.</summary>
    public virtual RectTransform? NotClippingArea
    {
        get => _notClippingArea ?? LogUnset<RectTransform>("please set notClippingArea in inspector");
        set => _notClippingArea = value;
    }

    /// <summary>The switch that refuses taps on the list during an animation; an error is logged when it is read unset.</summary>
    public virtual RaycastValidator? RaycastValidator
    {
        get => _raycastValidator ?? LogUnset<RaycastValidator>($"[{GetType().Name}] please add a {nameof(Sulvex.UIControl.RaycastValidator)} component in the editor");
        set => _raycastValidator = value;
    }

    /// <summary>The child-area transition beside the view, or none.</summary>
    public virtual AccordionListChildAreaTransitionBase? ChildAreaTransitionBase =>
        _childAreaTransitionBase ??= GetComponent<AccordionListChildAreaTransitionBase>();

    /// <summary>The transition handler beside the view, given the view's areas and completions when first found.</summary>
    public virtual AccordionListTransitionHandlerBase? TransitionHandler
    {
        get
        {
            if (_transitionHandler is null && GetComponent<AccordionListTransitionHandlerBase>() is { } handler)
            {
                _transitionHandler = handler;
                handler.Init(ClippingArea, NotClippingArea, Content, OnCompleteExpand, OnCompleteCollapse);
            }

            return _transitionHandler;
        }
    }

    /// <summary>The transition beside the view, wired to the handler when first found; without one nothing is animated.</summary>
    public virtual AccordionListTransitionBase? TransitionBase
    {
        get
        {
            if (_transitionBase is null && GetComponent<BasicAccordionListTransition>() is { } transition)
            {
                _transitionBase = transition;
                if (TransitionHandler is { } handler)
                {
                    transition.SetHandler(handler);
                }
            }

            return _transitionBase;
        }
    }

    /// <summary>The length an expand can show: the viewport's.</summary>
    public virtual float ExpandVisibleSize => SimplifyViewportSize;

    public void AddOnStartExpandEvent(AccordionListUpdateDelegate.Callback callback) => OnStartExpandDelegates.Add(new AccordionListUpdateDelegate(callback));

    public void AddOnCompleteExpandEvent(AccordionListUpdateDelegate.Callback callback) => OnCompleteExpandDelegates.Add(new AccordionListUpdateDelegate(callback));

    public void AddOnStartCollapseEvent(AccordionListUpdateDelegate.Callback callback) => OnStartCollapseDelegates.Add(new AccordionListUpdateDelegate(callback));

    public void AddOnCompleteCollapseEvent(AccordionListUpdateDelegate.Callback callback) => OnCompleteCollapseDelegates.Add(new AccordionListUpdateDelegate(callback));

    /// <summary>The tap of a main cell: toggles the node, animated; ignored during an animation and for a leaf.</summary>
    public virtual void OnClickCell(int nodeId, AccordionListCellType cellType)
    {
        if (IsTransition || Model.FindNodeWithID(nodeId) is not { ChildCount: > 0 } node)
        {
            return;
        }

        if (node.IsExpand)
        {
            Collapse(node, true);
        }
        else
        {
            Expand(node, true);
        }
    }

    public virtual void Expand(int nodeId, bool useTransition)
    {
        if (FindNodeOrWarn(nodeId) is { } node)
        {
            Expand(node, useTransition);
        }
    }

    /// <summary>Opens the node, animated when asked and a transition exists; ignored during an animation.</summary>
    /// <remarks>In single mode the open siblings close first, at once and silently; a node out of view is scrolled to first.</remarks>
    public virtual void Expand(AccordionListNode node, bool useTransition)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (IsTransition)
        {
            return;
        }

        if (IsSingleMode)
        {
            Model.CollapseBrotherNode(node);
            if (Model.RemoveCellInfos.Count > 0)
            {
                CalculateCellPosition();
                CalculateContentSize();
                UpdateCollapseCells(false, null);
                OnCompleteCollapse(null);
            }
        }

        if (Model.FindCellInfo(node.Id, AccordionListCellType.Main) is not { } info)
        {
            return;
        }

        if (info.Index < 0 || !info.HasCellReference)
        {
            JumpByNodeId(node.Id, -1f);
            SyncScrollPosition(SimplifyScrollPosition);
        }

        if (node.IsExpand)
        {
            return;
        }

        OnNotifyStartExpand(info);
        OnNotifyStartExpand(OptionalInfo(node));
        var animated = useTransition && TransitionBase is not null;
        Model.ExpandBeforePlacing(node);
        CalculateActuallyCellSize(Model.InsertedIndex, Model.InsertedCount);
        PoolCells();
        CalculateExpandedCellPosition();
        CalculateContentSize();
        RepositionIfNeeded();
        UpdateExpandCells(animated, info);
        BlockInput();
        if (animated)
        {
            StartExpandTransition(info);
        }
        else
        {
            OnCompleteExpand(info);
        }
    }

    public virtual void Collapse(int nodeId, bool useTransition)
    {
        if (FindNodeOrWarn(nodeId) is { } node)
        {
            Collapse(node, useTransition);
        }
    }

    /// <summary>Closes the node, animated when asked and a transition exists; ignored during an animation or when it is closed.</summary>
    public virtual void Collapse(AccordionListNode node, bool useTransition)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (IsTransition || !node.IsExpand || Model.FindCellInfo(node.Id, AccordionListCellType.Main) is not { } info)
        {
            return;
        }

        if (!info.HasCellReference)
        {
            JumpByNodeId(node.Id, -1f);
            SyncScrollPosition(SimplifyScrollPosition);
        }

        OnNotifyStartCollapse(info);
        OnNotifyStartCollapse(OptionalInfo(node));
        var animated = useTransition && TransitionBase is not null;
        Model.Collapse(node, false);
        CalculateCellPosition(info.Index);
        CalculateContentSize();
        UpdateCollapseCells(animated, info);
        BlockInput();
        if (animated)
        {
            StartCollapseTransition(info);
        }
        else
        {
            OnCompleteCollapse(info);
        }
    }

    /// <summary>Opens every node at once, silently; refused in single mode.</summary>
    public virtual void ExpandAll()
    {
        if (IsSingleMode)
        {
            EngineLog.Warning("can't use in single open mode");
            return;
        }

        Model.ExpandAll();
        RefreshCells(false);
        JumpByIndex(0, 0f);
    }

    /// <summary>Closes every node at once, silently.</summary>
    public virtual void CollapseAll()
    {
        Model.CollapseAll();
        RefreshCells(false);
        JumpByIndex(0, 0f);
    }

    /// <summary>Opens the node's hidden ancestors when needed and jumps to it as <see cref="JumpByIndex"/> does.</summary>
    public virtual void JumpByNodeId(int nodeId, float viewportOffset)
    {
        if (Model.CellInfos.Count == 0)
        {
            return;
        }

        if (Model.FindCellInfo(nodeId, AccordionListCellType.Main) is not { } info)
        {
            WarnMissing(nodeId);
            return;
        }

        ScrollRect.StopMovement();
        if (info.Index < 0)
        {
            ExpandAncestors(info);
        }

        JumpByIndex(info.Index, viewportOffset);
    }

    /// <summary>Opens every closed ancestor of the cell's node at once, silently.</summary>
    public virtual void ExpandAncestors(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Model.ExpandAncestors(info.Node, IsSingleMode);
        CalculateActuallyCellSize();
        PoolCells();
        CalculateCellPosition();
        CalculateContentSize();
        if (Model.RemoveCellInfos.Count > 0)
        {
            UpdateCollapseCells(false, null);
            OnCompleteCollapse(null);
        }

        UpdateExpandCells(false, info);
        OnCompleteExpand(null);
        UpdateScrollingEnabled();
        RepositionIfNeeded();
    }

    /// <summary>The expand's completion: every cell back under its content, taps allowed again, then the complete events.</summary>
    protected virtual void OnCompleteExpand(AccordionListCellInfo? target)
    {
        ChildAreaTransitionBase?.ForceComplete();
        ReturnCellsToContents();
        RelegateToOutOfContent();
        UpdateScrollingEnabled();
        if (target is not null)
        {
            OnNotifyCompleteExpand(target);
            OnNotifyCompleteExpand(OptionalInfo(target.Node));
        }

        IsTransition = false;
        RaycastValidator?.IsValid = true;
    }

    /// <summary>The collapse's completion: the removed cells released and forgotten, the rest back under their content, then the complete events.</summary>
    protected virtual void OnCompleteCollapse(AccordionListCellInfo? target)
    {
        ChildAreaTransitionBase?.ForceComplete();
        foreach (var info in Model.RemoveCellInfos)
        {
            ReturnToContent(info);
            ReleaseCell(info);
            info.Index = NotInLine;
            info.Status = CellInfoStatus.Normal;
        }

        Model.RemoveCellInfos.Clear();
        ReturnCellsToContents();
        RelegateToOutOfContent();
        UpdateScrollingEnabled();
        RepositionIfNeeded();
        if (target is not null)
        {
            OnNotifyCompleteCollapse(target);
            OnNotifyCompleteCollapse(OptionalInfo(target.Node));
        }

        IsTransition = false;
        RaycastValidator?.IsValid = true;
    }

    /// <summary>Binds the cells of the new layout; with an animation the inserted ones go into the clipping area and those behind into the other.</summary>
    protected virtual void UpdateExpandCells(bool validTransition, AccordionListCellInfo target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var viewLength = ExpandVisibleSize;
        var s = ExpandSimplifyScrollPosition(target);
        var first = FirstIndexAtScrollPosition(s);
        var last = LastIndexByFirstIndex(s, first, viewLength);
        UpdateChildAreasBehind(validTransition, target, s, viewLength);
        var cells = Model.CellInfos;
        var (from, to) = Model.InsertedCount > 0
            ? BoundSpan(Math.Min(first, Model.InsertedIndex), Math.Max(last, Model.InsertedIndex + Model.InsertedCount - 1))
            : BoundSpan(first, last);
        SettleOutside(from, to);
        if (validTransition)
        {
            var span = new ClipSpan(Model, ClippingArea);
            for (var i = from; i <= to; i++)
            {
                if (cells[i].Status == CellInfoStatus.Insert)
                {
                    span.Extend(cells[i]);
                }
            }

            span.Apply();
        }

        for (var i = from; i <= to; i++)
        {
            var info = cells[i];
            var status = info.Status;
            if (status == CellInfoStatus.Normal)
            {
                continue;
            }

            var inserted = status == CellInfoStatus.Insert && validTransition;
            var index = info.Index;
            if ((first <= index && index <= last) || info.HasCellReference)
            {
                UpdateCellItem(info);
                if (info.CellReference is { } cell && (inserted || (status == CellInfoStatus.Update && validTransition)))
                {
                    if (inserted)
                    {
                        SetParentToClippingArea(cell);
                    }
                    else
                    {
                        SetParentToNotClippingArea(cell);
                    }
                }
            }

            if (inserted && info.Node.HasChildAreaCell && info.Node.IsExpand
                && Model.FindCellInfo(info.Node.Id, AccordionListCellType.ChildArea) is { CellReference: { } areaCell })
            {
                SetParentToClippingArea(areaCell);
            }

            info.Status = CellInfoStatus.Normal;
        }

        if (!validTransition)
        {
            UpdateContentAnchoredPosition(s);
        }
    }

    /// <summary>Binds the cells of the shortened layout; with an animation the removed ones go into the clipping area and those behind into the other.</summary>
    protected virtual void UpdateCollapseCells(bool validTransition, AccordionListCellInfo? target)
    {
        if (validTransition && target is not null && ClippingArea is { } clip)
        {
            var span = new ClipSpan(Model, clip);
            foreach (var info in Model.RemoveCellInfos)
            {
                if (info.CellType != AccordionListCellType.ChildArea)
                {
                    span.Extend(info);
                }
            }

            span.Apply();
            foreach (var info in Model.RemoveCellInfos)
            {
                if (info.CellReference is { } cell && (info.CellType != AccordionListCellType.ChildArea || info.Node.Id != target.Node.Id))
                {
                    SetParentToClippingArea(cell);
                }
            }
        }

        var s = CollapsedSimplifyScrollPosition(target);
        var viewLength = SimplifyViewportSize;
        if (target is not null)
        {
            UpdateChildAreasBehind(validTransition, target, s, viewLength);
        }

        var first = FirstIndexAtScrollPosition(s);
        var last = LastIndexByFirstIndex(s, first, viewLength);
        var (from, to) = BoundSpan(first, last);
        SettleOutside(from, to);
        for (var i = from; i <= to; i++)
        {
            var info = Model.CellInfos[i];
            var inRange = first <= info.Index && info.Index <= last;
            if (info.Status == CellInfoStatus.Normal && !inRange)
            {
                continue;
            }

            if (inRange || info.HasCellReference)
            {
                UpdateCellItem(info);
                if (info.Status == CellInfoStatus.Update && validTransition && info.HasCellReference)
                {
                    SetParentToNotClippingArea(info.CellReference!);
                }
            }

            info.Status = CellInfoStatus.Normal;
        }

        if (!validTransition)
        {
            UpdateContentAnchoredPosition(s);
        }
    }

    /// <summary>Starts the expand animation over the visible inserted length, with the child areas of the node and its ancestors.</summary>
    protected virtual void StartExpandTransition(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        IsTransition = true;
        TransitionHandler?.SetCellInfo(info);
        var length = ExpandClippingAreaSize;
        TransitionBase?.ExpandTransition(0f, length);
        AncestorsChildAreaCells.Clear();
        Model.AncestorsChildAreaCell(info, AncestorsChildAreaCells);
        ChildAreaTransitionBase?.StartExpand(AncestorsChildAreaCells, Model.ChildAreaSize(info), length);
    }

    protected virtual void StartCollapseTransition(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        IsTransition = true;
        TransitionHandler?.SetCellInfo(info);
        TransitionBase?.CollapseTransition(CollapseClippingAreaSize, 0f);
        AncestorsChildAreaCells.Clear();
        Model.AncestorsChildAreaCell(info, AncestorsChildAreaCells);
        ChildAreaTransitionBase?.StartCollapse(AncestorsChildAreaCells, CollapseSize);
    }

    /// <summary>An expand keeps the scroll position.</summary>
    protected virtual float ExpandSimplifyScrollPosition(AccordionListCellInfo target) => SimplifyScrollPosition;

    /// <summary>The scroll position after a collapse: moved back by a removed span it was beyond, and never past the shortened end.</summary>
    protected virtual float CollapsedSimplifyScrollPosition(AccordionListCellInfo? target)
    {
        var preferred = ContentPreferredSize;
        var s = SimplifyScrollPosition;
        var viewLength = SimplifyViewportSize;
        var removed = Model.RemoveCellInfos.FindAll(static info => info.CellType != AccordionListCellType.ChildArea);
        if (removed.Count > 0)
        {
            s = UpdateScrollPositionByCollapse(Model.CellFrontPosition(removed[0], true), Model.CellBackPosition(removed[^1], true), s);
        }

        return preferred > viewLength + s ? s : preferred - viewLength;
    }

    /// <summary>A scroll position beyond the start of a removed span moves back by its length, never below 0.</summary>
    protected virtual float UpdateScrollPositionByCollapse(System.Numerics.Vector2 front, System.Numerics.Vector2 back, float scrollPosition)
    {
        var start = Axis.FrontDistance(front);
        var length = Axis.FrontDistance(back) - start;
        return scrollPosition > start ? Math.Max(0f, scrollPosition - length) : scrollPosition;
    }

    /// <summary>The part of the clipping area inside the viewport.</summary>
    protected virtual float ExpandClippingAreaSize => VisibleClipLength();

    protected virtual float CollapseClippingAreaSize => VisibleClipLength();

    /// <summary>The clipping area's whole length.</summary>
    protected virtual float CollapseSize => ClippingArea is { } clip ? Axis.Along(clip.SizeDelta) : 0f;

    protected virtual void OnNotifyStartExpand(AccordionListCellInfo? info) => Notify(info, OnStartExpandDelegates, static (cell, view, node) => cell.OnStartExpand(view, node));

    protected virtual void OnNotifyCompleteExpand(AccordionListCellInfo? info) => Notify(info, OnCompleteExpandDelegates, static (cell, view, node) => cell.OnCompleteExpand(view, node));

    protected virtual void OnNotifyStartCollapse(AccordionListCellInfo? info) => Notify(info, OnStartCollapseDelegates, static (cell, view, node) => cell.OnStartCollapse(view, node));

    protected virtual void OnNotifyCompleteCollapse(AccordionListCellInfo? info) => Notify(info, OnCompleteCollapseDelegates, static (cell, view, node) => cell.OnCompleteCollapse(view, node));

    protected virtual void SetParentToClippingArea(AccordionListCellBase cell) => Reparent(cell, ClippingArea);

    protected virtual void SetParentToNotClippingArea(AccordionListCellBase cell) => Reparent(cell, NotClippingArea);

    protected virtual void SetParentToContent(AccordionListCellBase cell) => Reparent(cell, Content);

    protected virtual void SetParentToChildAreaContent(AccordionListCellBase cell) => Reparent(cell, ChildAreaContent);

    private static void Reparent(AccordionListCellBase cell, RectTransform? parent)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (parent is not null)
        {
            cell.Transform.SetParent(parent);
        }
    }

    /// <summary>Binds the child areas in view; with an animation those of later nodes, not the target's own or its ancestors', go into the non-clipping area.</summary>
    private void UpdateChildAreasBehind(bool validTransition, AccordionListCellInfo target, float s, float viewLength)
    {
        var front = Math.Abs(s);
        foreach (var area in Model.ChildAreaCellInfos)
        {
            if (Model.IsContainScreen(front, front + viewLength, area))
            {
                UpdateCellItem(area);
            }

            if (validTransition && area.Index >= target.Index && area.HasCellReference && !Model.IsContainsAncestors(target, area))
            {
                UpdateCellItem(area);
                SetParentToNotClippingArea(area.CellReference!);
            }
        }
    }

    /// <summary>
    /// The run of line positions from <paramref name="first"/> to <paramref name="last"/> widened to every cell bound to an
    /// instance: outside it a rebinding has nothing to do but settle the cells' status.
    /// </summary>
    private (int First, int Last) BoundSpan(int first, int last)
    {
        foreach (var cell in VisibleCellHashSet)
        {
            if (cell.CellType != AccordionListCellType.ChildArea && Model.FindCellInfo(cell.NodeId, cell.CellType) is { Index: >= 0 } info)
            {
                first = Math.Min(first, info.Index);
                last = Math.Max(last, info.Index);
            }
        }

        return (Math.Max(first, 0), Math.Min(last, Model.CellInfos.Count - 1));
    }

    /// <summary>Settles the status of every line cell before <paramref name="first"/> and after <paramref name="last"/>.</summary>
    private void SettleOutside(int first, int last)
    {
        var cells = Model.CellInfos;
        for (var i = 0; i < first; i++)
        {
            cells[i].Status = CellInfoStatus.Normal;
        }

        for (var i = last + 1; i < cells.Count; i++)
        {
            cells[i].Status = CellInfoStatus.Normal;
        }
    }

    private float VisibleClipLength()
    {
        if (ClippingArea is not { } clip)
        {
            return 0f;
        }

        var offset = Axis.FrontDistance(clip.AnchoredPosition) + Axis.FrontDistance(Content.AnchoredPosition);
        return Math.Min(Axis.Along(clip.SizeDelta), SimplifyViewportSize - offset);
    }

    private void BlockInput()
    {
        RaycastValidator?.IsValid = false;
        ClippingArea?.SceneObject.SetAsLastSibling();
    }

    private void ReturnCellsToContents()
    {
        foreach (var info in Model.CellInfos)
        {
            ReturnToContent(info);
        }

        foreach (var info in Model.ChildAreaCellInfos)
        {
            ReturnToContent(info);
        }
    }

    private void ReturnToContent(AccordionListCellInfo info)
    {
        if (info.CellReference is not { } cell)
        {
            return;
        }

        if (info.CellType == AccordionListCellType.ChildArea)
        {
            SetParentToChildAreaContent(cell);
        }
        else
        {
            SetParentToContent(cell);
        }
    }

    private AccordionListCellInfo? OptionalInfo(AccordionListNode node) => Model.FindCellInfo(node.Id, AccordionListCellType.Optional);

    private AccordionListNode? FindNodeOrWarn(int nodeId)
    {
        var node = Model.FindNodeWithID(nodeId);
        if (node is null)
        {
            WarnMissing(nodeId);
        }

        return node;
    }

    private static void WarnMissing(int nodeId) =>
        EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "can't find node id {0}", nodeId));

    /// <summary>A bound cell's own hook first, then the handlers; nothing for a cell info without a bound cell.</summary>
    private void Notify(AccordionListCellInfo? info, DelegatableList delegates, Action<AccordionListCellBase, IAccordionList, AccordionListNode> hook)
    {
        if (info?.CellReference is not { } cell)
        {
            return;
        }

        hook(cell, this, info.Node);
        Raise(delegates, cell, info.Node);
    }

    /// <summary>
    /// The clipping area over a run of cells from the first one's front edge to the last one's back edge. It is stretched
    /// once over the whole run before any cell enters it: a cell entering the area keeps its place on the screen.
    /// </summary>
    private struct ClipSpan(AccordionListCellInfoModel model, RectTransform? clip)
    {
        private AccordionListCellInfo? _first;
        private AccordionListCellInfo? _last;

        public void Extend(AccordionListCellInfo info)
        {
            _first ??= info;
            _last = info;
        }

        public readonly void Apply()
        {
            if (_first is null || _last is null || clip is null)
            {
                return;
            }

            var front = model.CellFrontPosition(_first, true);
            var back = model.CellBackPosition(_last, true);
            clip.AnchoredPosition = front;
            clip.SizeDelta = new System.Numerics.Vector2(Math.Abs(front.X - back.X), Math.Abs(front.Y - back.Y));
        }
    }
}
