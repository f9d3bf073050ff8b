using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.EventMarathon;

/// <summary>
/// A running marathon's ranking by one kind of reward tiers: the tiers, the users and whether it is final. An unknown
/// or ended marathon refuses; a marathon that pays by the other kind is a bad request.
/// </summary>
internal sealed class FetchLiveEventMarathonRankingEndpoint(MasterRules master, bool byRanking) : IGameEndpoint
{
    public string Path => byRanking ? "/eventMarathon/fetchLiveEventMarathonRankingByRanking" : "/eventMarathon/fetchLiveEventMarathonRanking";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        if (EventMarathonRequest.Running(master, request) is not { } marathon)
            return EventMarathonRequest.Refusal(EventMarathonFacts.UnknownEventKey);
        Check.Holds(marathon.PaysByPercent != byRanking, $"The marathon {marathon.Id} pays its ranking {(marathon.PaysByPercent ? "by percentage tiers" : "by rank ranges")}, which {Path} does not answer.");
        return EndpointResult.Normal(new EventMarathonRanking(request.Store, master, marathon, request.Now).Answer(request.Player().UserId));
    }
}
