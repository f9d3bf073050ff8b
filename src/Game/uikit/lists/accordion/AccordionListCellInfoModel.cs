using System.Numerics;
using Engine;
using Engine.Diagnostics;
using static Sulvex.Components.AccordionListCellInfo;

namespace Sulvex.Components;

/// <summary>
/// Turns an accordion tree into one line of cells along the scroll axis and keeps it up to date as nodes open and close,
/// marking what entered, left or moved; it holds no scene objects.
/// </summary>
/// <remarks>
/// The line holds the main and optional cells of every node whose ancestors are all open, in display order; the open
/// nodes' child areas are listed apart, each with its node's main cell's index. Main thread only.
/// </remarks>
public abstract partial class AccordionListCellInfoModel
{
    private readonly List<AccordionListCellInfo> _cellInfos = [];
    private readonly List<AccordionListCellInfo> _childAreaCellInfos = [];
    private readonly Dictionary<int, int> _cellCounts = [];
    private readonly HashSet<AccordionListCellBase> _cellPrefabs = [];
    private readonly AccordionListRootNode _rootNode = new();
    private readonly Dictionary<int, AccordionListNode> _nodeCaches = [];
    private readonly Dictionary<CellInfo, AccordionListCellInfo> _allCellInfo = [];
    private readonly List<AccordionListNode> _nonIdNodeList = [];
    private readonly List<AccordionListNode> _useNodeList = [];
    private readonly List<AccordionListCellInfo> _insertCellInfos = [];
    private readonly List<AccordionListCellInfo> _removeCellInfos = [];
    private readonly Dictionary<int, float> _minimumCellSizes = [];

    /// <summary>The line, in display order; entry i has index i.</summary>
    public virtual List<AccordionListCellInfo> CellInfos => _cellInfos;

    /// <summary>The child areas of the open nodes, by index.</summary>
    public virtual List<AccordionListCellInfo> ChildAreaCellInfos => _childAreaCellInfos;

    public virtual Dictionary<int, int> CellCounts => _cellCounts;

    public virtual HashSet<AccordionListCellBase> CellPrefabs => _cellPrefabs;

    public virtual AccordionListRootNode RootNode => _rootNode;

    public virtual Dictionary<int, AccordionListNode> NodeCaches => _nodeCaches;

    public virtual Dictionary<CellInfo, AccordionListCellInfo> AllCellInfo => _allCellInfo;

    public virtual List<AccordionListNode> NonIdNodeList => _nonIdNodeList;

    public virtual List<AccordionListNode> UseNodeList => _useNodeList;

    public virtual List<AccordionListCellInfo> InsertCellInfos => _insertCellInfos;

    /// <summary>The cells collapses took out, until the view has released their instances.</summary>
    public virtual List<AccordionListCellInfo> RemoveCellInfos => _removeCellInfos;

    public virtual Dictionary<int, float> MinimumCellSizes => _minimumCellSizes;

    /// <summary>The position in the line of the first cell the last <see cref="Expand"/> inserted.</summary>
    public int InsertedIndex { get; private set; }

    /// <summary>How many cells the last <see cref="Expand"/> inserted, in one run from <see cref="InsertedIndex"/>.</summary>
    public int InsertedCount { get; private set; }

    /// <summary>Builds the tree and every cell info, and forms the first line, every cell marked to be inserted.</summary>
    public virtual void LayoutCellFromRootNode(bool isSingleMode)
    {
        CreateNodeTree();
        SetDefaultExpand(RootNode);
        AddAllCellInfo();
        SetSingleMode(isSingleMode);
        Expand(RootNode);
    }

    public virtual AccordionListCellInfo? FindCellInfo(int nodeId, AccordionListCellType cellType) =>
        AllCellInfo.GetValueOrDefault(new CellInfo(nodeId, cellType));

    /// <summary>Marks the whole line for rebinding and forgets the removed cells.</summary>
    public virtual void Refresh()
    {
        _lineChanged = true;
        for (var i = 0; i < CellInfos.Count; i++)
        {
            var info = CellInfos[i];
            info.Index = i;
            info.CellReference = null;
            info.Status = CellInfoStatus.Insert;
        }

        foreach (var info in RemoveCellInfos)
        {
            info.Index = NotInLine;
            info.CellReference = null;
            info.Status = CellInfoStatus.Normal;
        }

        foreach (var info in ChildAreaCellInfos)
        {
            info.Index = MainOf(info.Node).Index;
            info.CellReference = null;
        }

        RemoveCellInfos.Clear();
    }

    /// <summary>Opens the closed ancestors of the node so that its main cell enters the line, inserting once at the nearest ancestor in it.</summary>
    public virtual void ExpandAncestors(AccordionListNode node, bool isSingleMode)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (FindCellInfo(node.ParentId, AccordionListCellType.Main) is not { } parent)
        {
            return;
        }

        if (parent.Index < 0)
        {
            parent.Node.IsExpand = true;
            if (isSingleMode)
            {
                CollapseBrotherNode(parent.Node);
            }

            ExpandAncestors(parent.Node, isSingleMode);
            return;
        }

        if (isSingleMode)
        {
            CollapseBrotherNode(parent.Node);
        }

        Expand(parent.Node);
    }

    /// <summary>Closes every other child of the node's parent.</summary>
    public virtual void CollapseBrotherNode(AccordionListNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!NodeCaches.TryGetValue(node.ParentId, out var parent))
        {
            return;
        }

        foreach (var child in parent.ChildrenNode)
        {
            if (child.Id != node.Id)
            {
                Collapse(child, false);
            }
        }
    }

    /// <summary>Opens the node: its children's cells enter the line right after its main cell, the later cells move.</summary>
    public virtual void Expand(AccordionListNode node)
    {
        ExpandBeforePlacing(node);
        MarkBehindInserted();
        AlignChildAreas();
    }

    /// <summary>
    /// Opens the node as <see cref="Expand"/> does but numbers only the inserted cells: the cells behind them keep their old
    /// indices and the child areas their old order until <see cref="PlaceExpanded"/>, which renumbers them as it moves them.
    /// </summary>
    public virtual void ExpandBeforePlacing(AccordionListNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        _behindPlaced = _placed && !_lineChanged;
        _lineChanged = true;
        ExpandCore(node, false);
        var start = node.Id == AccordionListNode.NoId ? CellInfos.Count : MainOf(node).Index + 1;
        var count = InsertCellInfos.Count;
        CellInfos.InsertRange(start, InsertCellInfos);
        (InsertedIndex, InsertedCount) = (start, count);
        InsertCellInfos.Clear();
        for (var i = start; i < start + count; i++)
        {
            CellInfos[i].Index = i;
        }
    }

    /// <summary>Closes the node: the cells of its open subtree leave the line; with <paramref name="allDescendant"/> every node below closes too.</summary>
    public virtual void Collapse(AccordionListNode node, bool allDescendant)
    {
        ArgumentNullException.ThrowIfNull(node);
        var index = FindCellInfo(node.Id, AccordionListCellType.Main)?.Index ?? 0;
        var removed = RemoveCellInfos.Count;

        // A single-mode expand closes every sibling, most of them closed already: that leaves the line as it was.
        _lineChanged |= node.IsExpand;
        CollapseCore(node, allDescendant);
        _lineChanged |= RemoveCellInfos.Count != removed;
        node.IsExpand = false;

        // The cells before the node's subtree keep their places.
        Renumber(Math.Max(index, 0));
        AlignChildAreas();
    }

    /// <summary>Opens every node with children and rebuilds the line.</summary>
    /// <remarks>A child area already listed is not listed again.</remarks>
    public virtual void ExpandAll()
    {
        _lineChanged = true;
        foreach (var info in CellInfos)
        {
            Reset(info);
            RemoveCellInfo(info.CellPrefab);
        }

        CellInfos.Clear();
        ExpandCore(RootNode, true);
        CellInfos.AddRange(InsertCellInfos);
        InsertCellInfos.Clear();
        for (var i = 0; i < CellInfos.Count; i++)
        {
            CellInfos[i].Index = i;
        }

        AlignChildAreas();
    }

    /// <summary>Closes every node and rebuilds the line from the top-level nodes.</summary>
    /// <remarks>The template counts start over with the new line.</remarks>
    public virtual void CollapseAll()
    {
        _lineChanged = true;
        foreach (var info in AllCellInfo.Values)
        {
            Reset(info);
            info.Node.IsExpand = false;
        }

        CellInfos.Clear();
        ChildAreaCellInfos.Clear();
        CellCounts.Clear();
        CellPrefabs.Clear();
        Expand(RootNode);
    }

    /// <summary>The number of cells of a template in the line and the child areas; 0, with an error logged, for one without cells.</summary>
    public virtual int CellCountByPrefab(AccordionListCellBase template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (CellPrefabs.Contains(template) && CellCounts.TryGetValue(template.GetInstanceId(), out var count))
        {
            return count;
        }

        EngineLog.Error("invalid args");
        return 0;
    }

    /// <summary>The position in the line of the cell whose stretch, spacings included, holds the scroll position; 0 when none does.</summary>
    public virtual int FirstIndexAtScrollPosition(float scrollPosition)
    {
        var lo = 0;
        var hi = CellInfos.Count - 1;
        while (lo <= hi)
        {
            var mid = lo + ((hi - lo) / 2);
            var front = Math.Abs(SimplifyCellFrontPosition(CellInfos[mid], true));
            var back = Math.Abs(SimplifyCellBackPosition(CellInfos[mid], true));
            if (front <= scrollPosition && scrollPosition <= back)
            {
                return mid;
            }

            if (back < scrollPosition)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return 0;
    }

    /// <summary>The position of the last cell that reaches into the viewport; 0 when <paramref name="firstIndex"/> is beyond the line.</summary>
    public virtual int LastIndexByFirstIndex(float scrollPosition, int firstIndex, float simplifyViewportSize)
    {
        var last = CellInfos.Count - 1;
        for (var i = firstIndex; i <= last; i++)
        {
            if (i == last || scrollPosition + simplifyViewportSize < Math.Abs(SimplifyCellBackPosition(CellInfos[i], true)))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>Empties the line, the tree and every table.</summary>
    public virtual void Clear()
    {
        CellInfos.Clear();
        CellCounts.Clear();
        CellPrefabs.Clear();
        InsertCellInfos.Clear();
        RemoveCellInfos.Clear();
        ChildAreaCellInfos.Clear();
        NodeCaches.Clear();
        AllCellInfo.Clear();
        NonIdNodeList.Clear();
        UseNodeList.Clear();
        RootNode.ClearChildren();
        MinimumCellSizes.Clear();
        _placed = false;
    }

    /// <summary>When <paramref name="isSingleMode"/>, leaves at most one open child under every node: the first open one.</summary>
    public virtual void SetSingleMode(bool isSingleMode)
    {
        if (isSingleMode)
        {
            SetSingleModeCore(RootNode);
        }
    }

    /// <summary>The smallest size of a template's cells in the line, computed once and kept until <see cref="Clear"/>.</summary>
    public virtual float MinimumCellSizeByPrefab(AccordionListCellBase template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var hash = template.GetInstanceId();
        if (MinimumCellSizes.TryGetValue(hash, out var cached))
        {
            return cached;
        }

        var minimum = float.MaxValue;
        foreach (var info in CellInfos)
        {
            if (info.PrefabHash == hash)
            {
                minimum = Math.Min(minimum, info.Size);
            }
        }

        MinimumCellSizes[hash] = minimum;
        return minimum;
    }

    /// <summary>Appends the child areas of <paramref name="origin"/>'s node and of its ancestors, nearest first.</summary>
    public virtual void AncestorsChildAreaCell(AccordionListCellInfo origin, List<AccordionListCellInfo> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        for (var info = origin; info is not null; info = FindCellInfo(info.Node.ParentId, AccordionListCellType.Main))
        {
            if (info.Node.HasChildAreaCell && FindCellInfo(info.Node.Id, AccordionListCellType.ChildArea) is { } area)
            {
                result.Add(area);
            }
        }
    }

    /// <summary>Whether <paramref name="target"/>'s node is <paramref name="origin"/>'s node or one of its ancestors.</summary>
    public virtual bool IsContainsAncestors(AccordionListCellInfo origin, AccordionListCellInfo target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return IsContainsAncestorsCore(origin, target.Node.Id);
    }

    /// <summary>The length between the main cell's back edge and the front edge of its node's optional cell, spacings left out.</summary>
    public virtual float ChildAreaSize(AccordionListCellInfo main)
    {
        ArgumentNullException.ThrowIfNull(main);
        var optional = OptionalOf(main.Node);
        return Math.Abs(SimplifyCellFrontPosition(optional, false) - SimplifyCellBackPosition(main, false));
    }

    /// <summary>Whether the cell overlaps the stretch from <paramref name="screenFront"/> to <paramref name="screenBack"/> along the axis.</summary>
    public virtual bool IsContainScreen(float screenFront, float screenBack, AccordionListCellInfo info)
    {
        var front = Math.Abs(SimplifyCellFrontPosition(info, false));
        var back = Math.Abs(SimplifyCellBackPosition(info, false));
        return screenFront <= back && screenBack >= front;
    }

    /// <summary>The front edge of the cell, with its current front spacing when asked.</summary>
    public abstract Vector2 CellFrontPosition(AccordionListCellInfo info, bool withSpacing);

    public abstract Vector2 CellBackPosition(AccordionListCellInfo info, bool withSpacing);

    public abstract float SimplifyCellFrontPosition(AccordionListCellInfo info, bool withSpacing);

    public abstract float SimplifyCellBackPosition(AccordionListCellInfo info, bool withSpacing);

    /// <summary>Collects the cells an open node shows, in display order, and opens it.</summary>
    protected virtual void ExpandCore(AccordionListNode node, bool allDescendant)
    {
        if (node.ChildCount == 0)
        {
            return;
        }

        if (node.HasChildAreaCell && FindCellInfo(node.Id, AccordionListCellType.ChildArea) is { } area && !ChildAreaCellInfos.Contains(area))
        {
            AddCellInfo(area);
        }

        foreach (var child in node.ChildrenNode)
        {
            var main = MainOf(child);
            var entered = main.Index < 0;
            if (entered)
            {
                AddCellInfo(main);
            }

            if (child.IsExpand || allDescendant)
            {
                ExpandCore(child, allDescendant);
            }

            if (entered)
            {
                AddCellInfo(OptionalOf(child));
            }
        }

        node.IsExpand = true;
    }

    /// <summary>Takes the cells of the node's open subtree out of the line.</summary>
    protected virtual void CollapseCore(AccordionListNode node, bool allDescendant)
    {
        if (!node.IsExpand && !allDescendant)
        {
            return;
        }

        if (node.HasChildAreaCell && FindCellInfo(node.Id, AccordionListCellType.ChildArea) is { Index: >= 0 } area)
        {
            RemoveCellInfo(area);
        }

        foreach (var child in node.ChildrenNode)
        {
            var main = MainOf(child);
            var wasInLine = main.Index >= 0;
            if (wasInLine)
            {
                RemoveCellInfo(main);
            }

            CollapseCore(child, allDescendant);
            if (wasInLine)
            {
                RemoveCellInfo(OptionalOf(child));
            }

            if (allDescendant)
            {
                child.IsExpand = false;
            }
        }
    }

    protected virtual void SetSingleModeCore(AccordionListNode node)
    {
        if (!node.IsExpand)
        {
            return;
        }

        var kept = false;
        foreach (var child in node.ChildrenNode)
        {
            if (!kept && child.IsExpand)
            {
                kept = true;
                SetSingleModeCore(child);
            }
            else
            {
                Collapse(child, true);
            }
        }
    }

    /// <summary>Counts a template; templates without identity are not counted.</summary>
    protected virtual void UpdateCellInfo(AccordionListCellBase? template, int hash)
    {
        if (hash == 0 || template is null)
        {
            return;
        }

        CellCounts[hash] = CellPrefabs.Add(template) ? 1 : CellCounts.GetValueOrDefault(hash) + 1;
    }

    /// <summary>Uncounts a template; at 0 it leaves the set.</summary>
    protected virtual void RemoveCellInfo(AccordionListCellBase? template)
    {
        if (template is null)
        {
            return;
        }

        var hash = template.GetInstanceId();
        if (!CellCounts.TryGetValue(hash, out var count))
        {
            return;
        }

        if (count > 1)
        {
            CellCounts[hash] = count - 1;
            return;
        }

        CellCounts.Remove(hash);
        CellPrefabs.Remove(template);
    }

    /// <summary>Makes every cell info of the tree once: the root's, then for every node its main, child area and optional cells.</summary>
    protected virtual void AddAllCellInfo()
    {
        var root = RootNode.ToCellInfo();
        AllCellInfo.Add(new CellInfo(RootNode.Id, AccordionListCellType.Main), root);
        AddChildrenCellInfo(root);
    }

    protected virtual void AddChildrenCellInfo(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var children = info.Node.ChildrenNode;
        if (children.Count == 0)
        {
            return;
        }

        var padding = CreateChildrenPadding(info);
        for (var k = 0; k < children.Count; k++)
        {
            var child = children[k];
            var first = k == 0;
            var last = k == children.Count - 1;
            var main = CreateMainCellInfo(child, padding, first, last);
            AllCellInfo.Add(new CellInfo(child.Id, AccordionListCellType.Main), main);
            if (child.HasChildAreaCell)
            {
                AllCellInfo.Add(new CellInfo(child.Id, AccordionListCellType.ChildArea), CreateChildAreaCellInfo(child, padding));
            }

            AllCellInfo.Add(new CellInfo(child.Id, AccordionListCellType.Optional), CreateOptionalCellInfo(child, padding, first, last));
            AddChildrenCellInfo(main);
        }
    }

    /// <summary>A child area joins its list as it is; any other cell is marked to be inserted and collected.</summary>
    protected virtual void AddCellInfo(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.CellType == AccordionListCellType.ChildArea)
        {
            ChildAreaCellInfos.Add(info);
        }
        else
        {
            info.Status = CellInfoStatus.Insert;
            InsertCellInfos.Add(info);
        }

        UpdateCellInfo(info.CellPrefab, info.PrefabHash);
    }

    /// <summary>Takes a cell out of its list into the removed ones; it keeps its index until the view resets it.</summary>
    protected virtual void RemoveCellInfo(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        RemoveCellInfos.Add(info);
        if (info.CellType == AccordionListCellType.ChildArea)
        {
            ChildAreaCellInfos.Remove(info);
            info.Size = 0f;
        }
        else
        {
            info.Status = CellInfoStatus.Remove;
            CellInfos.Remove(info);
        }

        RemoveCellInfo(info.CellPrefab);
    }

    protected virtual bool IsContainsAncestorsCore(AccordionListCellInfo origin, int targetId)
    {
        for (var info = origin; info is not null; info = FindCellInfo(info.Node.ParentId, AccordionListCellType.Main))
        {
            if (info.Node.Id == targetId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A node's main cell: the first child of a level keeps the level's front padding before it; an open node wants its
    /// child-area padding after it, a closed one nothing.
    /// </summary>
    protected virtual AccordionListCellInfo CreateMainCellInfo(AccordionListNode node, Padding padding, bool first, bool last)
    {
        ArgumentNullException.ThrowIfNull(node);
        var template = node.MainCellPrefab;
        var front = first ? AlongFront(padding) : node.SpacingFront;
        return new AccordionListCellInfo(
            node, AccordionListCellType.Main, template, template?.CellSize ?? 0f, template?.IsVariable ?? false, front, AlongFront(node.ChildAreaPadding), front, 0f, padding, node.Margin);
    }

    /// <summary>
    /// A node's optional cell, with or without template: an open node wants its child-area padding before it; the last
    /// child of a level keeps the level's back padding after it.
    /// </summary>
    protected virtual AccordionListCellInfo CreateOptionalCellInfo(AccordionListNode node, Padding padding, bool first, bool last)
    {
        ArgumentNullException.ThrowIfNull(node);
        var back = last ? AlongBack(padding) : node.SpacingBack;
        var front = AlongBack(node.ChildAreaPadding);
        return node.OptionalCellPrefab is { } template
            ? new AccordionListCellInfo(node, AccordionListCellType.Optional, template, template.CellSize, template.IsVariable, front, back, 0f, back, padding, node.OptionalCellMargin)
            : new AccordionListCellInfo(node, AccordionListCellType.Optional, null, 0f, false, front, back, 0f, back, Padding.zero, Padding.zero);
    }

    /// <summary>A node's child area: no size until laid out, no spacing, no margin.</summary>
    protected virtual AccordionListCellInfo CreateChildAreaCellInfo(AccordionListNode node, Padding padding)
    {
        ArgumentNullException.ThrowIfNull(node);
        return new AccordionListCellInfo(node, AccordionListCellType.ChildArea, node.ChildAreaCellPrefab, 0f, false, 0f, 0f, 0f, 0f, padding, Padding.zero);
    }

    /// <summary>The pivot's share along the axis.</summary>
    protected abstract float AlongPivot(Vector2 cellPivot);

    /// <summary>How far a cell position lies from the content's front edge, the inverse of <see cref="PositionAt"/>.</summary>
    protected abstract float DistanceAlong(Vector2 position);

    /// <summary>The position of a line cell whose centre lies <paramref name="distance"/> from the content's front edge.</summary>
    protected abstract Vector2 PositionAt(AccordionListCellInfo info, float distance, Padding padding, Vector2 cellPivot);

    /// <summary>The position of a child area sized already, which starts at its main cell's back edge.</summary>
    protected abstract Vector2 ChildAreaPositionAt(AccordionListCellInfo area, AccordionListCellInfo main, Padding padding, Vector2 cellPivot);

    /// <summary>The side of a padding at the front of the axis (top or left).</summary>
    protected abstract float AlongFront(Padding padding);

    /// <summary>The side of a padding at the back of the axis (bottom or right).</summary>
    protected abstract float AlongBack(Padding padding);

    /// <summary>The padding the children of <paramref name="info"/>'s node get: insets across add up, along the axis the child-area padding.</summary>
    protected abstract Padding CreateChildrenPadding(AccordionListCellInfo info);

    protected AccordionListCellInfo MainOf(AccordionListNode node) => AllCellInfo[new CellInfo(node.Id, AccordionListCellType.Main)];

    protected AccordionListCellInfo OptionalOf(AccordionListNode node) => AllCellInfo[new CellInfo(node.Id, AccordionListCellType.Optional)];

    private static void Reset(AccordionListCellInfo info)
    {
        info.Index = NotInLine;
        info.Status = CellInfoStatus.Normal;
        info.CellReference = null;
    }

    /// <summary>Gives every line cell from <paramref name="firstIndex"/> on whose index changed its position, marked as moved.</summary>
    private void Renumber(int firstIndex)
    {
        for (var i = firstIndex; i < CellInfos.Count; i++)
        {
            var info = CellInfos[i];
            if (info.Index != i)
            {
                info.Index = i;
                info.Status = CellInfoStatus.Update;
            }
        }
    }

    /// <summary>Renumbers the cells behind those the last expand inserted and marks them moved.</summary>
    private void MarkBehindInserted()
    {
        if (InsertedCount == 0)
        {
            return;
        }

        for (var i = InsertedIndex + InsertedCount; i < CellInfos.Count; i++)
        {
            MarkMoved(CellInfos[i], i);
        }
    }

    /// <summary>Gives a cell behind an insertion its new position in the line and marks it moved, unless it has just entered.</summary>
    private static void MarkMoved(AccordionListCellInfo info, int index)
    {
        info.Index = index;
        if (info.Status != CellInfoStatus.Insert)
        {
            info.Status = CellInfoStatus.Update;
        }
    }

    /// <summary>Every child area takes its main cell's index and the list is ordered by it.</summary>
    private void AlignChildAreas()
    {
        foreach (var area in ChildAreaCellInfos)
        {
            area.Index = MainOf(area.Node).Index;
        }

        ChildAreaCellInfos.Sort(static (a, b) => a.Index.CompareTo(b.Index));
    }

    /// <summary>The key of a cell info: its node's id and its kind.</summary>
    public readonly struct CellInfo(int nodeId, AccordionListCellType cellType) : IEquatable<CellInfo>
    {
        public int NodeId { get; } = nodeId;

        public AccordionListCellType CellType { get; } = cellType;

        public static bool operator ==(CellInfo left, CellInfo right) => left.Equals(right);

        public static bool operator !=(CellInfo left, CellInfo right) => !left.Equals(right);

        public bool Equals(CellInfo other) => NodeId == other.NodeId && CellType == other.CellType;

        public override bool Equals(object? obj) => obj is CellInfo other && Equals(other);

        public override int GetHashCode() => (NodeId * 397) ^ (int)CellType;
    }
}
