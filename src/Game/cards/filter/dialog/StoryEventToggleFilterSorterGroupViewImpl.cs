using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.Common.Dialog;

/// <summary>
/// The story-event series group: an accordion of the primary series, under each its secondary series with a radio
/// toggle, and under each secondary series its events' banners. It yields exactly one condition, the chosen secondary
/// series or the unspecified series.
/// </summary>
/// <remarks>Cells are recycled, so each update binds the cell's toggle to its node again; main thread only.</remarks>
public sealed class StoryEventToggleFilterSorterGroupViewImpl(
    TolvaneToggleGroup toggleGroup,
    AccordionListVertical accordionList,
    AccordionListMainCell majorItemCell,
    AccordionListMainCell subItemCell,
    AccordionListMainCell bannerCell,
    AccordionListChildAreaCell childAreaCell) : IFilterSorterGroupViewImpl
{
    public const int SubItemCellId = 100;
    public const int BannerCellId = 1000;
    public const int GridConstraintCount = 4;
    public const float BannerSize = 52f;
    public const float VerticalInterval = 6f;
    public const float Bottom = 8f;

    private readonly List<FilterSorterToggle> _filterSorterToggles = [];
    private readonly List<StoryEventFilterAccordionNode> _nodes = [];

    // The node each recycled toggle stands for now; its change callback is attached once and reads it.
    private readonly Dictionary<FilterSorterToggle, int> _boundNodeIds = [];

    // Each series' mapped event count and its banners, read once per setup rather than at every cell binding while the
    // list scrolls; the banners only when the series' banner cell first shows.
    private readonly Dictionary<int, int> _eventCounts = [];
    private readonly Dictionary<int, List<string>> _bannerPaths = [];
    private Action<int>? _onClick;

    // Each cell's parts, found once: looking them up walks the cell's objects, at every binding while the list scrolls.
    private readonly Dictionary<AccordionListCellBase, CellParts> _cellParts = [];
    private int _activeToggleNodeId;
    private IFilterSorterCondition _filterSorterCondition = Unspecified();
    private bool _isBound;

    /// <summary>The row count times a banner and its interval, and the bottom margin: 58 x rows + 8.</summary>
    public static float CalculationBannerCellSize(int bannerCount)
    {
        var rows = (bannerCount / GridConstraintCount) + (bannerCount % GridConstraintCount > 0 ? 1 : 0);
        return (rows * VerticalInterval) + (rows * BannerSize) + Bottom;
    }

    public List<IFilterSorterCondition> GetToggleConditions() => [_filterSorterCondition];

    public List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle)
    {
        ArgumentNullException.ThrowIfNull(group);
        Clear();
        _nodes.Clear();
        _eventCounts.Clear();
        _bannerPaths.Clear();
        if (!_isBound)
        {
            accordionList.AddUpdateCellEvent(OnUpdateCell);
            accordionList.AddUpdateCellSizeEvent(OnUpdateCellSize);
            accordionList.AddOnStartExpandEvent((cell, _) => PartsOf(cell).Header?.OnExpand(true));
            accordionList.AddOnStartCollapseEvent((cell, _) => PartsOf(cell).Header?.OnExpand(false));
            _isBound = true;
        }

        IFilterSorterCondition? chosen = null;
        var k = 0;
        var primaries = StoryEventSeriesPrimaryMaster.Select(string.Empty).ToList();
        for (var p = 0; p < primaries.Count; p++)
        {
            var primary = new StoryEventFilterAccordionNode(majorItemCell, null, true) { SeriesTitle = primaries[p].Name };
            primary.SetID(p);
            foreach (var series in group.CondList.Cast<StoryEventSeriesFilter>().Where(series => series.MajorItemId == primaries[p].Id))
            {
                var secondary = new StoryEventFilterAccordionNode(subItemCell, childAreaCell, false) { SeriesTitle = series.Name, Cond = series, IsSelected = series.IsSelected };
                secondary.SetID(p + k + SubItemCellId);
                var banner = new StoryEventFilterAccordionNode(bannerCell, childAreaCell, false) { SeriesId = series.SeriesId };
                _eventCounts[series.SeriesId] = StoryEventFilterDM.GetEventIdFromSeries(series.SeriesId).Count;
                banner.SetID(p + k + BannerCellId);
                secondary.AddChild(banner);
                primary.AddChild(secondary);
                if (series.IsSelected)
                {
                    chosen = series;
                }

                k++;
            }

            _nodes.Add(primary);
        }

        _filterSorterCondition = chosen ?? Unspecified();
        accordionList.AddNodeList(_nodes);
        accordionList.FillCells();
        return null;
    }

    public void SetFrameWidth(float width) => toggleGroup.SceneObject.GetComponent<Engine.UI.LayoutElement>()?.MinWidth = width;

    public void Close() => Clear();

    /// <summary>No series chosen; the series' opening choices are cleared too, so a recycled cell does not bring the old one back.</summary>
    public void Reset()
    {
        toggleGroup.ResetToggle();
        _activeToggleNodeId = 0;
        _filterSorterCondition = Unspecified();
        foreach (var node in _nodes.SelectMany(primary => primary.ChildrenNode).Cast<StoryEventFilterAccordionNode>())
        {
            node.IsSelected = false;
            if (node.Cond is StoryEventSeriesFilter series)
            {
                series.IsSelected = false;
            }
        }
    }

    public void Clear()
    {
        for (var i = _filterSorterToggles.Count - 1; i >= 0; i--)
        {
            if (Engine.SceneObject.IsAlive(_filterSorterToggles[i].SceneObject))
            {
                _filterSorterToggles[i].SceneObject.Destroy();
            }
        }

        _filterSorterToggles.Clear();
        _boundNodeIds.Clear();
        _cellParts.Clear();
    }

    /// <summary>Collapses an expanded node and expands a collapsed one, with the list's transition.</summary>
    public void OnClick(int nodeId)
    {
        if (accordionList.Model.FindNodeWithID(nodeId) is not { } node)
        {
            return;
        }

        if (node.IsExpand)
        {
            accordionList.Collapse(nodeId, true);
        }
        else
        {
            accordionList.Expand(nodeId, true);
        }
    }

    // A cell's parts sit on its object or below it; the toggle may be hidden until its cell shows a series.
    private static T? Part<T>(AccordionListCellBase cell)
        where T : Engine.Component => cell.SceneObject.GetComponentInChildren<T>(includeInactive: true);

    private static StoryEventSeriesFilterCondition Unspecified() => new(StoryEventSeriesFilterCondition.UnspecifiedId);

    private void OnUpdateCell(AccordionListCellBase cell, AccordionListNode listNode)
    {
        var node = (StoryEventFilterAccordionNode)listNode;
        var nodeId = cell.NodeId;
        var parts = PartsOf(cell);
        if (parts.Toggle is { } toggle && node.Cond is { } cond)
        {
            toggle.SceneObject.SetActive(true);
            if (toggle.IsToggleOn && nodeId != _activeToggleNodeId && _activeToggleNodeId != 0)
            {
                toggleGroup.SelectClearToggle(toggle.Toggle!);
            }

            var isNewToggle = _boundNodeIds.TryAdd(toggle, nodeId);
            _boundNodeIds[toggle] = nodeId;
            toggle.Setup(cond, isNewToggle ? ChangeHandler(toggle) : null, true, _activeToggleNodeId == 0 || nodeId == _activeToggleNodeId);
            if (_activeToggleNodeId == 0 && toggle.Data!.IsSelected)
            {
                _activeToggleNodeId = nodeId;
            }

            // A recycled toggle joins the group once, however many nodes it has stood for.
            if (!node.IsSetFilterSorterToggle)
            {
                if (!_filterSorterToggles.Contains(toggle))
                {
                    _filterSorterToggles.Add(toggle);
                    toggleGroup.Add(toggle.Toggle!);
                }

                node.IsSetFilterSorterToggle = true;
            }

            if (nodeId == _activeToggleNodeId)
            {
                toggleGroup.SetActive(toggle.Toggle!);
            }
        }

        parts.MainItem?.SetMainCellItem(node.SeriesTitle);
        if (parts.Banners is { } banners)
        {
            cell.CellSize = CalculationBannerCellSize(_eventCounts.GetValueOrDefault(node.SeriesId));
            if (node.IsCreateBannerImage)
            {
                banners.CreateBannerCell(BannerPaths(node.SeriesId));
            }
        }

        if (parts.Header is { } header)
        {
            header.UpdateItem(nodeId, _onClick ??= OnClick, node.SeriesTitle);
            header.OnExpand(node.IsExpand);
        }
    }

    private void OnUpdateCellSize(AccordionListCellBase cell, AccordionListNode listNode)
    {
        var node = (StoryEventFilterAccordionNode)listNode;
        if (PartsOf(cell).Banners is not { } banners)
        {
            return;
        }

        cell.CellSize = CalculationBannerCellSize(_eventCounts.GetValueOrDefault(node.SeriesId));
        if (!node.IsCreateBannerImage)
        {
            banners.CreateBannerCell(BannerPaths(node.SeriesId));
            node.IsCreateBannerImage = true;
        }
    }

    private CellParts PartsOf(AccordionListCellBase cell)
    {
        if (!_cellParts.TryGetValue(cell, out var parts))
        {
            parts = new CellParts(Part<FilterSorterToggle>(cell), Part<StoryEventFilterMainCellItem>(cell), Part<StoryEventFilterBannerCellItem>(cell), Part<StoryEventFilterAccordion>(cell));
            _cellParts[cell] = parts;
        }

        return parts;
    }

    private List<string> BannerPaths(int seriesId)
    {
        if (!_bannerPaths.TryGetValue(seriesId, out var paths))
        {
            paths = StoryEventFilterDM.GetEventStoryBannerAssetPaths(seriesId);
            _bannerPaths[seriesId] = paths;
        }

        return paths;
    }

    // Made apart from the binding, so a rebinding of a known toggle captures nothing.
    private Action ChangeHandler(FilterSorterToggle toggle) => () => OnChangeToggle(toggle);

    private void OnChangeToggle(FilterSorterToggle toggle)
    {
        if (toggle.IsToggleOn)
        {
            _activeToggleNodeId = _boundNodeIds[toggle];
            _filterSorterCondition = toggle.Data!;
        }
    }

    private readonly record struct CellParts(FilterSorterToggle? Toggle, StoryEventFilterMainCellItem? MainItem, StoryEventFilterBannerCellItem? Banners, StoryEventFilterAccordion? Header);
}
