using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>Makes the toggle of one choice.</summary>
public interface IFilterSorterToggleProvider
{
    /// <summary>A new toggle for the choice; null asks for the group's All toggle.</summary>
    FilterSorterToggle CreateToggle(IFilterSorter? filterSorter);
}
