using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.Store;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>
/// Takes a store purchase record: the store's check must find it real, paid and this player's, of a money product,
/// and the purchase must pass the <see cref="MoneyPurchaseRules"/> against the stored state; then paid coins go to the
/// paid part, other contents to the present box and the price to this month's spending, and a subscription writes its
/// status row and is acknowledged at the store. A record granted before answers normally with nothing granted, so the
/// client consumes it; one the check refuses gets the check's code and grants nothing; one the rules refuse gets the
/// rule's refusal, grants nothing and has its sale reversed at the store, so no money is kept for nothing.
/// </summary>
/// <remarks>
/// The player's own table of granted tokens decides, so a grant lost with its transaction is given on the next report;
/// such a record passed the rules when the store marked it granted, so they are not asked again.
/// </remarks>
internal sealed class GooglePurchaseEndpoint(MasterRules master, LocalStore store, ShopSwitches switches, MoneyPurchaseRules rules) : IGameEndpoint
{
    public const string PathName = "/billing/googlePurchase";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var storeId = request.RequireString("platform_product_id");
        var signedData = request.RequireString("signed_data");
        var signature = request.RequireString("signature");
        var player = request.Player();
        if (switches.RejectsPurchases)
            return PurchaseResult.Refused(PurchaseResult.RejectPurchase, "The purchase was rejected.");

        var check = store.Verify(player.UserId, storeId, signedData, signature);
        if (check.Verdict is not (ReceiptVerdict.Valid or ReceiptVerdict.AlreadyProcessed))
            return PurchaseResult.Refused((int)check.Verdict, "The purchase record was refused: " + check.Verdict);
        if (ShopFacts.FindByStoreId(storeId) is not { BuyType: ShopFacts.BuyTypeMoney } product)
            return PurchaseResult.Refused((int)ReceiptVerdict.InvalidProductId, "The product is not sold for money.");

        var token = check.PurchaseToken!;
        if (!IsGranted(player, token))
        {
            if (check.Verdict == ReceiptVerdict.Valid && rules.Refusal(request.Store, player, product, request.Now) is { } refusal)
            {
                store.Void(token);
                return refusal;
            }

            new ShopGrant(master, request.Store, player, request.Now).Give(product);
            player.Put(new StoredRow(ServerTables.GrantedToken, player.NextKey(ServerTables.GrantedToken), new JsonObject { ["token"] = token }));
            if (product.SubscriptionMasterId is { } id && store.FindSubscription(token) is { } subscription)
            {
                SubscriptionRows.Put(player, id, subscription.ExpiresAt, request.Now, subscription.FirstOrderId, subscription.AutoRenewing);
                SubscriptionRows.KeepToken(player, id, token);
                store.Acknowledge(token);
            }

            store.MarkGranted(token, player.UserId);
        }

        // The client merges a partial model only with its status row, granted or not.
        player.SaveStatus();
        var heal = new SubscriptionHeal(master.ConstantInt(MasterRules.AppDateOffsetSecs));
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["present_count"] = request.Store.CountPresents(player.UserId, request.Now),
            ["subscription_lp_status"] = heal.Status(SubscriptionRows.Heal(request.Store, player, request.Now), request.Now),
        });
    }

    private static bool IsGranted(PlayerState player, string token) =>
        player.RowsOf(ServerTables.GrantedToken).Any(row => row.Row["token"]!.GetValue<string>() == token);
}
