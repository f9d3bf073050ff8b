/*
 * Builds one toggle for each condition of a group, joins them under a shared toggle group and
 * reads the choice back from the toggles' own on state. Setup has to run first: until then, and
 * again after Close or Clear, the condition list is empty and Reset does nothing.
 */
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>One choice: the toggle group keeps exactly the last selected choice on, and a tap on the chosen one changes nothing.</summary>
public sealed class ToggleFilterSorterGroupViewImpl(ToggleGroup toggleGroup, IFilterSorterToggleProvider toggleProvider) : IFilterSorterGroupViewImpl
{
    private readonly List<FilterSorterToggle> _filterSorterToggles = [];

    public List<FilterSorterToggle>? Setup(IFilterSorterGroup group, bool layoutIgnoreFirstToggle)
    {
        ArgumentNullException.ThrowIfNull(group);
        // Destroys the toggles of an earlier setup, which would otherwise stay in the list and be
        // reported beside the new ones.
        Clear();
        foreach (var choice in group.CondList)
        {
            var toggle = toggleProvider.CreateToggle(choice);
            toggle.SceneObject.SetActive(true);
            toggle.SceneObject.SetParent(toggleGroup.SceneObject);
            toggle.Setup(choice, toggleGroup.CanChangeValue);
            _filterSorterToggles.Add(toggle);
            // Joins the group before the selected choice is activated below, as the group switches
            // among its members.
            toggleGroup.Add(toggle.Toggle!, _ => { });
            if (choice.IsSelected)
            {
                toggleGroup.SetActive(toggle.Toggle!);
            }
        }

        return null;
    }

    public List<IFilterSorterCondition> GetToggleConditions() =>
        [.. _filterSorterToggles.Where(toggle => toggle.IsToggleOn).Select(toggle => (IFilterSorterCondition)toggle.Data!)];

    public void Reset()
    {
        if (_filterSorterToggles.Count > 0)
        {
            // Returns to the first condition in list order, whichever one was selected at setup.
            toggleGroup.SetActive(_filterSorterToggles[0].Toggle!);
        }
    }

    public void Close() => Clear();

    public void Clear()
    {
        for (var i = _filterSorterToggles.Count - 1; i >= 0; i--)
        {
            _filterSorterToggles[i].SceneObject.Destroy();
        }

        _filterSorterToggles.Clear();
    }

    public void SetFrameWidth(float width) => toggleGroup.SceneObject.GetComponent<LayoutElement>()?.MinWidth = width;
}
