/*
 * Builds the view of one filter group in two choices: the model group's runtime type picks the
 * container template to copy, and for rows and grids its select type then picks the implementation
 * that runs the toggles. Setup is the entry; it keeps the width flag, writes the title and hands
 * the built implementation to Begin, which the base class's later calls forward to. The templates
 * must be set before Setup runs, since the builders use them without a null check.
 */
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using ModelFilterGroup = Tolvane.DM.FilterGroup;

namespace Tolvane.View.Common.Dialog;

/// <summary>The filter dialogs' group view: it builds the group's container (grid, row, switch or series list) and its rules.</summary>
public sealed class FilterGroup : FilterSorterGroupViewBase
{
    public const float ButtonHeightSize = 40f;

    private const float ShortCellWidth = 240f;
    private const string FilterOnlyMessage = "このクラスはフィルター専用です";

#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _title;
    private FilterSorterToggle? _fixedToggleTemplate;
    private FilterSorterToggle? _toggleTemplate;
    private SceneObject? _horizontalLayoutFilterGroupTemplate;
    private SceneObject? _gridLayoutFilterGroupTemplate;
    private SceneObject? _oneToggleGroupTemplate;
    private AccordionListVertical? _accordionList;
    private AccordionListMainCell? _majorItemCell;
    private AccordionListMainCell? _seriesCell;
    private AccordionListMainCell? _bannerCell;
    private AccordionListChildAreaCell? _childAreaCell;
    private SceneObject? _storyEventFilterParent;
#pragma warning restore CS0649

    /// <summary>
    /// Read only while a grid is built, so Setup must store it before it calls CreateGroupViewImpl.
    /// Building a grid without Setup uses the wide cells.
    /// </summary>
    private bool _isShortWidth;

    public override List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle, bool isShortWidth)
    {
        _isShortWidth = isShortWidth;
        AssertFirstSetup();
        TnLogger.Assert(group is ModelFilterGroup, FilterOnlyMessage);
        if (_title is not null && group is ModelFilterGroup filter)
        {
            _title.Text = FilterSorterDM.GetFrameTitle(filter.CondType) ?? string.Empty;
        }

        // A group of another type becomes null in the cast, lands in the grid branch and throws
        // ArgumentNullException there, before a container is copied or Begin keeps anything.
        return Begin(CreateGroupViewImpl(group as ModelFilterGroup), group!, layoutIgnoreFirstToggle);
    }

    public IFilterSorterGroupViewImpl CreateGroupViewImpl(ModelFilterGroup? group) => group switch
    {
        HorizontalFilterGroup horizontal => CreateHorizontalGroupView(horizontal),
        ToggleSwitchFilterGroup toggleSwitch => CreateToggleSwitchGroupView(toggleSwitch),
        // A view without the series parts (the plain rich dialog's) shows the series as a one-choice grid.
        StoryEventSeriesFilterGroup series when _accordionList is not null => CreateStoryEventSeriesGroupView(series),
        _ => CreateGridGroupView(group!),
    };

    public IFilterSorterGroupViewImpl CreateHorizontalGroupView(HorizontalFilterGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var provider = CreateToggleProviderImpl(false);
        // Only the All toggle depends on IsAllFixed: when it is true that toggle comes from the
        // fixed template alone, while the other choices keep the provider made above.
        var allProvider = CreateToggleProviderImpl(group.IsAllFixed);
        var container = Place(_horizontalLayoutFilterGroupTemplate!);
        return BySelectType(group, container, provider, allProvider);
    }

    /// <summary>
    /// Does not read the select type. The copied container must hold a FilterSorterToggleSwitch
    /// somewhere below it, and an inactive one is found too.
    /// </summary>
    public IFilterSorterGroupViewImpl CreateToggleSwitchGroupView(ToggleSwitchFilterGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var container = Place(_oneToggleGroupTemplate!);
        return new OneToggleFilterSorterGroup(container.GetComponentInChildren<FilterSorterToggleSwitch>(includeInactive: true)!, group.Title, group.Detail);
    }

    /// <summary>The series view: a hidden radio group under the series holder drives the accordion the series tab shows.</summary>
    public IFilterSorterGroupViewImpl CreateStoryEventSeriesGroupView(StoryEventSeriesFilterGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var container = SceneObject.Instantiate(_horizontalLayoutFilterGroupTemplate!, _storyEventFilterParent);
        container.SetActive(false);
        var toggleGroup = container.GetComponent<TolvaneToggleGroup>()!;
        // Enabled here because this path does not go through BySelectType, which does the same for
        // its one-choice groups.
        toggleGroup.Enabled = true;
        return new StoryEventToggleFilterSorterGroupViewImpl(toggleGroup, _accordionList!, _majorItemCell!, _seriesCell!, _bannerCell!, _childAreaCell!);
    }

    public IFilterSorterGroupViewImpl CreateGridGroupView(ModelFilterGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var provider = CreateToggleProviderImpl(false);
        var container = Place(_gridLayoutFilterGroupTemplate!);
        var grid = container.GetComponent<GridLayoutGroup>()!;
        var n = group.HorizontalCellCount;
        // The same cell count sets the columns here and chooses the cell width below, so the two
        // must change together.
        grid.ConstraintCount = n;
        if (_isShortWidth)
        {
            grid.CellSize = new System.Numerics.Vector2(ShortCellWidth, ButtonHeightSize);
            var rect = container.GetComponent<RectTransform>()!;
            // n cells have n - 1 gaps between them: three columns with a spacing of 10 give 240 *
            // 3 + 10 * 2 = 740.
            var fitted = (ShortCellWidth * n) + (grid.Spacing.X * (n - 1));
            // Only narrows: a container already slimmer than the cells need keeps its width.
            if (rect.SizeDelta.X >= fitted)
            {
                rect.SizeDelta = rect.SizeDelta with { X = fitted };
            }
        }
        else
        {
            // Fewer columns get wider cells, 464 for two and 302 for three; any other count, one
            // included, gets 220.
            grid.CellSize = new System.Numerics.Vector2(n switch { 2 => 464f, 3 => 302f, _ => 220f }, ButtonHeightSize);
        }

        // The grid passes one provider for both roles, so IsAllFixed has no effect here, unlike in
        // the row.
        return BySelectType(group, container, provider, provider);
    }

    public IFilterSorterToggleProvider CreateToggleProviderImpl(bool isFixed) =>
        isFixed ? new SimpleFilterSorterToggleProvider(_fixedToggleTemplate!) : new SpecialAllFilterSorterToggleProvider(_toggleTemplate!, _fixedToggleTemplate!);

    /// <summary>
    /// Plural and Multiple work on the container object and take a separate provider for the All
    /// toggle. Unique needs a ToggleGroup on the container itself and ignores allProvider.
    /// </summary>
    private static IFilterSorterGroupViewImpl BySelectType(
        IFilterSorterGroup group, SceneObject container, IFilterSorterToggleProvider provider, IFilterSorterToggleProvider allProvider)
    {
        switch (group.SelectType)
        {
            case FilterSorterSelectType.Plural:
                return new PluralFilterSorterGroupViewImpl(container, provider, allProvider);
            case FilterSorterSelectType.Multiple:
                return new MultipleFilterSorterGroupViewImpl(container, provider, allProvider);
            case FilterSorterSelectType.Unique:
                var toggleGroup = container.GetComponent<ToggleGroup>()!;
                toggleGroup.Enabled = true;
                return new ToggleFilterSorterGroupViewImpl(toggleGroup, provider);
            default:
                throw new NotImplementedException($"The select type {group.SelectType} has no group view.");
        }
    }

    /// <summary>
    /// Parents the copy to this view's own object and shows it. The series view does not use this,
    /// as its container sits under another parent and stays hidden.
    /// </summary>
    private SceneObject Place(SceneObject template)
    {
        var container = SceneObject.Instantiate(template, SceneObject);
        container.SetActive(true);
        return container;
    }
}
