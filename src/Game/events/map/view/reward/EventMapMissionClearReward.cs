using Engine;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.EventMap;

/// <summary>The map's mission-clear rewards with the cleared and total missions, the reached ones marked.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventMapMissionClearReward : EventMapRewardList<EventMapDM.EventMapMissionClearRewardInfo>
{
    public TextView? MissionClearCountText { get; set; }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        var data = EventMapDM.GetEventMapMissionClearReward();
        MissionClearCountText?.Text = data.MissionClearCount;
        Show(EventMapDM.GetMissionClearRewardTitle(), EventMapDM.GetMissionClearRewardDetail(), data.RewardInfoList, data.NextRewardIndex);
    }

    /// <inheritdoc/>
    protected override void SetupCell(SceneObject cell, EventMapDM.EventMapMissionClearRewardInfo info) => cell.GetComponentInChildren<MissionClearRewardCell>(true)?.Setup(info);
}
