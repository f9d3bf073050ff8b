using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>The selection rules of one group's toggles, picked by the group view for the group's class and select type.</summary>
public interface IFilterSorterGroupViewImpl
{
    List<IFilterSorterCondition> GetToggleConditions();

    List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle);

    void SetFrameWidth(float width);

    void Close();

    void Reset();
}
