/*
 * Shows a filter or sort group in the toggle group its template already holds, so no container is
 * copied. Setup picks the implementation by select type alone and passes it to Begin, which keeps
 * it for the base class's forwarded calls.
 */
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common.Dialog;

/// <summary>The plain group view over a fixed toggle container: the sort keys and the plain filter layout.</summary>
public sealed class FilterSorterGroupView : FilterSorterGroupViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private FilterSorterToggle? _toggleTemplate;
    private ToggleGroup? _toggleGroup;
#pragma warning restore CS0649

    public override List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle, bool isShortWidth)
    {
        AssertFirstSetup();
        return Begin(CreateGroupViewImpl(group), group, layoutIgnoreFirstToggle);
    }

    public override void Reset() => throw new NotImplementedException("The plain group view does not reset.");

    /// <summary>
    /// Plural and Multiple get the toggle group's object, Unique the component itself, whose
    /// enabled state is left as the template set it. An unknown select type throws before Begin
    /// keeps an implementation.
    /// </summary>
    public IFilterSorterGroupViewImpl CreateGroupViewImpl(IFilterSorterGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var provider = CreateToggleProviderImpl(group);
        return group.SelectType switch
        {
            FilterSorterSelectType.Plural => new PluralFilterSorterGroupViewImpl(_toggleGroup!.SceneObject, provider, CreateAllToggleProviderImpl(group)),
            FilterSorterSelectType.Multiple => new MultipleFilterSorterGroupViewImpl(_toggleGroup!.SceneObject, provider, CreateAllToggleProviderImpl(group)),
            FilterSorterSelectType.Unique => new ToggleFilterSorterGroupViewImpl(_toggleGroup!, provider),
            _ => throw new NotImplementedException($"The select type {group.SelectType} has no group view."),
        };
    }

    public IFilterSorterToggleProvider CreateToggleProviderImpl(IFilterSorterGroup group) => new SimpleFilterSorterToggleProvider(_toggleTemplate!);

    /// <summary>
    /// Uses the same template as the other choices, so the All toggle has no look of its own here.
    /// </summary>
    public IFilterSorterToggleProvider CreateAllToggleProviderImpl(IFilterSorterGroup group) => new SimpleFilterSorterToggleProvider(_toggleTemplate!);
}
