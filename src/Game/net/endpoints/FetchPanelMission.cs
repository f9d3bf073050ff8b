using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchPanelMission : Rule<FetchPanelMissionRequest, FetchPanelMissionResponse, PanelMissionExceptionResponse>
{
    public override string Path => "/missionPanel/fetchPanelMission";
}
