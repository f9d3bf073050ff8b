using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.MemorialBangle;

/// <summary>
/// Exchanges bangle points for pieces of a product, whose goods go to the present box; the price, limit and contents
/// come from the catalogue, never from the request. An ended sale, points past their month (reset then) and too few
/// points get the fail answer with the player's model; an unknown product, a count out of range or above the pieces
/// left, or a present box without room is 400 and nothing changes.
/// </summary>
internal sealed class PurchaseByMemorialBangleEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/shopMemorialBangle/purchaseByMemorialBangle";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("product_id");
        var count = request.RequireInt("count");
        var player = request.Player();
        var product = MemorialBangleShopFacts.Find(id) ?? throw new BadRequestException($"No memorial bangle product has the id {id}.");
        if (new MemorialBangleShop(master, player, request.Now).Exchange(request.Store, product, count) is { } refusal)
        {
            // The fail answer carries the balance the client must show, reset or not.
            player.SaveStatus();
            return EndpointResult.Alternate(new JsonObject { ["user_model"] = player.ChangedModel(), ["purchase_fail_type"] = (int)refusal });
        }

        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["present_count"] = request.Store.CountPresents(player.UserId, request.Now),
        });
    }
}
