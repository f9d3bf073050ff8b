/*
 * Answers with one flat object: the rally's own fields from EventRallyProgress.Wire, then the
 * ranking's fields laid over them.
 */
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.EventRally;

/// <summary>The rally with its lives and ranking within its period; outside it the refusal.</summary>
internal sealed class FetchLiveEventRallyEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventRally/fetchLiveEventRally";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var rally = EventRallyRequest.Rally(master, request, "event_rally_id");
        // Checked before the ranking is built; Closed sends the client to the title only once now
        // is past EndAt.
        if (!EventRallyProgress.InPeriod(rally, request.Now))
            return EventRallyRequest.Closed(rally, request.Now);
        var answer = EventRallyProgress.Wire(rally);
        // A ranking key that Wire also wrote replaces its value. Values are cloned because a
        // JsonNode cannot have two parents.
        foreach (var (key, value) in new EventRallyRanking(request.Store, master, rally, request.Now).Answer(request.Player().UserId).ToList())
            answer[key] = value?.DeepClone();
        return EndpointResult.Normal(new() { ["live_event_rally"] = answer });
    }
}
