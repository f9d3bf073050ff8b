/*
 * Answers what one bailout group offers, without touching the player's tickets. The asked group
 * must be in the same live list that the group list endpoint answers from; only then are the fixed
 * product facts filtered, sorted and turned into JSON. The "id" of each entry is what the purchase
 * endpoint expects back.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Bailout;

/// <summary>The cards a bailout group offers, in the catalogue's order; a group whose tickets are not alive is refused with 400.</summary>
internal sealed class FetchBailoutProductListEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/shopBailout/fetchShopProductList";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var groupId = request.RequireInt("group_id");
        request.Player();
        Check.Holds(master.Bailouts(request.Now).Any(bailout => bailout.GachaGroupId == groupId), $"The gacha group {groupId} has no exchange open to tickets now.");
        // A product whose own exchange has ended is still listed with its exchange_end_at, and the
        // purchase refuses it. The id settles equal priorities, so the order stays fixed.
        JsonArray products = [.. BailoutFacts.Products.Where(product => product.GachaGroupId == groupId)
            .OrderBy(product => product.DisplayPriority).ThenBy(product => product.Id)
            .Select(product => (JsonNode)new JsonObject
            {
                ["id"] = product.Id,
                ["shop_display_name"] = product.Name,
                ["card_id"] = product.CardId,
                ["grade"] = product.Grade,
                ["ticket_type"] = product.TicketType,
                ["exchange_ticket_amount"] = product.Price,
                ["exchange_end_at"] = product.ExchangeEndAt,
                ["display_priority"] = product.DisplayPriority,
            })];
        return EndpointResult.Normal(new JsonObject { ["product_list"] = products });
    }
}
