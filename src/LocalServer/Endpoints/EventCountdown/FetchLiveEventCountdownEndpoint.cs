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
            // The client merges a partial model only with its status row; nothing else of the player changes here.
            ["user_model"] = new JsonObject { [UserModel.LoginUserModel.StatusKey] = player.Status.DeepClone() },
            ["live_event_countdown"] = CountdownAnswer.Record(countdown, request.Store, request.Now),
            ["live_event_announcement_list"] = CountdownAnswer.Announcements(master, request.Now),
            ["available_collect_item_list"] = CountdownAnswer.CollectItems(request.Store),
        });
    }
}
