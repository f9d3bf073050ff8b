using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.EventRally;

/// <summary>The rally's point ranking among the stored players within its period, final from its limit; outside it the refusal.</summary>
internal sealed class FetchLiveEventRallyRankingEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventRally/fetchLiveEventRallyRanking";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var rally = EventRallyRequest.Rally(master, request, "event_rally_id");
        return EventRallyProgress.InPeriod(rally, request.Now)
            ? EndpointResult.Normal(new EventRallyRanking(request.Store, master, rally, request.Now).Answer(request.Player().UserId))
            : EventRallyRequest.Closed(rally, request.Now);
    }
}
