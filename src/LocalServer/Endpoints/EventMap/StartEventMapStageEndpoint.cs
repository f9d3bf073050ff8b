using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.EventMap;

/// <summary>
/// Starts a stage's set list while the event is open: a stage the player holds, or the EX stage paid with a play's
/// gauge points; the stage in play continues, another stage in play refuses.
/// </summary>
internal sealed class StartEventMapStageEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventMap/startEventMapStage";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var map = EventMapRequest.Event(master, request, "event_id");
        var stageNo = request.RequireInt("stage_no");
        var player = request.Player();
        return new EventMapProgress(player, master, map).Start(stageNo, request.Now) is { } refusal
            ? EventMapRequest.Refusal(refusal)
            : EventMapRequest.Changed(player);
    }
}
