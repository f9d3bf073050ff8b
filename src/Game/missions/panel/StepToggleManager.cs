using Engine;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.PanelMission;

/// <summary>The row of step tabs: one per step of the panel mission, none for a single step; the current step's tab is the active one.</summary>
/// <remarks>Main thread only. The tabs are built once per <see cref="Setup"/>; <see cref="UpdateView"/> only labels and selects them.</remarks>
public sealed class StepToggleManager : ViewBase
{
    private readonly List<StepToggle> _stepToggles = [];
    private Action<int>? _onChangedStep;

    public TolvaneToggleGroup? ToggleGroup { get; set; }

    /// <summary>The first tab's template, kept inactive.</summary>
    public StepToggle? FrontToggleTemplate { get; set; }

    /// <summary>The template of every further tab, kept inactive.</summary>
    public StepToggle? ToggleTemplate { get; set; }

    public IReadOnlyList<StepToggle> StepToggles => _stepToggles;

    public EntryPoint? EntryPoint { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Builds the tabs; <paramref name="onChangedStep"/> gets the step of each tab made active.</summary>
    public void Setup(Action<int>? onChangedStep)
    {
        _onChangedStep = onChangedStep;
        if (ToggleGroup is not { } group)
        {
            return;
        }

        foreach (var child in group.SceneObject.Children.Where(static child => child.ActiveSelf).ToList())
        {
            child.Destroy();
        }

        group.Toggles.Clear();
        _stepToggles.Clear();
        var infos = PanelMissionDM.GetStepToggleInfoList(PanelMissionId);
        if (infos.Count < 2)
        {
            return;
        }

        for (var i = 0; i < infos.Count; i++)
        {
            if ((i == 0 ? FrontToggleTemplate : ToggleTemplate) is not { } template)
            {
                continue;
            }

            var toggle = SceneObject.Instantiate(template.SceneObject, group.SceneObject).GetComponent<StepToggle>()!;
            toggle.SceneObject.SetActive(true);
            toggle.Setup(infos[i], OnClickLockedStepToggle);
            if (toggle.Toggle is { } basic)
            {
                group.Add(basic);
            }

            _stepToggles.Add(toggle);
        }
    }

    /// <summary>Labels the tabs again and makes the current step's tab the active one.</summary>
    public void UpdateView()
    {
        if (_stepToggles.Count <= 1 || ToggleGroup is not { } group)
        {
            return;
        }

        var infos = PanelMissionDM.GetStepToggleInfoList(PanelMissionId);
        for (var i = 0; i < _stepToggles.Count && i < infos.Count; i++)
        {
            _stepToggles[i].Setup(infos[i], OnClickLockedStepToggle);
            if (_stepToggles[i].Step == EntryPoint?.CurrentStep && _stepToggles[i].Toggle is { } toggle)
            {
                group.SetActive(toggle);
                return;
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ToggleGroup?.AddEvent(OnToggleChange);
    }

    private int PanelMissionId => EntryPoint?.CurrentPanelMissionId ?? PanelMissionDM.InvalidPanelMissionId;

    private void OnToggleChange(int index)
    {
        if (ToggleGroup?.ActiveToggle is { } active && _stepToggles.FirstOrDefault(tab => tab.Toggle == active) is { } tab)
        {
            _onChangedStep?.Invoke(tab.Step);
        }
    }

    private static void OnClickLockedStepToggle(int step) =>
        MessageDialog.Open(PanelMissionDM.GetUnlockStepDialogTitle(step), PanelMissionDM.GetUnlockStepDialogMessage(step));
}
