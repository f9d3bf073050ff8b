/*
 * Appends the client's report of a purchase step to the player's PurchaseOperation rows, after
 * checking the status and that both product identifiers name the same product; it grants nothing
 * and answers with an empty object.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>Records a step of a money purchase the client reports: a tap (1), a failure (3) or a cancellation (4) of a known product; anything else is 400.</summary>
internal sealed class SavePurchaseOperationEndpoint : IGameEndpoint
{
    public const string PathName = "/billing/savePurchaseOperation";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("id");
        var storeId = request.RequireString("platform_product_id");
        var status = request.RequireInt("status");
        if (status is not (1 or 3 or 4))
            throw new BadRequestException($"The status {status} is none the client reports.");
        // The client's id is compared with PlatformProductMasterId, while the row below stores the
        // product's own Id, so the two must not be swapped.
        if (ShopFacts.FindByStoreId(storeId) is not { } product || product.PlatformProductMasterId != id)
            throw new BadRequestException($"No product {id} is sold as \"{storeId}\".");

        var player = request.Player();
        // The key comes from NextKey, not from the product, so a tap and a later cancellation of
        // one product are separate rows.
        player.Put(new StoredRow(ServerTables.PurchaseOperation, player.NextKey(ServerTables.PurchaseOperation), new JsonObject
        {
            ["product_id"] = product.Id,
            ["status"] = status,
            ["at"] = request.Now,
        }));
        return EndpointResult.Normal(new JsonObject());
    }
}
