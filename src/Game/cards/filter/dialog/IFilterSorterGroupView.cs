using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>The scene object that draws one group of a filter or sort dialog and answers the conditions its toggles choose.</summary>
/// <remarks>Set up once, then asked, reset and finally closed; main thread only.</remarks>
public interface IFilterSorterGroupView
{
    List<IFilterSorterCondition> GetToggleConditions();

    /// <summary>Builds the group's toggles; no implementation returns a list.</summary>
    List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle, bool isShortWidth);

    void SetFrameWidth(float width);

    void Close();

    void Reset();
}
