using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Live;

/// <summary>The live lists' offers at the server clock: campaigns, item lives, collect items and the running rally.</summary>
/// <remarks>The rally id and live id the client sends only say what it shows; the answer follows the server's own state.</remarks>
internal sealed class FetchLiveListEndpoint(LiveList lives) : IGameEndpoint
{
    public string Path => "/live/fetchLiveList";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.OptionalInt("event_rally_id");
        request.OptionalInt("live_id");
        var player = request.Player();
        return EndpointResult.Normal(new JsonObject
        {
            ["live_campaign_list"] = lives.Campaigns(player, request.Store, request.Now),
            ["available_collect_item_list"] = LiveList.CollectItems(request.Store, request.Now),
            ["live_event_rally"] = lives.Rally(request.Now),
            ["item_unlock_permanent_live_list"] = LiveList.ItemLiveList(lives.ItemLives()),
        });
    }
}
