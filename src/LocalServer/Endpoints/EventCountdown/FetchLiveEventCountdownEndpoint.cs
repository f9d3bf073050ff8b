using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.EventCountdown;

/// <summary>The countdown of the master until it ends, as <see cref="CountdownAnswer"/> tells it; an ended countdown is refused.</summary>
internal sealed class FetchLiveEventCountdownEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventCountdown/fetchLiveEventCountdown";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var countdown = EventCountdownRequest.Event(master, request);
        if (request.Now >= countdown.EndAt)
            return EventCountdownRequest.Refusal(EventCountdownFacts.EventClosedKey);
        var player = request.Player();
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["live_event_countdown"] = CountdownAnswer.Record(countdown, request.Store, request.Now),
            ["live_event_announcement_list"] = CountdownAnswer.Announcements(countdown),
            ["available_collect_item_list"] = CountdownAnswer.CollectItems(request.Store),
        });
    }
}
