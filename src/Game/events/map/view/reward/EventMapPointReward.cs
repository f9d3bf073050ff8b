using Engine;
using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.EventMap;

/// <summary>The map's point rewards with the points owned, the reached ones marked.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventMapPointReward : EventMapRewardList<EventMapDM.EventMapPointRewardInfo>
{
    public Label? OwnedPointText { get; set; }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        var data = EventMapDM.GetEventMapPointReward();
        OwnedPointText?.Text = data.OwnedEventPoint;
        Show(EventMapDM.GetPointRewardTitle(), EventMapDM.GetPointRewardDetail(), data.RewardInfoList, data.NextRewardIndex);
    }

    /// <inheritdoc/>
    protected override void SetupCell(SceneObject cell, EventMapDM.EventMapPointRewardInfo info) => cell.GetComponentInChildren<PointRewardCell>(true)?.Setup(info);
}
