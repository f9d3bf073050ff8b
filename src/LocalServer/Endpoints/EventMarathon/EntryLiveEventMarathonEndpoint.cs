using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.EventMarathon;

/// <summary>Enters an open marathon at a difficulty from Easy to Pro, or re-enters after a retire with the progress kept.</summary>
internal sealed class EntryLiveEventMarathonEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventMarathon/entryLiveEventMarathon";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var difficulty = request.RequireInt("difficulty");
        if (EventMarathonRequest.Running(master, request) is not { } marathon)
            return EventMarathonRequest.Refusal(EventMarathonFacts.UnknownEventKey);
        var player = request.Player();
        return new EventMarathonProgress(player, master, marathon).Enter(difficulty, request.Now) is { } refusal
            ? EventMarathonRequest.Refusal(refusal)
            : EventMarathonRequest.Changed(player);
    }
}
