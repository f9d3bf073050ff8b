using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Endpoints.Bailout;

/// <summary>
/// Exchanges bailout tickets for a product's card, which goes to the present box. The product's exchange and its
/// group's window must be open, the player must hold the price in the product's kind (spent free first) and the present
/// box must have room; otherwise 400 and nothing changes.
/// </summary>
internal sealed class PurchaseByBailoutEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/shopBailout/purchaseByBailout";

    private const string Label = "交換所";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("id");
        var player = request.Player();
        var product = BailoutFacts.Find(id) ?? throw new BadRequestException($"No exchange product has the id {id}.");
        var group = master.Bailout(product.GachaGroupId);
        Check.Holds(group is not null && group.IsExchangeOpen(request.Now) && group.ExpireAt >= request.Now, $"The exchange of the gacha group {product.GachaGroupId} is not open.");
        Check.Holds(product.ExchangeEndAt >= request.Now, $"The exchange of product {id} ended at {product.ExchangeEndAt}.");
        Check.Covers(BailoutPurse.Held(player, product.TicketType), product.Price, $"bailout tickets of kind {product.TicketType}");
        var presents = request.Store.CountPresents(player.UserId, request.Now);
        Check.Holds(presents < master.ConstantInt(MasterRules.MaxPresentsCount), $"The present box holds {presents} presents and is full.");

        BailoutPurse.Pay(player, product.TicketType, product.Price);
        player.Record(new CurrencyMovement(CurrencyLedger.GachaBailoutTicket, product.TicketType, Label, -product.Price, request.Now));
        request.Store.AddPresent(player.UserId, new StoredPresent(
            PresentFacts.ItemTypeCard, product.CardId, product.Grade, 1, PresentFacts.RouteShopBailoutTicket, product.Name, null, request.Now, null));
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["present_count"] = request.Store.CountPresents(player.UserId, request.Now),
        });
    }
}
