using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.EventMap;

/// <summary>One map mission of a stage: its condition, its progress as text and gauge, masked once cleared.</summary>
public sealed class StageDetailDialogMapMissionInfoCell : ViewBase
{
    public TextView? ConditionText { get; set; }

    public GaugeImage? ProgressGauge { get; set; }

    public TextView? ProgressText { get; set; }

    public SceneObject? ClearMask { get; set; }

    public void Setup(EventMapDM.MapMissionInfo mission)
    {
        var display = EventMapDM.GetMapMissionDisplayInfo(mission);
        ConditionText?.Text = display.ConditionText;
        ProgressText?.Text = display.ProgressText;
        ProgressGauge?.Value = display.ProgressValue;
        ClearMask?.SetActive(mission.IsCleared);
    }
}
