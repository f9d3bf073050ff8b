/*
 * Formats the cleared and total missions into one text and routes the reward button's click to the
 * action the latest Setup call stored.
 */
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.EventMap.StageSelect;

/// <summary>The map missions cleared of the event's total, and the button to their rewards.</summary>
public sealed class MapMissionStatus : ViewBase
{
    private Action? _callback;

    public SimpleButton? MissionClearRewardButton { get; set; }

    public TextView? MissionClearStateText { get; set; }

    public void Setup(int clearCount, int totalCount, Action? callback)
    {
        MissionClearStateText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, EventMapDM.GetMapMissionStatusClearCountFormat(), clearCount, totalCount);
        // Replaces the earlier action; the handler added in OnAwake reads this field at click
        // time, so repeated Setup calls don't stack handlers.
        _callback = callback;
    }

    /// <inheritdoc/>
    protected override void OnAwake() => MissionClearRewardButton?.AddEvent(InputEventType.OnClick, () => _callback?.Invoke());
}
