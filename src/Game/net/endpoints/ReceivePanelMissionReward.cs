using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReceivePanelMissionReward : Rule<ReceivePanelMissionRewardRequest, ReceivePanelMissionRewardResponse, PanelMissionExceptionResponse>
{
    public override string Path => "/missionPanel/receiveReward";
}
