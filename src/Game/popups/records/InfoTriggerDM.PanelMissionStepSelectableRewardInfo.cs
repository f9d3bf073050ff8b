using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A completed panel step whose reward is chosen by the player.</summary>
    public sealed class PanelMissionStepSelectableRewardInfo : InfoRecord, ISelectableRewardInfoTrigger
    {
        /// <exception cref="InvalidOperationException">The master has no step reward of the id.</exception>
        public PanelMissionStepSelectableRewardInfo(int panelMissionStepRewardMasterId)
        {
            PanelMissionStepRewardMasterRow = Required(PanelMissionStepRewardMaster.Get(panelMissionStepRewardMasterId), "m_panel_mission_step_reward", panelMissionStepRewardMasterId);
            RouteId = PanelMissionStepRewardMasterRow.PanelMissionId;
        }

        public SelectableRouteType RouteType { get; set; } = SelectableRouteType.PanelMission;

        public int RouteId { get; set; }

        public PanelMissionStepRewardMaster.Row PanelMissionStepRewardMasterRow { get; set; }
    }
}
