using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>The library's toggle group with lookup by name or index, adding in place and resetting.</summary>
public class TolvaneToggleGroup : ToggleGroup
{
    /// <summary>The index of the first toggle whose object has the name; −1 when none has.</summary>
    public int FindToggleIndexByName(string name) => Toggles.FindIndex(toggle => toggle.SceneObject.Name == name);

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the list.</exception>
    public BasicToggle GetToggleByIndex(int index) => Toggles[index];

    /// <summary>Switches the toggle off, puts it under the group's control and appends it, leaving it where it is in the hierarchy.</summary>
    public void Add(BasicToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        Join(toggle);
    }

    /// <summary>Appends the toggles in order, each made the active one when its button is clicked.</summary>
    public void AddClickable(IReadOnlyList<BasicToggle> toggles)
    {
        ArgumentNullException.ThrowIfNull(toggles);
        for (var i = 0; i < toggles.Count; i++)
        {
            var index = i;
            Add(toggles[i]);
            toggles[i].GetComponent<ButtonBase>()?.AddEvent(InputEventType.OnClick, () => SetActive(index));
        }
    }

    /// <summary>Forgets the active toggle, switches every toggle off, then runs the active-toggle-changed callbacks with −1.</summary>
    public void ResetToggle()
    {
        ActiveToggle = null;
        foreach (var toggle in Toggles)
        {
            toggle.IsOn = false;
        }

        if (OnActiveToggleChangedDelegates.Count > 0)
        {
            OnActiveToggleChangedDelegates.Execute(ActiveToggleIndex);
        }
    }

    /// <summary>Switches the toggle off, forgetting it first when it is the active one.</summary>
    public void SelectClearToggle(BasicToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (ActiveToggle == toggle)
        {
            ActiveToggle = null;
        }

        toggle.IsOn = false;
    }
}
