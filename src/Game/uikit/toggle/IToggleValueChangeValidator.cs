namespace Sulvex.Components;

/// <summary>Decides whether a toggle may take a new state.</summary>
public interface IToggleValueChangeValidator
{
    bool CanChangeValue(BasicToggle toggle, bool newValue);
}
