using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.EventMap;

/// <summary>The event's point ranking among the stored players, final from its limit; after its end the refusal.</summary>
internal sealed class FetchLiveEventMapRankingEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventMap/fetchLiveEventMapRanking";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var map = EventMapRequest.Event(master, request, "event_map_id");
        var userId = request.Player().UserId;
        return request.Now >= map.EndAt
            ? EventMapRequest.Refusal(EventMapFacts.EventEndedKey)
            : EndpointResult.Normal(new EventMapRanking(request.Store, map).Answer(userId, request.Now));
    }
}
