using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.PanelMission;

/// <summary>One step's tab: a tap selects the step, or on a step not yet reached asks for the notice of how to unlock it.</summary>
/// <remarks>Main thread only. A locked tab keeps taking taps; it only looks grayed.</remarks>
public sealed class StepToggle : ViewBase
{
    private PanelMissionDM.StepToggleInfo? _vo;
    private Action<int>? _onClickLockedStep;

    public Label? OnLabelText { get; set; }

    public Label? OffLabelText { get; set; }

    public GrayoutClickableButton? Button { get; set; }

    public BasicToggle? Toggle { get; set; }

    public int Step => _vo?.Step ?? PanelMissionDM.InvalidPanelMissionStep;

    public void Setup(PanelMissionDM.StepToggleInfo info, Action<int>? onClickLockedStep)
    {
        ArgumentNullException.ThrowIfNull(info);
        (_vo, _onClickLockedStep) = (info, onClickLockedStep);
        OnLabelText?.Text = info.LabelText;
        OffLabelText?.Text = info.LabelText;
        Button?.SetColorClickable(info.IsSelectable);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, OnClick);
    }

    private void OnClick()
    {
        if (_vo is not { } vo)
        {
            return;
        }

        if (!vo.IsSelectable)
        {
            _onClickLockedStep?.Invoke(vo.Step);
        }
        else if (Toggle is { IsOn: false } toggle)
        {
            toggle.IsOn = true;
        }
    }
}
