using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.EventMarathon;

/// <summary>Leaves the run of a marathon that has not ended; a player who has not entered refuses.</summary>
internal sealed class RetireLiveEventMarathonEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventMarathon/retireLiveEventMarathon";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        if (EventMarathonRequest.Running(master, request) is not { } marathon)
            return EventMarathonRequest.Refusal(EventMarathonFacts.UnknownEventKey);
        var player = request.Player();
        return new EventMarathonProgress(player, master, marathon).Retire() is { } refusal
            ? EventMarathonRequest.Refusal(refusal)
            : EventMarathonRequest.Changed(player);
    }
}
