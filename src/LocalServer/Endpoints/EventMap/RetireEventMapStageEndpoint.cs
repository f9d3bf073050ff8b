/*
 * Resolves the map event, lets EventMapProgress retire the stage, and turns its result into a
 * refusal or the changed rows.
 */
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.EventMap;

/// <summary>Gives up the set list in play; a stage not in play refuses.</summary>
internal sealed class RetireEventMapStageEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventMap/retireEventMapStage";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var map = EventMapRequest.Event(master, request, "event_id");
        var stageNo = request.RequireInt("stage_no");
        var player = request.Player();
        // Null means success; otherwise the result is the refusal's text key, and the status row
        // is not saved.
        return new EventMapProgress(player, master, map).Retire(stageNo) is { } refusal
            ? EventMapRequest.Refusal(refusal)
            : EventMapRequest.Changed(player);
    }
}
