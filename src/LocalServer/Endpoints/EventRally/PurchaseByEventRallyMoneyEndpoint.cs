using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.EventRally;

/// <summary>
/// Buys units of a rally product with rally money within the rally's period; the price, limit, unlock points and
/// contents come from the catalogue, never from the request. Any refusal of <see cref="EventRallyShop.Buy"/> or an
/// unknown product is 400 and nothing changes.
/// </summary>
internal sealed class PurchaseByEventRallyMoneyEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventRally/purchaseByEventRallyMoney";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("id");
        var count = request.RequireInt("count");
        var rally = EventRallyRequest.ShopRally(master, request.Now);
        var product = EventRallyFacts.Find(id) ?? throw new BadRequestException($"No rally product has the id {id}.");
        var player = request.Player();
        new EventRallyShop(master, player, request.Store, rally, request.Now).Buy(product, count);
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["present_count"] = request.Store.CountPresents(player.UserId, request.Now),
        });
    }
}
