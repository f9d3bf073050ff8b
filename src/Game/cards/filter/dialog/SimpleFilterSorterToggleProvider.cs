using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>Every toggle is a copy of one template, whatever the choice.</summary>
public sealed class SimpleFilterSorterToggleProvider(FilterSorterToggle toggleTemplate) : IFilterSorterToggleProvider
{
    public FilterSorterToggle CreateToggle(IFilterSorter? filterSorter) => toggleTemplate.CopyToggle();
}
